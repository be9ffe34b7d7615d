/*
 * Tests the Grownups scene: its popovers, sound switches, links, store page and way back to the
 * title. Visit starts a game directly in that scene, keeps its data and settings in a temporary
 * folder and sends web pages to Open, which only records them. The folder outlives the games, so a
 * second Visit within a test behaves like a restart. Only the first test comes in through the
 * gate.
 */
using Autoplay;

namespace Zarpshop.Tests;

public sealed class GrownupsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _opened = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EveryPopoverOpensAndClosesAndHomeLeadsBackToTheTitle()
    {
        using var game = new ShippedGame();
        var player = game.Player;
        player.OpenGate();
        player.PassGate();

        // Privacy comes twice, so that a popover is also opened again after it has been closed.
        foreach (string tile in (string[])["Together", "Privacy", "Credits", "Build", "Rate", "Privacy"])
        {
            player.OpenPopover(tile);
            Assert.Equal(Vector3.One, player.Find($"Grownups:State{tile}/Panel").Transform.LocalScale);
            // Home lies behind the open popover and must not react. If it did, the scene would be
            // left and the steps that follow would fail.
            player.Tap("Grownups:Home");
            player.AnswerPopover();
        }
        player.Tap("Grownups:Home");

        player.WaitFor("Title:State-Intro");
        Assert.False(player.HasScene("Grownups"));
        Assert.Contains("design grownups", game.Analytics);
        Assert.Contains("grownups-welcome", player.Heard.Lines);
    }

    [Fact]
    public void TheLoadingScreenTakesThePointerAtOnceAndCoversTheWholeChange()
    {
        const string LoadingScreen = "PersistentManagers:LoadingScreen/Canvas";
        using var game = Visit();
        var player = game.Player;

        player.Tap("Grownups:Home");
        // Tapped straight after Home, before the scene has changed. The switch has to stay on,
        // which shows that the loading screen already takes the pointer.
        player.Tap("Grownups:Menu/Music");
        Assert.True(game.Get<Toggle>("Menu/Music").IsOn);

        player.WaitUntil(() => player.HasScene("Title"));
        // The title is loaded by now but still covered. The flag may drop only once the loading
        // screen has gone, or the change of scenes would be seen.
        Assert.True(Canvas.HidesScene);
        player.WaitUntil(() => !player.IsActive(LoadingScreen), timeout: 2);
        Assert.False(Canvas.HidesScene);
    }

    [Fact]
    public void MusicSwitchedOffStaysOffAfterARestartUntilAYesTurnsItBackOn()
    {
        // The first game is disposed before the second starts, so the switch can only be
        // remembered through the shared data folder.
        using (var first = Visit())
            first.Player.Tap("Grownups:Menu/Music");

        using var game = Visit();
        var player = game.Player;
        (bool, bool) Switches() => (game.Get<Toggle>("Menu/Music").IsOn, game.Get<Toggle>("Menu/Effects").IsOn);
        Assert.Equal((false, true), Switches());
        // Showing the switches sends them nowhere.
        Assert.Contains("[GrownupsStateMenu] Handle Get Music Mute State: False", game.Messages);
        Assert.DoesNotContain(game.Messages, message => message.StartsWith("[GrownupsStateMenu] Toggle"));

        player.Tap("Grownups:Menu/Effects");
        player.OpenPopover("SoundsOn");
        Assert.Equal("grownups-confirm-reset", player.Heard.Line);
        player.AnswerPopover("No");
        Assert.Equal((false, false), Switches());
        // Answering also cuts the spoken question short, without waiting for its end.
        Assert.Null(player.Heard.Line);

        player.OpenPopover("SoundsOn");
        player.AnswerPopover("Yes");
        Assert.Equal((true, true), Switches());
        // The fallback is 0, so a preference that was never written fails here as well.
        Assert.Equal(1, game.World.Preferences.GetInt("AudioMusicOn", 0));
        Assert.Equal(1, game.World.Preferences.GetInt("AudioSfxOn", 0));
    }

    [Fact]
    public void ADoubleTapOnCloseDoesNotAlsoCloseTheNextPopover()
    {
        using var game = Visit();
        var player = game.Player;
        player.OpenPopover("Build");

        player.Tap("Grownups:StateBuild/Close");
        // The second tap lands while the popover is already closing. It must not be kept and spent
        // on the next one.
        player.Tap("Grownups:StateBuild/Close");
        player.WaitFor("Grownups:StateMenu");
        // Press, one step and release are done by hand so that Privacy is opened in the first
        // moment the menu is back, when a leftover close would do harm.
        game.World.Pointer.Press(player.ScreenPoint(player.Find("Grownups:Tiles/Privacy")));
        player.Step();
        player.Release();
        player.Wait(1);

        Assert.True(player.IsActive("Grownups:StatePrivacy"));
    }

    [Fact]
    public void ThePagesSayWhichBuildThisIsAndWhereItsDataIs()
    {
        using var game = Visit();
        game.Player.OpenPopover("Privacy");
        game.Player.AnswerPopover();
        game.Player.OpenPopover("Build");

        Assert.Matches(
            @"^Version: [\d.]+ \(\w+\) \nContent Profile: \S+ \nContent Badge: \S+ \nContent Bucket: \S+ \nEnvironment: \S+ \n$",
            game.Get<Text>("StateBuild/Details").Value
        );
        // One of the page's texts ends with the data folder, which here is the temporary one
        // passed in by Visit.
        Assert.Contains(game.Find("StatePrivacy").GetAllInChildren<Text>(), label =>
            label.Value.EndsWith(_folder.Path)
        );
    }

    [Fact]
    public void ALinkOpensOnATapButNotOnADragAndIsForgottenOnComingBack()
    {
        using var game = Visit();
        var player = game.Player;
        player.OpenPopover("Credits");
        var link = player.ScreenPoint(player.Find("Grownups:Links/SDL"));

        // The pointer goes down and up on the link's account, but 20 pixels of travel make it a
        // drag, so no page may open.
        player.Drag(link, link + new Vector2(0, 20));
        Assert.Empty(_opened);
        player.Wait(1);
        player.Tap("Grownups:Links/SDL");
        Assert.Equal(["https://www.libsdl.org/"], _opened);

        player.AnswerPopover();
        Assert.Null(game.World.Browser.LastAddress);
    }

    /// <summary>
    /// Without an address there is no page to open. With one, {0} is filled with the game's id, so
    /// the address ends in id=zarpshop.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{ "storeAddress": "https://shop.example/app?id={0}" }""", "https://shop.example/app?id=zarpshop")]
    public void RateOpensTheStorePageOrSaysThatThereIsNone(string settings, string? page)
    {
        _folder.Write(Settings.FileName, settings);
        using var game = Visit();
        game.Player.OpenPopover("Rate");

        game.Player.Tap("Grownups:StateRate/Yes");
        game.Player.Wait(1);

        // SingleOrDefault gives null for no page and throws for two, so a page opened twice fails
        // too.
        Assert.Equal(page, _opened.SingleOrDefault());
        // The popover closes only when a page was opened. Otherwise it stays to show the message
        // checked below.
        Assert.Equal(page is null, game.Player.IsActive("Grownups:StateRate"));
        Assert.Equal(page is null, game.Get<Text>("StateRate/Message").Value.Contains("no store page"));
    }

    private ShippedGame Visit()
    {
        var game = new ShippedGame(scene: GrownupsJourneys.GrownupsScene, adjust: platform =>
            platform with
            {
                DataFolder = _folder.Path,
                SettingsFile = Path.Combine(_folder.Path, Settings.FileName),
                OpenWebPage = Open,
            }
        );
        // The scene is open before its menu is ready for taps, so callers get the game only after
        // this wait.
        game.Player.WaitForMenu();
        return game;
    }

    private bool Open(Uri page)
    {
        // AbsoluteUri is the normalised form: a bare host gains a closing slash, and expected
        // addresses have to be written that way.
        _opened.Add(page.AbsoluteUri);
        return true;
    }
}
