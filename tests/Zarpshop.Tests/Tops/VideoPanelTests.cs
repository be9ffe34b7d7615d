/*
 * Runs a video panel, built from a small inline scene, against a test world holding two films, and
 * checks the states it reports, the assets it holds, its volume and its fade. xUnit makes a new
 * instance for each test case, so the constructor's world, panel and list of states are never
 * shared between cases. Time moves when a test calls Run, so the seconds given there decide how
 * far a film or fade has got.
 */
using KX.Zarpshop.Core.Video;
using Ostrevo.Audio;
using Ostrevo.Video;
using static Ostrevo.Video.VideoState;

namespace Zarpshop.Tests;

public sealed class VideoPanelTests : IDisposable
{
    private readonly TestWorld _world = new(
        platform => platform.WithFilm("One").WithFilm("Two"),
        ("Bus.asset.yaml", "AudioBus: {}")
    );
    /// <summary>
    /// Filled by the handler added in the constructor, before a test loads anything, so the Loading
    /// state is caught too.
    /// </summary>
    private readonly List<VideoState> _states = [];
    private readonly VideoController _panel;

    public VideoPanelTests()
    {
        _world.Open(
            """
            - name: Panel
              components:
                - AudioSource
                - VideoPlayer: { Target: Picture }
                - VideoController: { _videoPlayer: ., _videoAudioSource: ., _audioBus: Bus, _canvasGroup: Picture }
              children: [{ name: Picture, components: [Image, CanvasGroup] }]
            """
        );
        _panel = _world.Get<VideoController>("Panel");
        _panel.Event_VideoStateChange += _states.Add;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASecondVideoReplacesTheFirstAndPlaysToItsEndUnasked()
    {
        int ready = 0;
        _panel.Event_ReadyCallback += () => ready++;
        _panel.LoadVideo(new("One"));
        _world.Run(0.5f);
        // Taken before the second load, because afterwards the panel no longer leads to this
        // picture.
        var firstPicture = _world.Get<Image>("Picture").Picture!;

        _panel.LoadVideo(new("Two"));
        _world.Run(1.5f);

        // Complete comes once, after the second film, so the expected list has 5 + 5 + 1 = 11
        // states.
        VideoState[] onePlay = [Loading, FirstFrameReady, Prepared, Playing, Stopped];
        Assert.Equal([.. onePlay, .. onePlay, Complete], _states);
        Assert.Equal(2, ready);
        Assert.True(firstPicture.IsDestroyed);
        Assert.DoesNotContain("One", _world.World.Assets.HeldKeys);
    }

    [Theory]
    [InlineData(Loading)]
    [InlineData(FirstFrameReady)]
    [InlineData(Prepared)]
    public void AVideoClearedBeforeItHasStartedNeverDoes(VideoState moment)
    {
        _panel.Event_VideoStateChange += state =>
        {
            if (state == moment)
                _panel.Clear();
        };
        _panel.LoadVideo(new("One"));
        // For Loading, Clear is also called once LoadVideo has returned, not just from inside the
        // event.
        if (moment == Loading)
            _panel.Clear();

        _world.Run(0.5f);

        Assert.Equal(moment, _panel.state);
        Assert.Empty(_world.World.Mixer.Playing);
        Assert.DoesNotContain("One", _world.World.Assets.HeldKeys);
    }

    [Fact]
    public void OnlyTheMusicsVolumeSilencesItOrBringsItBack()
    {
        var bus = _world.Data<AudioBus>("Bus");

        bus.DispatchVolumeChange(AudioGroup.MUSIC, 0);
        // If effects counted too, this would bring the volume back to 1.
        bus.DispatchVolumeChange(AudioGroup.SFX, 1);
        Assert.Equal(0, _panel.volume);

        bus.DispatchVolumeChange(AudioGroup.MUSIC, 0.4f);
        bus.DispatchVolumeChange(AudioGroup.SFX, 0);
        // A music volume of 0.4 gives 1, so the bus switches the sound on or off and does not
        // scale it.
        Assert.Equal(1, _panel.volume);
    }

    [Fact]
    public void AFadeOutClosesThePanelUnlessItIsShownAgainMeanwhile()
    {
        var group = _world.Get<CanvasGroup>("Picture");
        _panel.Show(force: true);
        _panel.Hide(force: false);
        _world.Run(0.3f);
        _panel.Show(force: false);
        // As long as the complete fade below needs, so a hide that was still under way would have
        // closed the panel by now.
        _world.Run(0.6f);
        Assert.Equal((true, 1), (group.IsRunning, group.Alpha));

        _panel.Hide(force: false);
        _world.Run(0.6f);
        Assert.Equal((false, 0), (group.IsRunning, group.Alpha));
    }
}
