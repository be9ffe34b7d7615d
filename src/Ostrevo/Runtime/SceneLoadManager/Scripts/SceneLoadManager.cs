/*
 * Runs a scene change as a chain: E_OnSceneLoad checks and stores the request, the cover goes up
 * if asked for, LoadScene releases the old scenes and starts the load, and HandleSceneLoaded leads
 * on to ActivateScene or AbandonLoad. The routines raise events to the outside and wait by polling
 * flags that the public E_ methods set. The stored options and scene serve the whole chain, so
 * they must not change while it runs; IsBusy guards that by refusing requests until the load has
 * ended and its cover has gone.
 */
using Ostrevo.Core.GameEvents;

namespace Ostrevo.Core.Loading;

/// <summary>The one component that changes scenes. It takes one request at a time and drops the others.</summary>
public class SceneLoadManager : Component
{
    private const float MOST_REHEARSAL_SECONDS = 10;
    private const int SETTLING_FRAMES = 4;

    /// <summary>
    /// Used when a request brings no options. The new scene must then call for E_OnSceneReady, or
    /// the load waits until _readyTimeout.
    /// </summary>
    private static readonly SceneLoadOptions DEFAULT_LOAD_OPTIONS = new(
        showLoadingScene: true,
        autoShowSceneWhenReady: false,
        removePreviousScenes: true,
        isActiveScene: true
    );

    [Saved]
    private GameEvent_Void _eventLoadingStarted = null!;

    [Saved]
    private GameEvent_Void _eventLoadingComplete = null!;

    [Saved]
    private GameEvent_Void? _eventUnloadingComplete;

    [Saved]
    private GameEvent_Void _eventHideLoadingAnimation = null!;

    [Saved]
    private GameEvent_Void _eventShowLoadingAnimation = null!;

    /// <summary>Raised when a load fails after the previous scenes were removed, so that nothing is left to show.</summary>
    [Saved]
    private GameEvent_Void? _eventStranded;

    /// <summary>A scene that has not reported ready after this many seconds counts as a failed load.</summary>
    [Saved]
    private float _readyTimeout = float.PositiveInfinity;

    [Saved]
    private bool _debug;

    /// <summary>
    /// True from an accepted request until the scene is ready or the load is abandoned. The cover
    /// may still be up after that, which IsBusy checks separately.
    /// </summary>
    private bool _isLoading;
    /// <summary>
    /// Holds the last accepted options. It starts with showLoadingScene false because IsBusy would
    /// otherwise wait for a cover that was never shown, and refuse the first request.
    /// </summary>
    private SceneLoadOptions _loadOptions = new(
        showLoadingScene: false,
        autoShowSceneWhenReady: true,
        removePreviousScenes: true,
        isActiveScene: true
    );
    private AssetHandle<Scene>? _loadingOperationHandle;
    private AssetReference _sceneToLoad = null!;
    /// <summary>
    /// Scenes that finished loading and are still held. Loads with removePreviousScenes false add
    /// to it; the next load with it true releases them all.
    /// </summary>
    private readonly List<AssetReference> _currentlyLoadedScenes = [];
    private bool _isSceneReady;
    private bool _isLoadingAnimationReady;
    private bool _isLoadingAnimationComplete;

    public void E_OnSceneLoad(AssetReference? scene, SceneLoadOptions? options)
    {
        options ??= DEFAULT_LOAD_OPTIONS;
        Log($"Event Recieved - Scene Load -> Scene: {scene is not null} | Options: [{options}]");
        if (IsBusy())
            return;
        Log($"Has Scene: {scene is not null}");
        // Refused before any field is written, so the state of the last load stays intact.
        if (scene is not { IsKeyValid: true })
        {
            Engine.Log.Info("[SceneLoadManager] Scene is Null or is Invalid");
            return;
        }

        _loadOptions = options;
        _sceneToLoad = scene;
        // The flags are cleared before the show event is raised, since a cover that is already up
        // reports ready within that call. Clearing them afterwards would lose the report, and
        // WaitForLoadingAnimation would never end.
        _isSceneReady = _isLoadingAnimationReady = _isLoadingAnimationComplete = false;
        _isLoading = true;
        if (options.showLoadingScene)
            _eventShowLoadingAnimation.Raise();
        StartRoutine(options.showLoadingScene ? WaitForLoadingAnimation() : LoadScene());
        _eventLoadingStarted.Raise();
    }

    public void E_OnSceneUnload(AssetReference? scene)
    {
        Log("Event Recieved - Unload Scene");
        // A scene that is null or holds no load is ignored, and no unloading event is raised for
        // it.
        if (scene is not { HasValidHandle: true })
            return;
        scene.Release();
        // Taken off the list so that UnloadPreviousScenes does not release it a second time.
        _currentlyLoadedScenes.Remove(scene);
        _eventUnloadingComplete?.Raise();
    }

    public void E_OnSceneReady()
    {
        Log("Event Recieved - Scene Ready");
        _isSceneReady = true;
    }

    public void E_OnLoadingAnimationReady()
    {
        Log("Event Recieved - Loading Animation Ready");
        _isLoadingAnimationReady = true;
    }

    public void E_OnLoadingAnimationComplete()
    {
        Log("Event Recieved - Loading Animation Complete");
        _isLoadingAnimationComplete = true;
    }

