using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Zarpshop.Tests;

public sealed class TopCardTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);

    public TopCardTests() => Player.OpenCards();

    private Player Player => _game.Player;
    private IEnumerable<string> Lines =>
        Player.Heard.Lines.Where(line => line.StartsWith("tops-", StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstCardIsSilentAndHelpGoesOnAfterACardsLines()
    {
        Player.Wait(1);
        Player.Tap("ZarpTops:Next");
        for (double end = Time.Now + 12; Time.Now < end; Player.Step())
            Assert.True(
                _game.World.Mixer.Playing.Count(sound => sound.Clip.Name.StartsWith("tops-", StringComparison.Ordinal))
                    <= 1
            );

        Assert.Equal(["tops-help-start", "tops-helicopter-name", "tops-helicopter-info", "tops-help-choose"], Lines);
    }

    [Fact]
    public void ThePictureTootsWhenTappedAndChoosesNothing()
    {
        Player.Wait(1);
        Player.Tap("ZarpTops:Top-FireEngine/Place");
        Player.Wait(0.3f);

        Assert.Contains("Core/Audio/Horn", Player.Heard.Sounds);
        Assert.True(Player.IsActive("ZarpTops:State-Interactive"));
    }

    [Theory]
    [InlineData("Previous", 1, WibbitTop.Default)]
    [InlineData("Previous Next", 1, WibbitTop.FireEngine)]
    [InlineData("Next Next", 0.1f, WibbitTop.Digger)]
    [InlineData("Next Previous", 0.1f, WibbitTop.FireEngine)]
    [InlineData("Next Next Next Previous Next", 0, WibbitTop.Racer)]
    public void PagingAtAnyPaceEndsOnAWholeCard(string taps, float pause, WibbitTop expected)
    {
        foreach (string button in taps.Split(' '))
        {
            Player.Tap($"ZarpTops:{button}");
            Player.Wait(pause);
        }
        Player.Wait(1.6f);

        Assert.Equal(expected, Player.CardOnShow());
        var card = Player.Find($"ZarpTops:Top-{expected}/Card");
        Assert.Equal((Vector3.One, 1), (card.Transform.LocalScale, card.Get<CanvasGroup>()!.Alpha));
        var data = _game.Data<KX.Zarpshop.WibbitTopData>($"Core/Data/Tops/{expected}");
        Assert.Equal(
            [data.speed, data.strengh, data.weight, data.stars],
            ((string[])["Speed", "Strength", "Weight", "Stars"]).Select(row =>
                card.Find($"{row}/Markers")!
                    .Children.Count(marker => marker.IsActive && marker.Get<Image>()!.Alpha == 1)
            )
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void MovingOnEndsANameLineAndItsInfoLineNeverComes(int framesAfterTheCard)
    {
        Player.Tap("ZarpTops:Next");
        Player.Press(Player.ScreenPoint(Player.Find("ZarpTops:Next")));
        Player.WaitUntil(() => Player.CardOnShow() == WibbitTop.Helicopter);
        Player.Step(framesAfterTheCard);
        Player.Release();
        Player.Wait(0.3f);
        Assert.NotEqual("tops-helicopter-name", Player.Heard.Line);

        Player.Wait(5);
        Assert.DoesNotContain("tops-helicopter-info", Lines);
        Assert.Equal(["tops-digger-name", "tops-digger-info"], Lines.TakeLast(2));
    }
}
