using Ostrevo.Core.GameEvents;
using Ostrevo.Core.Loading;
using Ostrevo.Core.Loading.GameEvents;
using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Hosts one activity: loads its scene beside the hub, reports how it went, and unloads it exactly once.</summary>
public abstract class ZarpShopStateGame : ZarpShopStateBase
{
    /// <summary>Time for the activity to bow out before its scene goes.</summary>
    private const float UnloadDelay = 1;

    [Saved]
    private AssetReference? _targetScene;

    [Saved]
    private GameEvent_SceneLoad _sceneLoadEvent = null!;

    [Saved]
    private GameEvent_AssetReference _sceneUnloadEvent = null!;

    private bool _unloadTriggered;

    /// <summary>The activity's name in analytics.</summary>
    protected abstract EventTypeGame Activity { get; }

    public virtual void GE_OnBackClicked()
    {
        LogGameQuit(EventTypeScene.zarpshop, Activity);
        CallLater(nameof(UnloadScene), UnloadDelay);
        _logic.ContinueToIntro();
    }

    public virtual void GE_OnGameComplete() => _logic.ContinueToIntro();

    public void UnloadScene()
    {
        CancelCalls(nameof(UnloadScene));
        Log.Info($"[ZarpShopStateGame] Unload {Name} Scene");
        if (_unloadTriggered || _targetScene is not { IsKeyValid: true })
            return;
        _unloadTriggered = true;
        _sceneUnloadEvent.Raise(_targetScene);
    }

    protected override void OnEnable()
    {
        LogGame(EventTypeScene.zarpshop, Activity);
        LogGameStart(EventTypeScene.zarpshop, Activity);

        // The last visit's scene may still be waiting for its unload, which must not hit the new copy.
        if (_targetScene is { HasValidHandle: true })
            UnloadScene();
        CancelCalls(nameof(UnloadScene));

        base.OnEnable();
        _unloadTriggered = false;
        LoadScene();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelCalls(nameof(LoadScene));
        CallLater(nameof(UnloadScene), UnloadDelay);
    }

    protected void CompleteActivity()
    {
        LogGameComplete(EventTypeScene.zarpshop, Activity);
        _logic.ContinueToIntro();
    }

    private void LoadScene()
    {
        if (_targetScene is not { IsKeyValid: true })
            return;
        var besideTheHub = new SceneLoadOptions(
            showLoadingScene: false,
            autoShowSceneWhenReady: true,
            removePreviousScenes: false,
            isActiveScene: false
        );
        _sceneLoadEvent.Raise(_targetScene, besideTheHub);
        if (_targetScene.Handle is AssetHandle<Scene> { IsValid: true } load)
            load.Completed += HandleSceneLoaded;
        else
            CallLater(nameof(LoadScene), LOAD_RETRY_DELAY);
    }

    private void HandleSceneLoaded(AssetHandle<Scene> load)
    {
        if (load.Status != LoadStatus.Succeeded)
            return;
        // Too late to hear the back button, it would start playing over the hub.
        if (!_isAlive)
            UnloadScene();
        // Too late to hear the camera arrive, it would wait for that for ever.
        else if (!_cameraController.IsMoving)
            _cameraController.HandleCameraMoveComplete();
    }
}
