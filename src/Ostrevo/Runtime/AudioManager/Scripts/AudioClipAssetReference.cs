/*
 * Names a clip by key, as a type of its own.
 */
namespace Ostrevo.Audio;

public sealed class AudioClipAssetReference(string key) : AssetReference<AudioClip>(key);
