/*
 * Tests the spoken help that a HelpTrigger gives to an idle child, taking its list in turn with a
 * wait before each further line. The constructor opens a world with the audio manager, Quib, two
 * controllers and two triggers, while Ears notes what is heard. PlayHelpVO speaks at once, whereas
 * TriggerStart waits first. The tests call these, run the clock and compare the lines.
 */
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Help;
using Ostrevo.Audio;

namespace Zarpshop.Tests;

/// <summary>The shipped help templates, with three of the shipped lines.</summary>
public sealed class HelpTests : IDisposable
{
    /// <summary>
    /// Seconds of silence before the next line. The templates hold the real setting, so the two
    /// have to agree.
    /// </summary>
    private const float Timeout = 8;

    private readonly TestWorld _world = new(platform => platform with { ContentFolder = Game.ContentFolder });
    private readonly Ears _heard;
    private readonly string[] _lines;
    private readonly string[] _configs;
    private readonly HelpTrigger _trigger;

    public HelpTests()
    {
        _heard = new Ears(_world.World);
        var entries = _world
            .World.Localization.FindTable(AudioLocalizationHelper.AUDIO_ASSET_TABLE_NAME)!
            .Take(3)
            .ToList();
        // A table entry's key is the name under which Ears reports the line, and its value is the
        // audio config that the scene text refers to.
        _lines = [.. entries.Select(entry => entry.Key)];
        _configs = [.. entries.Select(entry => entry.Value)];
        // The second controller and the Silent trigger are there to do no harm: a line spoken
        // twice or by the wrong trigger would spoil the exact lists compared below.
        _world.Open(
            $$"""
            - { name: Audio, components: [AudioManager: { _audioBus: Core/Data/AudioBus }] }
            - template: Core/Characters/Quib/Quib
            - template: Content/Help/HelpController
            - { template: Content/Help/HelpController, name: ControllerOfAnotherScene }
            - { template: Content/Help/HelpTrigger, name: Silent }
            - template: Content/Help/HelpTrigger
              name: State
              overrides:
                HelpTrigger:
                  _voHelpList:
                    - { character: Quib, audioConfig: {{entries[0].Value}} }
                    - { character: Wibbit, audioConfig: {{entries[1].Value}} }
                    - { character: None, audioConfig: {{entries[2].Value}} }
            """
        );
        _trigger = _world.Get<HelpTrigger>("State");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnIdleChildHearsTheLinesInTurnWithAFullWaitBetween()
    {
        _world.Get<HelpTrigger>("Silent").PlayHelpVO();
        _trigger.PlayHelpVO();
        _world.RunUntil(() => _heard.Line is not null);

        // Measures the gaps after the first, second and third line. The last gap leads back to the
        // first line, so the list starts over.
        for (int i = 0; i < 3; i++)
        {
            _world.RunUntil(() => _heard.Line is null);
            double ended = Time.Now;
            _world.RunUntil(() => _heard.Line is not null);
            Assert.Equal(Timeout, Time.Now - ended, 0.15);
        }
        // Switching the trigger off silences it in mid-line, and playing again begins with the
        // first line. That makes the heard order 0, 1, 2, 0, 0.
        _trigger.SceneObject.SetActive(false);
        Assert.Null(_heard.Line);
        _trigger.SceneObject.SetActive(true);
        _trigger.PlayHelpVO();
        _world.Run(0.2f);

        Assert.Equal([_lines[0], _lines[1], _lines[2], _lines[0], _lines[0]], _heard.Lines);
    }

    [Theory]
    [InlineData("None")]
    [InlineData("Quib")]
    public void ALineThatCannotBePlayedIsPassedOverAfterItsWait(string speaker)
    {
        // The middle entry has no audio config. It is tried with no speaker and with Quib, as
        // either could stall the sequence.
        _world.Open(
            $$"""
            - template: Content/Help/HelpTrigger
              name: Stumbling
              overrides:
                HelpTrigger:
                  _voHelpList: [{ character: Quib, audioConfig: {{_configs[
                0
            ]}} }, { character: {{speaker}} }, { character: Quib, audioConfig: {{_configs[1]}} }]
            """
        );
        _world.Get<HelpTrigger>("Stumbling").PlayHelpVO();
        _world.Run(0.2f);
        _world.RunUntil(() => _heard.Line is null);

        // The broken entry's turn comes 8 s after the first line and passes in silence. The third
        // entry follows 8 s later, so it has begun by 16.2 s.
        _world.Run(Timeout + 0.2f);
        Assert.Null(_heard.Line);
        _world.Run(Timeout);

        Assert.Equal([_lines[0], _lines[1]], _heard.Lines);
    }

    [Fact]
    public void AResetProlongsTheWaitButAStartDoesNot()
    {
        _trigger.TriggerStart();
        _world.Run(Timeout - 1);
        // The reset at 7 s moves the line from 8 s to 15 s. The second start at 14 s changes
        // nothing, so the line is heard by 15.2 s; had it restarted the wait, that would be 22 s.
        _trigger.TriggerReset();
        _world.Run(Timeout - 1);
        _trigger.TriggerStart();
        Assert.Empty(_heard.Lines);

        _world.Run(1.2f);

        Assert.Single(_heard.Lines);
    }

    /// <summary>
    /// Stops in the same frame as the request, two frames on, and after thirty, so that a line
    /// still on its way is caught as well as one being spoken.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(30)]
    public void StoppingEndsTheLineEvenBeforeItHasBegunAndNoMoreFollow(int framesLater)
    {
        _trigger.PlayHelpVO();
        _world.Step(framesLater);

        _trigger.TriggerStop();
        _heard.Lines.Clear();
        // A reset after a stop must not begin a new wait. The run of 24 s below covers three of
        // them.
        _trigger.TriggerReset();

        Assert.Null(_heard.Line);
        _world.Run(3 * Timeout);
        Assert.Empty(_heard.Lines);
    }

    [Fact]
    public void StoppingSparesTheSoundThatHasTakenTheChannelSince()
    {
        _trigger.PlayHelpVO();
        _world.Run(0.2f);
        _world.RunUntil(() => _heard.Line is null);
        // The trigger's own line is over and it is only waiting, so the stop that follows has
        // nothing of its own to end and must leave this music playing.
        _world.Data<AudioBus>("Core/Data/AudioBus").DispatchPlay(new("Content/Title/Audio/Music"));
        _world.Run(0.2f);

        _trigger.TriggerStop();

        Assert.Single(_heard.Music);
    }
}
