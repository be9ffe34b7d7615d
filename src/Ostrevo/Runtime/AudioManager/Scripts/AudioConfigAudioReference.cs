namespace Ostrevo.Audio;

/// <summary>One clip of an <see cref="AudioConfig"/>.</summary>
/// <param name="key">Names the clip in the localized tables, and tells playing sounds apart.</param>
/// <param name="assetReference">The clip itself, for when it does not come from a localized table.</param>
public sealed record AudioConfigAudioReference(string? key, AudioClipAssetReference? assetReference = null);
