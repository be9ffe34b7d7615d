/*
 * Follows a change of top from the cards through the film to the hub, and checks the top worn, the
 * sound, the screen and the analytics. Each test opens its own game with using, because they start
 * from different scenes or content. The ways out of the activity are covered in turn: the film
 * seen to its end, skipped, left with the back button, or failing to play. A top counts as changed
 * once its film has begun, while a film that fails leaves the old one on.
 */
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;

namespace Zarpshop.Tests;

public class TopChangeTests
{
    private const string Films = "Content/ZarpShopGame-ZarpTops/Videos";

    [Fact]
    public void EveryTopIsNamedFilmedWornAndWashed()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        foreach (var top in Enum.GetValues<WibbitTop>().Reverse())
        {
            player.OpenCards();
            // The card first on show stays silent, so the player pages away before going to the
            // wanted one. Otherwise its info line might never come.
            player.Tap("ZarpTops:Next");
            player.Wait(0.6f);
            player.PageTo(top);
            string info = game.Data<WibbitTopData>($"Core/Data/Tops/{top}").voInfo.Key;
            // The key is a path and the heard line only its last part, hence the slash before it.
            player.WaitUntil(() => info.EndsWith($"/{player.Heard.Line}", StringComparison.Ordinal), timeout: 4);

            player.ChooseCard();
            var film = player.Film().Clip!;
            Assert.Equal($"{Films}/{top}", film.Key);
            Assert.Equal(film.Length, film.Sound!.Length, 0.25);
            player.Wait(1);
            // A second into the film nobody speaks and no music plays.
            Assert.Equal((null, 0), (player.Heard.Line, player.Heard.Music.Count));

            // From here on only the remarks after the film are collected, so that the pattern
            // below can demand exactly one from each character, Wibbit first.
            player.Heard.Lines.Clear();
            player.WaitFor("ZarpTops:State-Complete", timeout: 13);
            Assert.Equal(top, player.WornTop());
            player.WaitUntil(() => player.Hero().animator!.animator.GetBool("IsSpeaking"), timeout: 1);
            player.WaitUntil(() => !player.HasScene("ZarpTops"));
            Assert.Matches("^tops-wibbit-[a-z]+ tops-quib-[a-z]+$", string.Join(' ', player.Heard.Lines));
            // Once the scene has gone the film must not be held in memory any longer.
            Assert.DoesNotContain(film.Key, game.World.Assets.HeldKeys);

            player.Enter(ZarpShopGameTypes.Washing);
            player.Spray(seconds: 2);
            player.Release();
            Assert.False(player.Paint("Foam").Lumps.IsEmpty);
            player.FinishWashing();
        }
        // One for each top, all in the same game. Both counts have to change when a top is added.
        Assert.Equal(10, game.Analytics.Count(sent => sent == "complete zarpshop:washing"));
        Assert.Equal(10, game.Analytics.Count(sent => sent == "complete zarpshop:zarptops"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCinemasScreenIsNeverSeenEmpty(bool skipped)
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        player.OpenCards();
        player.Tap("ZarpTops:Choose");
        var (frame, film, still) = (
            player.Find("ZarpTops:Frame"),
            player.Find("ZarpTops:Film"),
            player.Find("ZarpTops:Still").Get<Image>()!
        );
        int framesSeen = 0,
            framesWithTheStill = 0;
        // Runs inside the wait conditions below, so it sees the frames while they pass. As long as
        // the frame is up, either the film must be opaque with a picture or the still must have
        // one.
        void Watch()
        {
            if (!frame.IsActiveInHierarchy)
                return;
            bool filmShows = film.Get<CanvasGroup>()!.Alpha == 1 && film.Get<Image>()!.Picture is not null;
            Assert.True(filmShows || still.Picture is not null, $"The screen is empty at {Time.Now:F2} s.");
            framesSeen++;
            framesWithTheStill += filmShows ? 0 : 1;
        }
        player.WaitUntil(() =>
        {
            Watch();
            return player.Film().IsPlaying;
        });
        if (skipped)
        {
            // Lets the film run for two seconds under watch before it is skipped.
            double skipAt = Time.Now + 2;
            player.WaitUntil(() =>
            {
                Watch();
                return Time.Now > skipAt;
            });
            player.SkipFilm();
        }
        player.WaitUntil(
            () =>
            {
                Watch();
                return !player.IsActive("ZarpTops:Cinema");
            },
            timeout: 20
        );

        // Without this the test would pass even if the frame had never been shown, since Watch
        // then returns before it checks anything.
        Assert.True(framesSeen > 60 && framesWithTheStill > 5, $"{framesSeen} frames, {framesWithTheStill} still");
    }

    [Fact]
    public void ATopWhoseFilmWasSkippedIsStillWornAfterAVisitToTheTitle()
    {
        using var game = new ShippedGame();
        game.Player.ChangeTop(WibbitTop.Helicopter);

        game.Player.LeaveHub();
        game.Player.GoToHub();

        Assert.Equal(WibbitTop.Helicopter, game.Player.WornTop());
    }

    [Fact]
    public void ChoosingBetweenTwoCardsTakesTheComingOneWhichThenStaysQuiet()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        player.OpenCards();

        player.Tap("ZarpTops:Next");
        // Chosen straight after Next, while the cards are still changing. The card that is coming
        // counts, not the FireEngine that is leaving.
        player.ChooseCard();
        player.Wait(2);

        Assert.Equal(WibbitTop.Helicopter, player.WornTop());
        Assert.DoesNotContain("tops-helicopter-name", player.Heard.Lines);
    }

