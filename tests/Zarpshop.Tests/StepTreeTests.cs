/*
 * Checks audio steps against sounds that load late, get paused or lose their channel, and two
 * title creatures over repeated flights. The constructor opens an AudioManager on the same bus
 * that PlayHorn gives its steps, and each test then advances the game itself by frames or seconds.
 * SoundsPlaying counts busy channels to tell whether a sound is really there.
 */
using KX.Zarpshop;
using Ostrevo.Audio;
using Ostrevo.Core.ActionSequencer;
using Ostrevo.Core.ActionSequencer.Enums;

namespace Zarpshop.Tests;

/// <summary>Step trees with the game's own sounds and creatures.</summary>
public sealed class StepTreeTests : IDisposable
{
    private readonly TestWorld _game = new(test => Game.Platform with { Log = test.Log });

    public StepTreeTests() => _game.Open("- components: [AudioManager: { _audioBus: Core/Data/AudioBus }]");

    private int SoundsPlaying => _game.World.Enabled<AudioChannel>().ToList().Count(channel => channel.isBusy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAudioStepWaitsForItsSoundEvenIfPausedBeforeThatHasLoaded()
    {
        var step = PlayHorn();
        // No frame has run since Play, so the pause comes first. After 3 s paused and 1 s resumed
        // the step must still be active, then complete within another second.
        step.Pause();
        _game.Run(3);
        step.Resume();
        _game.Run(1);
        Assert.Equal(ActionState.Active, step.state);
        _game.RunUntil(() => step.state == ActionState.Completed, timeout: 1);
    }

    /// <summary>
    /// With 0 the cancel comes before any frame has run, with 20 after some.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void CancellingAnAudioStepSilencesItEvenBeforeItsSoundHasLoaded(int frames)
    {
        var step = PlayHorn();
        _game.Step(frames);
        step.Cancel();
        _game.Step(10);
        Assert.Equal((0, ActionState.Inactive), (SoundsPlaying, step.state));
    }

    [Fact]
    public void AnAudioStepLeavesAloneTheSoundThatHasTakenItsChannel()
    {
        var first = PlayHorn(synchronous: false);
        _game.Run(3);
        // A step that is not synchronous stays active after its sound has ended, so it can still
        // be cancelled once another horn is playing.
        Assert.Equal((0, ActionState.Active), (SoundsPlaying, first.state));
        PlayHorn();
        _game.Step(10);
        first.Cancel();
        Assert.Equal(1, SoundsPlaying);
    }

    [Fact]
    public void TheBirdKeepsCrossingTheSkyAndTheButterflyStaysByItsFlowers()
    {
        _game.Open("[template: Content/Title/Templates/Bird, template: Content/Title/Templates/Butterfly]");
        var (bird, butterfly) = (_game.Find("Bird/Flyer"), _game.Find("Butterfly/Flyer"));
        for (int visit = 0; visit < 3; visit++)
        {
            _game.RunUntil(() => bird.IsActive && bird.Transform.Position.X > 15);
            _game.RunUntil(() => !bird.IsActive, timeout: 12);
            // Each time it vanishes the bird must be back at its start with its wing in the same
            // pose, or later crossings would drift.
            Assert.Equal(-16, bird.Transform.Position.X, 0.1);
            Assert.Equal(-50, bird.Find("LeftWing")!.Transform.LocalEulerAngles.Z, 0.5);
            // The lower bound shows that the butterfly has moved at all, the upper that it stays
            // near.
            Assert.InRange(butterfly.Transform.Position.Length(), 0.01, 1.3);
        }
    }

    private ActionPlayAudio PlayHorn(bool synchronous = true)
    {
        string fields = $"_audioBus: Core/Data/AudioBus, _audioConfig: Core/Audio/Horn, _isSynchronous: {synchronous}";
        var step = _game.Open($"- components: [ActionPlayAudio: {{ {fields} }}]").Roots[0].Get<ActionPlayAudio>()!;
        step.Play();
        return step;
    }
}
