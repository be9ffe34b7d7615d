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
        if (from == "hub")
        {
            player.LeaveHub();
        }
        else
        {
            player.OpenGate();
            player.PassGate();
            player.Tap("Grownups:Home");
        }

        player.WaitFor($"Title:{cutScene}");
        player.Heard.Lines.Clear();
        player.WaitUntil(() => player.Heard.Lines.Contains("title-help-1"), timeout: 60);
        Assert.Equal(lines.Length, player.Heard.Lines.Count);
        Assert.All(lines.Zip(player.Heard.Lines), pair => Assert.StartsWith(pair.First, pair.Second));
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
        if (seconds > 0)
            player.MoveTo(button + new Vector2(slide, 0), seconds);
        player.Release();

        Assert.Equal(opens, player.IsActive("Title:State-ZarpShop"));
    }
}