    [Fact]
    public void TheFilmIsSilentWhenMusicWasSwitchedOffBeforehand()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        // Sent before the film exists, so its sound has to pick up the setting when it starts.
        game.Data<AudioBus>("Core/Data/AudioBus").DispatchSetMuteState(AudioGroup.MUSIC, false);
        game.Player.OpenCards();

        game.Player.ChooseCard();

        // Single demands that the film's sound is playing, at volume 0, and not merely absent.
        Assert.Equal(0, game.World.Mixer.Playing.Single(sound => sound.Clip == game.Player.Film().Clip!.Sound).Volume);
    }

    /// <summary>
    /// Back keeps the old top until a card has been chosen. From the film onwards the chosen one
    /// stays on, although the visit is reported as failed.
    /// </summary>
    [Theory]
    [InlineData("Reveal", WibbitTop.Default)]
    [InlineData("Interactive", WibbitTop.Default)]
    [InlineData("Video", WibbitTop.FireEngine)]
    [InlineData("Complete", WibbitTop.FireEngine)]
    public void TheBackButtonEndsEveryStateAtOnce(string state, WibbitTop worn)
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        player.Enter(ZarpShopGameTypes.ZarpTops);
        player.WaitFor(state == "Reveal" ? "ZarpTops:State-Reveal" : "ZarpTops:State-Interactive");
        if (state == "Interactive")
            player.Tap("ZarpTops:Next");
        // The steps add up: Complete needs the card chosen here and the film skipped below.
        if (state is "Video" or "Complete")
            player.ChooseCard();
        if (state == "Complete")
            player.SkipFilm();
        player.Wait(0.2f);

        player.PressBack();
        player.Heard.Lines.Clear();
        // A tap on Choose after Back must start nothing: the scene is not hidden and no film
        // plays.
        player.Tap("ZarpTops:Choose");
        player.Wait(0.4f);
        Assert.False(Canvas.HidesScene || player.Film().IsPlaying);
        player.Wait(6);

        Assert.False(player.HasScene("ZarpTops"));
        Assert.Equal(worn, player.WornTop());
        Assert.DoesNotContain(player.Heard.Lines, line => line.StartsWith("tops-", StringComparison.Ordinal));
        Assert.Equal(["Content/ZarpShop/Audio/Music"], player.Heard.Music);
        Assert.Equal("fail zarpshop:zarptops", game.Analytics[^1]);
    }

    [Theory]
    [InlineData(FilmDamage.CutShort, "cannot be read", false)]
    [InlineData(FilmDamage.SoundTrack, "cannot be read", true)]
    [InlineData(FilmDamage.LastFrame, "cannot be decoded", false)]
    public void AFilmThatFailsClosesTheActivityWithTheTopUnchanged(FilmDamage damage, string error, bool pressesBack)
    {
        // Declared before the game and so disposed after it, which keeps the folder in place while
        // the game may still read from it.
        using var content = new TempFolder();
        // The film is damaged in a copy of the content, so the shipped files stay as they are for
        // the other tests.
        using var game = new ShippedGame(scene: HubJourneys.HubScene, adjust: platform =>
            CopyContent(platform, content).WithFilm($"{Films}/FireEngine", damage)
        );
        game.World.Drawing += () => { };
        var player = game.Player;
        player.OpenCards();

        player.Tap("ZarpTops:Choose");
        player.WaitFor("ZarpTops:State-Hide", timeout: 2);
        if (pressesBack)
            player.PressBack();
        player.WaitUntil(() => !player.HasScene("ZarpTops"), timeout: 2);

        Assert.Equal(WibbitTop.Default, player.WornTop());
        // The failure alone still ends the activity as complete; only Back turns it into a fail.
        Assert.Equal($"{(pressesBack ? "fail" : "complete")} zarpshop:zarptops", game.Analytics[^1]);
        game.ExpectError(error);
    }

    private static Platform CopyContent(Platform platform, TempFolder copy)
    {
        // Write is called for the path inside the copy, and the real file then goes over it.
        // File.Copy throws on an existing file unless overwrite is set.
        foreach (string file in Directory.EnumerateFiles(platform.ContentFolder, "*", SearchOption.AllDirectories))
            File.Copy(file, copy.Write(Path.GetRelativePath(platform.ContentFolder, file), ""), overwrite: true);
        // Gives a new platform that reads from the copy; the one passed in keeps its folder.
        return platform with { ContentFolder = copy.Path };
    }
}
