/*
 * Tests how the audio manager settles competing requests: overlapping effects, rotating clips,
 * music fades, voice priorities, switched-off groups and sounds that cannot play. Tests send
 * requests through the bus of an AudioWorld, advance time, and compare its records. Two kinds of
 * name are in play: Completed holds config names such as TuneA, while Started, Playing and
 * VolumeOf go by clip keys such as A.
 */
using Ostrevo.Audio;

namespace Ostrevo.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RequestsThatShareAReferenceOverlapAndLeaveNothingBehind()
    {
        var pop = AudioWorld.Sound("Pop");
        int completed = 0;
        for (int round = 0; round < 2; round++)
        {
            _world.Bus.DispatchPlay(pop, 0, () => completed++);
            _world.Bus.DispatchPlay(pop, 0.5f, () => completed++);
            _world.Run(0.8f);
            // At 0.8 s the first sound has 0.2 s left and the delayed one, begun at 0.5 s, has 0.7
            // s left. The next 0.8 s ends both.
            Assert.Equal(["C", "C"], _world.Playing);
            _world.Run(0.8f);
        }

        Assert.Equal(4, completed);
        Assert.Empty(_world.World.Assets.HeldKeys);
        // Two channels for four requests: the second round reused those of the first.
        Assert.Equal(["Audio Channel", "Audio Channel"], _world.Find("Audio").Children.Select(child => child.Name));
    }

    [Fact]
    public void ClipsTakeTurns()
    {
        for (int i = 0; i < 4; i++)
            _world.PlayFor("Steps", 0.1f);

        // Steps has three clips, so the fourth request wraps round to the first.
        Assert.Equal(["A", "B", "C", "A"], _world.Started);
    }

    [Fact]
    public void ANewTrackStartsHalfwayThroughTheFadeOfTheOld()
    {
        _world.PlayFor("TuneA", 3);

        _world.PlayFor("TuneB", 0.45f);
        Assert.Equal(["A"], _world.Playing);
        // The old track has faded linearly for 0.45 of 1 s, which leaves 0.55 of its own scale of
        // 0.5, about 0.275. The new one waits for the 0.5 s mark.
        Assert.Equal(0.5f * 0.55f, _world.VolumeOf("A"), 0.02f);
        _world.Run(0.15f);
        // At 0.6 s the new track is already at full volume: it is not faded in.
        Assert.Equal(1, _world.VolumeOf("B"));
        _world.Run(0.5f);

        Assert.Equal(["B"], _world.Playing);
        Assert.Equal(["TuneA"], _world.Completed);
    }

    [Theory]
    [InlineData("A A", 0, "A")]
    [InlineData("A A", 60, "A")]
    [InlineData("A B", 0, "B")]
    [InlineData("A B", 1, "B")]
    [InlineData("A B A", 0, "A")]
    [InlineData("A B A", 20, "A")]
    [InlineData("A B A", 45, "A")]
    public void OnlyTheLastTrackAskedForPlaysOnAndIsNotRestarted(string tracks, int framesApart, string last)
    {
        foreach (string track in tracks.Split(' '))
        {
            _world.Play($"Tune{track}");
            _world.Step(framesApart);
        }
        _world.Run(1.2f);

        // The last track is also waited on after its request, so an old fade has time to end. What
        // counts here is that nothing else plays on.
        Assert.Equal([last], _world.Playing);
        Assert.Equal(last == "A" ? 0.5f : 1, _world.VolumeOf(last));
        // In "A B A" the first A is brought back from its fade instead of being started again, and
        // its volume returns to its full scale. Its callbacks stay pending, since a looping track
        // that plays on has not completed.
        Assert.Single(_world.Started, last);
        Assert.DoesNotContain($"Tune{last}", _world.Completed);
    }

    [Theory]
    [InlineData("Hello", "Bye", 20, "Bye", "Bye")]
    [InlineData("Hello", "Bye", 0, "Bye", "Bye")]
    [InlineData("Hello", "Aside", 20, "Hello Bye", "Hello Aside")]
    [InlineData("Important", "Bye", 20, "Hello", "Bye Important")]
    [InlineData("Important", "Aside", 0, "Hello", "Aside Important")]
    public void ALineReplacesJoinsOrYieldsToAnother(
        string first,
        string second,
        int frames,
        string heard,
        string completed
    )
    {
        _world.Play(first);
        _world.Step(frames);
        _world.PlayFor(second, 0.1f);

        // Heard lists clip keys: Important is heard as Hello, and Aside as Bye.
        Assert.Equal(heard.Split(' '), _world.Playing);
        _world.Run(1.1f);
        // The order is that of completion. A replaced line gets no callback, so Hello is missing
        // after Bye took over, while a refused line completes ahead of the one that refused it.
        Assert.Equal(completed.Split(' '), _world.Completed);
    }

    [Fact]
    public void StopsAreSilentAndFadesCallBackAndSpareEffects()
    {
        _world.Play("TuneA");
        _world.Play("Pop");
        _world.PlayFor("Hello", 0.1f);

        _world.Bus.DispatchStop(AudioWorld.Sound("Hello"));
        Assert.Equal(["A", "C"], _world.Playing);
        _world.Bus.DispatchFadeOutAll(0.2f);
        _world.Run(0.3f);
        Assert.Equal(["C"], _world.Playing);
        // Pop is only 0.4 s into its second, so this stop ends it, and without a callback. The
        // faded TuneA is thus the one completion.
        _world.Bus.DispatchStopAll(AudioGroup.SFX);
        _world.Run(2);

        Assert.Equal(["TuneA"], _world.Completed);
    }

    [Fact]
    public void AGroupThatIsSwitchedOffStaysSilentThroughFades()
    {
        List<(AudioGroup, float)> notices = [];
        _world.Bus.eventVolumeChange += (group, volume) => notices.Add((group, volume));
        _world.PlayFor("TuneA", 0.2f);
        _world.Bus.DispatchFadeOut(AudioGroup.MUSIC, 1);
        _world.Run(0.2f);

        // The flag means "on": false silences the group and stores 0, true brings it back.
        _world.Bus.DispatchSetMuteState(AudioGroup.MUSIC, false);
        for (int frame = 0; frame < 60; frame++)
        {
            // Asking again during the fade-out turns the fade round, and a rising volume must not
            // leak through the switched-off group either.
            if (frame == 10)
                _world.Play("TuneA");
            Assert.Equal(0, _world.VolumeOf("A"));
            _world.Step();
        }
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, _world.World.Preferences.GetInt("AudioMusicOn", -1));
        _world.Bus.DispatchSetMuteState(AudioGroup.MUSIC, true);

        Assert.Equal(0.5f, _world.VolumeOf("A"));
        Assert.Equal([(AudioGroup.MUSIC, 0), (AudioGroup.MUSIC, 1)], notices);
    }

    [Fact]
    public void OnlyAStoredOneOrNothingMeansOn()
    {
        // The constructor has already added a manager, so it is replaced by one that starts with
        // these preferences in place.
        _world.Find("Audio").DestroyNow();
        _world.World.Preferences.SetInt("AudioMusicOn", 2);
        _world.World.Preferences.SetInt("AudioSfxOn", 1);
        _world.AddManager();

        List<bool> answers = [];
        foreach (var group in Enum.GetValues<AudioGroup>())
            _world.Bus.DispatchGetMuteState(group, answers.Add);

        // A stored 2 counts as off, a stored 1 as on, and the group without an entry is on.
        Assert.Equal([false, true, true], answers);
    }

    [Theory]
    [InlineData("Missing", "Sounds/Missing")]
    [InlineData("Empty", null)]
    [InlineData("NoClip", null)]
    [InlineData("Damaged", "cut short or damaged")]
    [InlineData("Untabled", "AudioAssetTable: untabled")]
    public void ASoundThatCannotPlayStillCompletes(string sound, string? error)
    {
        // The rows fail at different points: no config, no clip in the config, a key without a
        // clip, a broken file, and a voice key that no table lists. Untabled also names clip A
        // directly, yet that is not used as a substitute.
        _world.PlayFor(sound, 0.1f);

        Assert.Equal([sound], _world.Completed);
        Assert.Empty(_world.Started);
        if (error is not null)
            _world.ExpectError(error);
    }

    [Fact]
    public void VoicesFollowTheLocaleAndFallBackToEnglish()
    {
        _world.PlayFor("Hello", 0.1f);
        Assert.Null(CopyLocalizationHelper.GetLocalizedCopy("play"));

        _world.World.Localization.SelectedLocale = "de";
        _world.PlayFor("Hello", 0.1f);
        // The German table has no entry for bye, so the English clip is taken.
        _world.PlayFor("Bye", 0.1f);

        Assert.Equal(["Hello", "Hallo", "Bye"], _world.Started);
        Assert.Equal("Spielen", CopyLocalizationHelper.GetLocalizedCopy("play"));
    }
}
