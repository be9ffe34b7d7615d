/*
 * Tests the character components on two bare figures written in the test, with only the data
 * assets taken from the shipped content. Both figures share the Quib variable and the audio bus,
 * which lets the tests see which character registers itself and what is sent to be played.
 * Requests are caught by subscribing to the bus.
 */
using KX.Zarpshop;
using KX.Zarpshop.Core.Variables;
using Ostrevo.Audio;

namespace Zarpshop.Tests.Characters;

public sealed class CharacterTests : IDisposable
{
    private readonly TestWorld _world = new(platform => platform with { ContentFolder = Game.ContentFolder });

    /// <summary>
    /// Second repeats First through the YAML merge key and comes later, so it is enabled last. Hide
    /// is declared as a Bool, not a Trigger, which is what brings about the message about a missing
    /// trigger.
    /// </summary>
    public CharacterTests() =>
        _world.Open(
            """
            - &plain
              name: First
              components:
                - AnimationController: { Graphs: [{ Parameters: { PopIn: Trigger, Wave: Trigger, Hide: Bool } }] }
                - Character: { _characterVaraible: Core/Characters/Current/Quib }
                - CharacterAnimator: { _character: Figure, _animator: . }
                - CharacterSpeech: { _audioBus: Core/Data/AudioBus }
                - CharacterAnimatorAudioListener:
                    _audioBus: Core/Data/AudioBus
                    _audioConfigs: [{ id: step, audioConfigAssetReference: Core/Audio/Land }]
              children: [{ name: Figure, scale: 2 }]
            - { <<: *plain, name: Second }
            """
        );

    private Character First => _world.Get<Character>("First");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithoutAHideTriggerItStaysHiddenUntilAnAnimationThatItHasIsPlayed()
    {
        var figure = _world.Find("First/Figure");
        _world.Run(2);
        // The graph declares no trigger but PopIn and Wave, so a celebration has nothing to set
        // off and must not show the figure.
        First.animator.PlayCelebration();
        Assert.Equal((false, Vector3.Zero), (figure.IsActive, figure.Transform.LocalScale));
        Assert.Contains("[CharacterAnimator] Animator does not have trigger: Hide", _world.Messages);

        First.animator.PlayPopIn();
        // Asking for the wave clears the PopIn trigger still waiting. The figure returns to its
        // authored scale of 2, not to 1.
        First.animator.PlayWave();

        Assert.Equal((true, new Vector3(2)), (figure.IsActive, figure.Transform.LocalScale));
        Assert.False(First.animator.animator.GetBool("PopIn"));
        Assert.True(First.animator.animator.GetBool("Wave"));
    }

    [Fact]
    public void TheCharacterEnabledLastIsCurrentEvenOnceItIsDisabled()
    {
        var current = _world.Data<CharacterVariable>("Core/Characters/Current/Quib");
        _world.Find("Second").SetActive(false);
        Assert.Equal("Second", current.value.Name);

        // Disabling Second left it current; only this call puts First in its place.
        First.UpdateReference();

        Assert.Same(First, current.value);
        Assert.Null(First.proxy);
    }

    [Fact]
    public void SoundsAndLinesWithoutLipSyncGoStraightToTheBus()
    {
        List<(AudioConfigAssetReference? Sound, float Delay, Action? Done)> requests = [];
        _world.Data<AudioBus>("Core/Data/AudioBus").eventPlay += (sound, delay, done, _) =>
            requests.Add((sound, delay, done));
        var listener = First.Get<CharacterAnimatorAudioListener>()!;

        // The configured id is "step", so the match ignores case. "Hop" has no entry and only
        // logs, which leaves a single request.
        listener.PlayAudio("STEP");
        listener.PlayAudio("Hop");
        var sound = Assert.Single(requests).Sound!;
        // Dispose is passed merely as an Action to recognise: delegates with the same target and
        // method compare equal.
        First.speech.PlayVO([sound], 1, Dispose);

        Assert.Equal((sound, 1, Dispose), requests[1]);
        Assert.Contains("[CharacterAnimatorAudioListener] Audio ID cannot be found: Hop", _world.Messages);
    }
}
