/*
 * Puts a single 30 s frame into a spoken line, a film and a scene load, and checks that each goes
 * on as if hardly any time had passed. The player is built on this class's own Frame, which steps
 * the world and then notes which voices have ended. Voices are recorded as the mixer starts them,
 * so their spans by the game's clock can be compared with their clips and with each other.
 */
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

/// <summary>
/// A machine that was stopped or asleep comes back with one frame as long as the gap. Headless there is no device, so
/// it is as if the device was stopped too, which is what happens.
/// </summary>
public sealed class StoppedMachineTests : IDisposable
{
    private const float Gap = 30;

    private readonly ShippedGame _game = new();
    private readonly List<Voice> _voices = [];
    private readonly Player _player;

    public StoppedMachineTests()
    {
        // The game's own Player steps the world without noting ends, so the tests have to use this
        // one.
        _player = new Player(_game.World, Frame);
        _game.World.Mixer.Started += playback =>
        {
            if (_player.Heard.IsLine(playback.Clip) || IsFilm(playback.Clip))
                _voices.Add(new Voice(playback, Time.Now));
        };
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALineGoesOnAfterTheGapAndTheNextWaitsForItsEnd()
    {
        _player.Enter(ZarpShopGameTypes.Washing);
        _player.WaitUntil(() => _player.Heard.Line == "wash-muddy");
        _player.Wait(1);

        var line = _voices[^1];
        Stop();
        Assert.Equal(["wash-muddy"], _player.Heard.Speaking);
        _player.WaitUntil(() => _player.Heard.Line == "wash-can-you-help");

        // If the gap counted in full, the line would seem some 30 s longer than its clip.
        Assert.Equal(line.Playback.Clip.Length, line.Seconds, 0.05);
        AssertNoTwoVoicesAtOnce();
    }

    [Fact]
    public void AFilmGoesOnFromThePictureWhereItStoppedWithItsSoundInStep()
    {
        _player.OpenCards();
        _player.ChooseCard();
        _player.Wait(2);
        var film = _player.Film();
        double before = film.Time;

        Stop();
        _player.Step(2);
        Assert.True(film.IsPlaying);
        // The long frame may move the film by only 0.1 s; the other two are ordinary frames.
        Assert.Equal(before + 0.1 + 2 * TestWorld.Frame, film.Time, 0.02);
        Assert.Equal(film.Time, film.Speaker!.Time, 0.001);
        Assert.False(_player.IsActive("ZarpTops:State-Complete"));

        // Looked up before the film completes, because IsFilm needs the video panel and its clip.
        var track = _voices.Single(voice => IsFilm(voice.Playback.Clip));
        _player.WaitFor("ZarpTops:State-Complete", timeout: (float)film.Length);
        // Waits for a later voice, so that the film's sound has a successor to be compared with.
        _player.WaitUntil(() => _voices[^1] != track);
        Assert.Equal(track.Playback.Clip.Length, track.Seconds, 0.05);
        AssertNoTwoVoicesAtOnce();
    }

    [Fact]
    public void ALoadBehindTheLoadingScreenTakesNoLongerForTheGap()
    {
        // Ends with the hub loaded, which is where the second call leaves from.
        double Load(bool withGap)
        {
            _player.LeaveHub();
            double start = Time.Now;
            _player.OpenDoors();
            _player.WaitFor("PersistentManagers:LoadingScreen/Canvas");
            if (withGap)
                Stop();
            _player.WaitForLoadingScreen();
            Assert.True(_player.HasScene("ZarpShop"));
            return Time.Now - start;
        }

        double steady = Load(withGap: false);
        double stopped = Load(withGap: true);

        Assert.Equal(steady, stopped, 0.15);
    }

    private void Frame() => Frame(TestWorld.Frame);

    private void Frame(float seconds)
    {
        _game.World.Step(seconds);
        // Keeps the first frame in which the voice was over; later frames leave it alone.
        foreach (var voice in _voices)
            voice.End ??= voice.Playback.IsOver ? Time.Now : null;
    }

    /// <summary>The frame in which the machine comes back.</summary>
    private void Stop() => Frame(Gap);

    /// <summary>
    /// Without a panel or clip the left side is null, so no real clip matches.
    /// </summary>
    private bool IsFilm(AudioClip clip) =>
        _player.FindOrNone("ZarpTops:VideoPanel")?.Get<VideoPlayer>()?.Clip?.Sound == clip;

    /// <summary>By the game's clock a voice ends in the frame that the next begins, or before.</summary>
    private void AssertNoTwoVoicesAtOnce()
    {
        // Pairs each voice with the next. One that has not ended has a null End, which makes the
        // comparison false and fails the test.
        foreach (var (earlier, later) in _voices.Zip(_voices[1..]))
            Assert.True(
                earlier.End <= later.Start,
                $"{later.Playback.Clip.Name} began at {later.Start:0.00} s, before {earlier.Playback.Clip.Name} ended"
            );
    }

    private sealed record Voice(Playback Playback, double Start)
    {
        public double? End { get; set; }

        /// <summary>
        /// For a voice still going this is the time so far.
        /// </summary>
        public double Seconds => (End ?? Time.Now) - Start;
    }
}
