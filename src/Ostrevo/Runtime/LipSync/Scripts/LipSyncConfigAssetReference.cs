/*
 * Closes the generic asset reference over LipSyncConfig, passing the key on.
 */
namespace Ostrevo.LipSync;

public sealed class LipSyncConfigAssetReference(string key) : AssetReference<LipSyncConfig>(key);
