/*
 * Runs the boot as a chain of callbacks: the boot data, then the scene of persistent managers,
 * then the request for the title, which goes out as an event. Without boot data the chain ends in
 * a logged error. The boot screen stays until GE_OnTitleSceneReady unloads the first scene.
 */
using Ostrevo.Core.Loading;

namespace KX.Zarpshop.Boot;

/// <summary>Loads the persistent managers, asks them for the title, and takes the boot screen away once it is ready.</summary>
public class Boot : Component
{
    [Saved]
    private AssetReference _bootDataAssetReference = null!;

    private BootData _bootData = null!;

    /// <summary>
    /// Asks for the title again once the alert is closed. This needs _bootData, so it must not come
    /// before the boot data has loaded.
    /// </summary>
    public void E_OnAlertPopupClosed()
    {
        Log.Info("[Boot] Alert Popup closed.");
        RequestTitle();
    }

    public void GE_OnTitleSceneReady()
    {
        Log.Info("[Boot] Title Scene Ready");
        var scenes = World.Current.Scenes;
        scenes.Unload(scenes.First!);
    }

    protected override void OnFirstFrame() => _bootDataAssetReference.Load<BootData>().Completed += OnBootDataLoaded;

    private void OnBootDataLoaded(AssetHandle<BootData> handle)
    {
        handle.Completed -= OnBootDataLoaded;
        if (handle.Result is null)
        {
            Log.Error("[Boot] Error loading the OnBootDataLoaded.");
            return;
        }
        // Stored before the managers load, because RequestTitle reads it in their callback.
        _bootData = handle.Result;
        _bootData.persistantManagersScene.LoadScene().Completed += OnManagersLoaded;
    }

    private void OnManagersLoaded(AssetHandle<Scene> handle)
    {
        handle.Completed -= OnManagersLoaded;
        if (handle.Status != LoadStatus.Succeeded)
            Log.Error("[Boot] Error loading the persistantManagers.");
        RequestTitle();
    }

    private void RequestTitle() =>
        _bootData.eventSceneLoad.Raise(
            _bootData.titleScene,
            new SceneLoadOptions(
                showLoadingScene: false,
                autoShowSceneWhenReady: false,
                removePreviousScenes: true,
                isActiveScene: true
            )
        );
}
