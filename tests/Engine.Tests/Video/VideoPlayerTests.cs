/*
 * Checks that a film's picture, sound and notices stay together through playing, pausing, seeking,
 * long frames and damage. Open builds a world with one film, loads the clip, subscribes to the
 * notices and then hands the clip to the player. The tests run the world and compare the notices,
 * the sound's time and FrameOnShow, which works out the frame number from the bright pixels in the
 * picture's first row. The film has ten frames of a tenth of a second.
 */
namespace Engine.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly List<string> _notices = [];
    /// <summary>
    /// Null until Open has run, so each test has to call that first. Dispose needs the world as
    /// well.
    /// </summary>
    private TestWorld _world = null!;
    private VideoPlayer _player = null!;

    /// <summary>Read from the picture, and only right if every frame before it has been laid down too.</summary>
    private int FrameOnShow =>
        _player.Target!.Picture!.Pixels[..(40 * 4)].Chunk(4).Count(pixel => pixel[0] > 127) / 4 - 1;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AClipStartsByItselfAndShowsEveryFrameWithItsSound()
    {
        Open();
        _player.SendsFrameReady = true;
        _player.FrameReady += (_, frame) => _notices.Add($"{frame}={FrameOnShow}@{_player.Speaker!.Time:0.0}");

        _world.Run(1.2f);

        Assert.Equal(
            ["prepared", "0=0@0.0", "started", .. Enumerable.Range(1, 9).Select(i => $"{i}={i}@0.{i}"), "ended"],
            _notices.Select(notice => notice.Replace(',', '.'))
        );
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void ThroughALongFrameThePictureKeepsUpWithWhatWasHeard()
    {
        Open();
        var device = new MixerOutput();
        _world.World.Mixer.Output = device;
        _world.Step(2);

        // A busy machine, whose device played on.
        device.Render(new float[2 * (int)(0.62f * MixerOutput.SampleRate)]);
        _world.World.Step(0.62f);
        _world.Step(2);
        // 0.62 seconds and four steps of a sixtieth make about 0.69, which lies in frame 6.
        Assert.Equal(6, FrameOnShow);

        // A machine that was stopped, device and all, and so counts as only slow.
        _world.World.Mixer.Output = null;
        _world.World.Step(30);
        _world.Step(2);
        // The 30 seconds may count for only about a tenth, which leads to about 0.82, in frame 8.
        // Counted in full, they would have ended the film.
        Assert.Equal(8, FrameOnShow);
        Assert.Equal(_player.Time, _player.Speaker!.Time, 0.001);
        Assert.DoesNotContain("ended", _notices);
        _world.Run(0.3f);
        Assert.Equal("ended", _notices[^1]);
    }

    [Fact]
    public void PausingSeekingAndLoopingMoveSoundAndPictureTogether()
    {
        Open();
        _player.Loop = true;
        _world.Run(0.55f);
        _player.Pause();
        _world.Run(1);
        Assert.Equal((5, false), (FrameOnShow, _player.Speaker!.IsPlaying));

        _player.Time = 0.2;
        _player.Play();
        _world.Run(0.05f);
        Assert.Equal(2, FrameOnShow);
        Assert.Equal(0.23f, _player.Speaker.Time, 0.02f);

        _world.Run(0.92f);
        // 0.25 and 0.92 make 1.17, so the film has gone round once and is in frame 1 again. The
        // end of a round gives an ended notice even though the film loops.
        Assert.Equal((1, true), (FrameOnShow, _player.Speaker.IsPlaying));
        Assert.Single(_notices, "ended");
    }

    [Fact]
    public void FramesDecodedOnAnotherThreadArriveAndAreFreedWithThePlayer()
    {
        Open(inBackground: true);
        _player.Pause();
        // A seek has to bring its picture even while paused, and 0.75 lies in frame 7.
        _player.Time = 0.75;

        WaitForOtherThreads(() => _player.Picture is not null && FrameOnShow == 7);
        // Taken before the player is destroyed, so that the picture itself can be checked
        // afterwards.
        var picture = _player.Picture!;
        _player.SceneObject.Destroy();
        _world.Step();

        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void AWorldThatNobodyDrawsKeepsTimeWithoutDecoding()
    {
        Open(isDrawn: false);

        _world.Run(1.2f);

        Assert.Equal(["prepared", "started", "ended"], _notices);
        // The first picture is there, but none after it was laid down, although the film ran to
        // its end.
        Assert.Equal(0, FrameOnShow);
    }

    [Fact]
    public void AFrameThatCannotBeDecodedStopsTheFilmAndItsSound()
    {
        Open(FilmDamage.LastFrame);

        _world.RunUntil(() => _notices.Contains("failed"));
        Assert.Empty(_world.World.Mixer.Playing);
        // Runs on past the length of the film, so that a late ended or a second failed notice
        // would show.
        _world.Run(1);

        Assert.Equal(["prepared", "started", "failed"], _notices);
        _world.ExpectError("cannot be decoded");
    }

    [Theory]
    [InlineData(FilmDamage.NotAFilm)]
    [InlineData(FilmDamage.CutShort)]
    [InlineData(FilmDamage.SoundTrack)]
    public void ADamagedFileFailsToLoad(FilmDamage damage)
    {
        Open(damage);

        Assert.Null(_player.Clip);
        _world.ExpectError("cannot be read");
    }

    private void Open(FilmDamage damage = FilmDamage.None, bool isDrawn = true, bool inBackground = false)
    {
        _world = new TestWorld(platform => platform.WithFilm("Bar", damage) with { LoadInBackground = inBackground });
        // A handler that does nothing is enough for the world to count as drawn, and without one
        // the player skips the decoding.
        if (isDrawn)
            _world.World.Drawing += () => { };
        _world.Open(
            "[{ name: Film, components: [Image, AudioSource, { VideoPlayer: { Target: ., Speaker: ., PlayOnAwake: true } }] }]"
        );
        var load = _world.World.Assets.Load<VideoClip>("Bar");
        WaitForOtherThreads(() => load.IsDone);

        _player = _world.Get<VideoPlayer>("Film");
        _player.Prepared += _ => _notices.Add("prepared");
        _player.Started += _ => _notices.Add("started");
        _player.Ended += _ => _notices.Add("ended");
        _player.Failed += _ => _notices.Add("failed");
        // Comes after the subscriptions, so that no notice is missed. When the load has failed,
        // Clip is left null.
        _player.Clip = load.Result;
    }

    private void WaitForOtherThreads(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Each try also moves game time on, so a playing film would run during the
                    // wait. Open waits before the player has its clip, and the test that seeks
                    // pauses first.
                    _world.Step();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );
}