    private bool IsBusy()
    {
        Log($"Is Loading: {_isLoading}");
        if (_isLoading)
        {
            Log("A Scene load has been triggered but we are currently loading!");
            return true;
        }
        // After a covered load, the next request must also wait for the cover to go. For example,
        // with _isLoading false, showLoadingScene true and the animation not complete, the result
        // is still busy.
        bool showed = _loadOptions.showLoadingScene;
        Log(
            $"Did Show Loading Animation on last Load: {showed} | Is Animation Complete: {_isLoadingAnimationComplete}"
        );
        return showed && !_isLoadingAnimationComplete;
    }

    private IEnumerable<Wait> WaitForLoadingAnimation()
    {
        Log("Waiting for Loading Scene");
        Log("Showing loading animation");
        // The old scenes are released only in LoadScene, so waiting here keeps their removal
        // hidden behind the cover.
        while (!_isLoadingAnimationReady)
            yield return Wait.EndOfFrame;
        Log("Loading animation ready");
        yield return Wait.PhysicsStep;
        StartRoutine(LoadScene());
    }

    private IEnumerable<Wait> LoadScene()
    {
        if (_loadOptions.removePreviousScenes)
        {
            Log("Remove previous scene");
            UnloadPreviousScenes();
            yield return Wait.PhysicsStep;
        }
        Log($"Loading Scene -> ShowLoading: {_loadOptions.showLoadingScene}");
        // Loaded without being activated; ActivateScene does that once the result is in.
        _loadingOperationHandle = _sceneToLoad.LoadScene(activate: false);
        _loadingOperationHandle.Completed += HandleSceneLoaded;
    }

    private void HandleSceneLoaded(AssetHandle<Scene> handle)
    {
        Log("Scene has loaded");
        handle.Completed -= HandleSceneLoaded;
        // A result is what counts as success. Without one the load is abandoned, whatever the
        // status; the status only decides whether an error is logged.
        if (handle.Result is { } scene)
        {
            StartRoutine(ActivateScene(scene));
            return;
        }

        if (handle.Status == LoadStatus.Failed)
            Engine.Log.Error("[SceneLoadManager] Failed to load content scene.");
        AbandonLoad();
    }

    /// <summary>
    /// Ends a load that gave no scene or whose scene never became ready. The loading-complete event
    /// is not raised. If a cover was shown, IsBusy goes on refusing requests until it has gone.
    /// </summary>
    private void AbandonLoad()
    {
        _loadingOperationHandle!.Release();
        _isLoading = false;
        if (_loadOptions.showLoadingScene)
            _eventHideLoadingAnimation.Raise();
        // If the old scenes were kept, there is still something to show, so nobody is told.
        if (_loadOptions.removePreviousScenes)
            _eventStranded?.Raise();
    }

    private IEnumerable<Wait> ActivateScene(Scene scene)
    {
        Log("Waiting for Scene ready");
        Log("Activating Scene");
        scene.Activate();
        if (_loadOptions.isActiveScene)
            World.Current.Scenes.Active = scene;
        Log($"Activated Scene: {scene.Name}");
        Log($"Scene should show when Loaded: {_loadOptions.autoShowSceneWhenReady}");
        if (!_loadOptions.autoShowSceneWhenReady)
        {
            Log("Waiting for scene ready");
            // Leaves the loop on the ready signal or at the limit: with a timeout of 30 and a
            // start at 100, it gives up at 130. The default of infinity sets no limit.
            for (double limit = Time.Now + _readyTimeout; !_isSceneReady && Time.Now < limit; )
                yield return Wait.EndOfFrame;
            if (!_isSceneReady)
            {
                Engine.Log.Error($"[SceneLoadManager] {_sceneToLoad} never reported that it is ready.");
                AbandonLoad();
                yield break;
            }
            Log("Scene is ready");
        }

        // Listed only now, because AbandonLoad releases a failed scene itself and it must not be
        // released again with the previous ones.
        _currentlyLoadedScenes.Add(_sceneToLoad);
        // Cleared before the events below, so a listener to the loading-complete event can already
        // request the next scene.
        _isLoading = false;
        if (_loadOptions.showLoadingScene)
        {
            // A software renderer compiles shaders behind it, which would otherwise hold up play. It learns what the
            // scene needs only when it draws the scene's camera, which may come a frame or two after the scene is ready.
            int quietFrames = World.Current.IsWarmingUp ? 0 : 1;
            // The cover stays until the count reaches SETTLING_FRAMES, or ten seconds have passed.
            // A start without warm-up counts 1, then 2, 3, 4, so three frames are waited. Any
            // frame with warm-up sets the count back to 0, and four quiet ones must follow.
            for (double limit = Time.Now + MOST_REHEARSAL_SECONDS; quietFrames < SETTLING_FRAMES && Time.Now < limit; )
            {
                yield return Wait.EndOfFrame;
                quietFrames = World.Current.IsWarmingUp ? 0 : quietFrames + 1;
            }
            Log("Hiding loading animation");
            _eventHideLoadingAnimation.Raise();
            // Completion is announced only when the cover has fully gone. This wait has no time
            // limit, so it relies on E_OnLoadingAnimationComplete being called.
            while (!_isLoadingAnimationComplete)
                yield return Wait.EndOfFrame;
            Log("Loading animation hidden");
        }
        Log("Scene load is complete");
        _eventLoadingComplete.Raise();
    }

    private void UnloadPreviousScenes()
    {
        foreach (var scene in _currentlyLoadedScenes)
            scene.Release();
        _currentlyLoadedScenes.Clear();
    }

    private void Log(string message)
    {
        if (_debug)
            Engine.Log.Info($"[SceneLoadManager] {message}");
    }
}
