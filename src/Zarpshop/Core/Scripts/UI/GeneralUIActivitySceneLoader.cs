/*
 * Raises the scene-load event with the saved target, passing on even a null one, and leaves the
 * loading to the event's listeners.
 */
using Ostrevo.Core.Loading;
using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop.Core.UI;

public class GeneralUIActivitySceneLoader : Component
{
    [Saved]
    private AssetReference? _targetScene;

    // Stays empty, so the loader applies its defaults.
    private SceneLoadOptions? _loadOptions;

    [Saved]
    private GameEvent_SceneLoad _eventSceneLoad = null!;

    public void UE_TriggerSceneLoad() => _eventSceneLoad.Raise(_targetScene, _loadOptions);
}
