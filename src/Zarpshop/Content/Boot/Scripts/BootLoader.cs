/*
 * Instantiates the boot asset on the first frame, handing it this component's scene object, and
 * logs how that went. The reference is held until this component is destroyed, and is released
 * there.
 */
namespace KX.Zarpshop;

/// <summary>Sits in the first scene and brings in the boot object.</summary>
public class BootLoader : Component
{
    [Saved]
    private AssetReference _bootAssetReference = null!;

    protected override void OnFirstFrame() => _bootAssetReference.Instantiate(SceneObject).Completed += OnBootLoaded;

    protected override void OnDestroy() => _bootAssetReference.Release();

    private void OnBootLoaded(AssetHandle<SceneObject> handle)
    {
        handle.Completed -= OnBootLoaded;
        if (handle.Status != LoadStatus.Succeeded)
            Log.Error("[Boot] Error loading the OnBootDataLoaded.");
        Log.Info("[Boot] Boot Loaded");
    }
}
