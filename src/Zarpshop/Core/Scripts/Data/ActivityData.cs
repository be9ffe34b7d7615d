/*
 * Keeps a history two scenes deep, the active one and the one before it, each as a type, an
 * activity ID and an asset reference. SetCurrentSceneInfo shifts all three together, so each half
 * describes a single scene.
 */
namespace KX.Zarpshop.Core.Data;

/// <summary>Where the child is and where the child came from, for as long as the game runs.</summary>
public sealed class ActivityData : DataAsset
{
    private ContentType _activeSceneType;
    private string? _activeActivityID;
    private AssetReference? _activeSceneAssetReference;
    private ContentType _previousSceneType;
    private string? _previousActivityID;
    private AssetReference? _previousSceneAssetReference;

    public ContentType activeSceneType => _activeSceneType;
    public string? activeActivityID => _activeActivityID;
    public AssetReference? activeSceneAssetReference => _activeSceneAssetReference;
    public ContentType previousSceneType => _previousSceneType;
    public string? previousActivityID => _previousActivityID;
    public AssetReference? previousSceneAssetReference => _previousSceneAssetReference;

    /// <summary>
    /// The old active values move to previous before the new ones replace them. Going from Title to
    /// ZarpShop leaves Title as previous; repeating the call with ZarpShop makes both ZarpShop and
    /// loses Title.
    /// </summary>
    public void SetCurrentSceneInfo(ContentType sceneType, string? activityID, AssetReference? sceneAssetReference)
    {
        (_previousSceneType, _activeSceneType) = (_activeSceneType, sceneType);
        (_previousActivityID, _activeActivityID) = (_activeActivityID, activityID);
        (_previousSceneAssetReference, _activeSceneAssetReference) = (_activeSceneAssetReference, sceneAssetReference);
    }
}
