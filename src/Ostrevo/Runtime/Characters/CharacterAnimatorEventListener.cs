using Ostrevo.Audio;

namespace Ostrevo.Core.Characters;

/// <summary>Plays the sounds that a character's clips ask for through their events.</summary>
public class CharacterAnimatorEventListener : Component
{
    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference? _sfxFootstep;

    [Saved]
    private AudioConfigAssetReference? _sfxTouch;

    public void AE_PlaySFXWalk() => _audioBus.DispatchPlay(_sfxFootstep, 0, null, null);

    public void AE_PlaySFXTouch() => _audioBus.DispatchPlay(_sfxTouch, 0, null, null);
}
