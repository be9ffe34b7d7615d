namespace Ostrevo.Audio;

/// <summary>Finds the lip-sync data of a voice line. It comes only from the selected locale's own table.</summary>
public static class LipSyncLocalizationHelper
{
    public static readonly string LIPSYNC_ASSET_TABLE_NAME = "LipSyncAssetTable";

    public static bool DoesTableContainKey(string key) =>
        World.Current.Localization.FindTable(LIPSYNC_ASSET_TABLE_NAME)?.ContainsKey(key) == true;

    /// <returns>A load that the caller must release, or null when the table lacks the key.</returns>
    public static AssetHandle<T>? GetLipSyncAssetReference<T>(string key)
        where T : Asset =>
        DoesTableContainKey(key) ? World.Current.Localization.Load<T>(LIPSYNC_ASSET_TABLE_NAME, key) : null;
}
