/*
 * Asks the remote bus for a switch on the first frame and loads the scene when the answer is true
 * and its reference has a valid key. The load handle is kept as long as this component lives and
 * released when it is destroyed.
 */
using Ostrevo;

/// <summary>Keeps a seasonal scene loaded beside its own scene, if a remote switch says so.</summary>
public class RemoteConfigSceneLoader : Component
{
    [Saved]
    private RemoteBus _eventBus = null!;

    [Saved]
    private string _remoteConfigKey = null!;

    [Saved]
    private AssetReference? _remoteContentScene;

    private AssetHandle<Scene>? _sceneLoadHandle;

    protected override void OnFirstFrame() => _eventBus.DispatchGetBool(_remoteConfigKey, HandleSwitch);

    /// <summary>
    /// The handle stays null when the switch was off or the key invalid, and then there is nothing
    /// to release.
    /// </summary>
    protected override void OnDestroy() => _sceneLoadHandle?.Release();

    private void HandleSwitch(bool isOn)
    {
        if (!isOn || _remoteContentScene is not { IsKeyValid: true })
            return;
        _sceneLoadHandle = World.Current.Assets.LoadScene(_remoteContentScene.Key);
        _sceneLoadHandle.Completed += HandleSceneLoaded;
    }

    private void HandleSceneLoaded(AssetHandle<Scene> handle)
    {
        handle.Completed -= HandleSceneLoaded;
        if (handle.Status == LoadStatus.Succeeded)
            Log.Info($"[SeasonalRemoteContent] Scene Loaded: {handle.Result!.Name}");
    }
}
