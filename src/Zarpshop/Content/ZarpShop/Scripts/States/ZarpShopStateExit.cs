using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Flies to the door and leaves for another scene.</summary>
public class ZarpShopStateExit : ZarpShopStateBase
{
    [Saved]
    private float _sceneLoadDelay = 1;

    [Saved]
    private GameEvent_SceneLoad _eventSceneLoad = null!;

    [Saved]
    private AssetReference _sceneAssetReference = null!;

    /// <summary>Answers the scene loader's loading-started channel: the request was taken.</summary>
    public void GE_OnLoadingStarted() => CancelCalls(nameof(LoadScene));

    protected override void OnEnable()
    {
        base.OnEnable();
        CallLater(nameof(LoadScene), _sceneLoadDelay);
    }

    private void LoadScene()
    {
        CallLater(nameof(LoadScene), LOAD_RETRY_DELAY);
        _eventSceneLoad.Raise(_sceneAssetReference, null);
    }
}
