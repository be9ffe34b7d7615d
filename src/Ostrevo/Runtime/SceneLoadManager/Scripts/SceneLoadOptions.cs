/*
 * Four read-only switches that travel with a scene request and that SceneLoadManager consults at
 * each stage of the load. They are fixed at construction, so one instance can serve many requests.
 */
namespace Ostrevo.Core.Loading;

/// <summary>How a scene change is to look.</summary>
public class SceneLoadOptions(
    bool showLoadingScene,
    bool autoShowSceneWhenReady,
    bool removePreviousScenes,
    bool isActiveScene
)
{
    private readonly bool _showLoadingScene = showLoadingScene;
    private readonly bool _autoShowSceneWhenReady = autoShowSceneWhenReady;
    private readonly bool _removePreviousScenes = removePreviousScenes;
    private readonly bool _isActiveScene = isActiveScene;

    public bool showLoadingScene => _showLoadingScene;

    /// <summary>When false, the loader waits for the new scene's own ready signal.</summary>
    public bool autoShowSceneWhenReady => _autoShowSceneWhenReady;

    /// <summary>
    /// Also decides whether a failed load counts as stranded, since the old scenes are then gone.
    /// </summary>
    public bool removePreviousScenes => _removePreviousScenes;
    public bool isActiveScene => _isActiveScene;

    /// <summary>
    /// Used in the loader's debug log.
    /// </summary>
    public override string ToString() =>
        $"ShowLoading: {_showLoadingScene} | AutoShow: {_autoShowSceneWhenReady} | "
        + $"RemovePreviousScenes: {_removePreviousScenes} | IsActiveScene: {_isActiveScene}";
}
