namespace Ostrevo.Audio;

/// <summary>The name by which every caller asks for a sound.</summary>
public sealed class AudioConfigAssetReference(string key) : AssetReference<AudioConfig>(key);
