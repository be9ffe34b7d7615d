/*
 * Looks an id up in the list without regard to case and sends the first match to the audio bus; an
 * unknown id is only logged.
 */
using Ostrevo.Audio;

namespace KX.Zarpshop;

/// <summary>Plays the sounds that a character's clips name in their events.</summary>
public class CharacterAnimatorAudioListener : Component
{
    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private List<CharacterAnimationAudioListItem> _audioConfigs = [];

    public void PlayAudio(string id)
    {
        if (_audioConfigs.Find(item => item.id.Equals(id, StringComparison.OrdinalIgnoreCase)) is { } sound)
            _audioBus.DispatchPlay(sound.audioConfigAssetReference, 0, null, null);
        else
            Log.Info($"[CharacterAnimatorAudioListener] Audio ID cannot be found: {id}");
    }
}

/// <summary>
/// The id must be filled in, because the search calls Equals on it.
/// </summary>
public class CharacterAnimationAudioListItem
{
    [Saved]
    public string id = null!;

    [Saved]
    public AudioConfigAssetReference audioConfigAssetReference = null!;
}
