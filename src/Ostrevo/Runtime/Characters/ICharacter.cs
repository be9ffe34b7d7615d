/*
 * Lets game code direct a character and hear its taps without depending on its class.
 * BasicCharacter implements it, and AbstractCharacter supplies ForceHide and lipSyncController.
 */
using Ostrevo.Audio;
using Ostrevo.LipSync;

namespace Ostrevo.Core.Characters;

public interface ICharacter : IPointerClickListener
{
    event Action<ICharacter>? Event_Click;

    void ForceHide();
    void PlayIdle();
    void PlayWave();
    void PlayPopIn();
    void PlayCelebration();
    void SetSpeaking(bool speaking);
    void PlayVO(AudioConfigAssetReference config);
    void PlayVO(AudioConfigAssetReference config, float delay, Action? onComplete, Action<AudioChannel>? onStart);
    void PlayVO(
        List<AudioConfigAssetReference> configs,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart
    );

    /// <summary>
    /// Null for a character without lip sync; BasicCharacter then speaks through the audio bus.
    /// </summary>
    LipSyncController? lipSyncController { get; }
    SceneObject sceneObject { get; }
}
