using Ostrevo.Audio;

namespace KX.Zarpshop.Core.Utils;

/// <summary>A line and the character who speaks it.</summary>
public struct CharacterAudioListItem
{
    [Saved]
    public CharacterID character;

    [Saved]
    public AudioConfigAssetReference? audioConfig;
}
