/*
 * Checks its saved scene, then raises the scene-load event and leaves the loading to the
 * listeners.
 */
using Ostrevo.Core.Loading;
using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop.Core.UI;

/// <summary>What a back button does: returns to a scene behind the loading screen.</summary>
public class GeneralUISceneLoader : Component
{
    [Saved]
    private AssetReference? _sceneAssetReference;

    [Saved]
    private GameEvent_SceneLoad _eventSceneLoad = null!;

    public void UE_TriggerSceneLoad()
    {
        // Null fails this pattern just as an invalid key does, and either way no event is raised.
        if (_sceneAssetReference is not { IsKeyValid: true })
        {
            Log.Info("[BackButton] Previous scene is not set or is invalid!");
            return;
        }
        // Spelled out here, whereas GeneralUIActivitySceneLoader passes null.
        var options = new SceneLoadOptions(
            showLoadingScene: true,
            autoShowSceneWhenReady: false,
            removePreviousScenes: true,
            isActiveScene: true
        );
        _eventSceneLoad.Raise(_sceneAssetReference, options);
    }
}
