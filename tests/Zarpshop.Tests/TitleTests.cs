/*
 * Plays the title of the shipped game through a simulated player and checks what the child hears,
 * which cut scene runs and what a tap does. xUnit makes a new instance for each case, so each has
 * its own game, which the constructor runs as far as State-Intro and Dispose ends. The cases about
 * coming back share ReturnToTheTitle, which leaves by one of two routes and ends with the step
 * that leads home.
 */
using Autoplay;

namespace Zarpshop.Tests;

public sealed class TitleTests : IDisposable
{
    private readonly ShippedGame _game = new();

    public TitleTests() => _game.Player.WaitFor("Title:State-Intro");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnIdleChildIsWelcomedAndThenHearsTheHelpLinesInTurn()
    {
        var heard = _game.Player.Heard;

        // Seven lines are two of greeting, one intro of any variant and four of help. The fourth
        // help line is there to show that the turn goes from title-help-3 back to title-help-1.
        _game.Player.WaitUntil(() => heard.Lines.Count == 7, timeout: 90);

        Assert.Equal(["title-meet-wibbit", "title-welcome"], heard.Lines[..2]);
        Assert.StartsWith("title-intro-", heard.Lines[2]);
        Assert.Equal(["title-help-1", "title-help-2", "title-help-3", "title-help-1"], heard.Lines[3..]);
    }

    [Theory]
    [InlineData("hub", "State-Return", new[] { "title-return", "title-intro-", "title-help-1" })]
    [InlineData("grown-ups", "State-Reveal", new[] { "title-help-1" })]
    public void BackFromTheHubTheChildIsWelcomedBackAndFromTheGrownupsAreaHelpedAtOnce(
        string from,
        string cutScene,
        string[] lines
    )
    {
        var player = _game.Player;
        ReturnToTheTitle(from);

        player.WaitFor($"Title:{cutScene}");
        // Drops what was said before this cut scene, so that the count below covers the return
        // alone.
        player.Heard.Lines.Clear();
        player.WaitUntil(() => player.Heard.Lines.Contains("title-help-1"), timeout: 60);
        // Zip stops at the shorter list, so a missing or extra line would go unnoticed without
        // this count.
        Assert.Equal(lines.Length, player.Heard.Lines.Count);
        Assert.All(lines.Zip(player.Heard.Lines), pair => Assert.StartsWith(pair.First, pair.Second));
    }

    [Theory]
    [InlineData("hub", "State-Return", 3.1f, 9f)]
    [InlineData("grown-ups", "State-Reveal", 10.5f, 9.5f)]
    public void BackAtTheTitleItsCutSceneWaitsAtItsFirstFrameUntilTheLoadingScreenHasGone(
        string from,
        string cutScene,
        float cameraHeight,
        float cameraDistance
    )
    {
        const string LoadingScreen = "PersistentManagers:LoadingScreen/Canvas";
        var player = _game.Player;
        ReturnToTheTitle(from);
        player.WaitUntil(() => player.HasScene("Title"));

        Vector3? coveredAt = null;
        while (!player.IsActive($"Title:{cutScene}"))
        {
            // Each frame before the cut scene must still be covered. The camera place kept at the
            // end is that of the last covered frame; if there was none, it stays null and the
            // distance check throws.
            Assert.True(player.IsActive(LoadingScreen), "the title stood idle after the loading screen had gone");
            coveredAt = player.Find("Title:Camera").Transform.Position;
            player.Step();
        }

        Assert.False(player.IsActive(LoadingScreen));
        Assert.InRange(Vector3.Distance(new Vector3(0, cameraHeight, cameraDistance), coveredAt!.Value), 0, 0.01f);
    }

    [Fact]
    public void DoorsTappedAtOnceKeepTheGrownupsButtonOutOfTheCutScene()
    {
        _game.Player.Tap("Title:PlayButton");
        _game.Run(1);

        Assert.True(_game.Player.IsActive("Title:State-ZarpShop"));
        Assert.False(_game.Player.Find("Title:GrownupsButton").Get<Image>()!.Enabled);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 6, true)]
    [InlineData(0.5f, 120, false)]
    public void ATapOfAnyLengthOpensTheDoorsButADragDoesNot(float seconds, float slide, bool opens)
    {
        var player = _game.Player;
        var button = player.ScreenPoint(player.Find("Title:PlayButton"));

        player.Press(button);
        // With zero seconds the release follows the press with no move between. A slide of 6 over
        // three seconds still opens the doors, and one of 120 in half a second does not, so
        // distance decides and not time.
        if (seconds > 0)
            player.MoveTo(button + new Vector2(slide, 0), seconds);
        player.Release();

        Assert.Equal(opens, player.IsActive("Title:State-ZarpShop"));
    }

    // From the hub by its home button, or from the grown-ups' area through the gate and back.
    private void ReturnToTheTitle(string from)
    {
        var player = _game.Player;
        if (from == "hub")
        {
            player.LeaveHub();
            return;
        }
        player.OpenGate();
        player.PassGate();
        player.Tap("Grownups:Home");
    }
}
