/*
 * Checks the cards from which a top is chosen: their spoken lines, the paging, and what is visible
 * in each frame of a change. The constructor opens the cards in a fresh game for every case. Tests
 * of the end state wait and then look once, while those about a change step the game frame by
 * frame and check as they go.
 */
using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Zarpshop.Tests;

public sealed class TopCardTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);

    public TopCardTests() => Player.OpenCards();

    private Player Player => _game.Player;
    /// <summary>
    /// A lazy query, so each read filters the lines heard up to that moment.
    /// </summary>
    private IEnumerable<string> Lines =>
        Player.Heard.Lines.Where(line => line.StartsWith("tops-", StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstCardIsSilentAndHelpGoesOnAfterACardsLines()
    {
        Player.Wait(1);
        Player.Tap("ZarpTops:Next");
        // For twelve seconds of game time no frame may have two of these lines playing at once.
        for (double end = Time.Now + 12; Time.Now < end; Player.Step())
            Assert.True(
                _game.World.Mixer.Playing.Count(sound => sound.Clip.Name.StartsWith("tops-", StringComparison.Ordinal))
                    <= 1
            );

        // The list starts with help and goes straight to the second card, so the one first on show
        // was not named.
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

    /// <summary>
    /// Paging starts at FireEngine, with Default before it and Helicopter, Digger and Racer after
    /// it. The last case goes Helicopter, Digger, Racer, Digger, Racer with no pause, and no tap
    /// may be lost.
    /// </summary>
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
        // Full size and opacity show that the change has run to its end.
        Assert.Equal((Vector3.One, 1), (card.Transform.LocalScale, card.Get<CanvasGroup>()!.Alpha));
        var data = _game.Data<KX.Zarpshop.WibbitTopData>($"Core/Data/Tops/{expected}");
        // Each row must show as many opaque markers as its figure says. The rows are named in the
        // same order as the figures.
        Assert.Equal(
            [data.speed, data.strengh, data.weight, data.stars],
            ((string[])["Speed", "Strength", "Weight", "Stars"]).Select(row =>
                card.Find($"{row}/Markers")!
                    .Children.Count(marker => marker.IsActive && marker.Get<Image>()!.Alpha == 1)
            )
        );
    }

    /// <summary>
    /// Two taps 0.1 s apart bring a single card, while 0.7 s apart each brings its own.
    /// </summary>
    [Theory]
    [InlineData("Next", 0, 1)]
    [InlineData("Previous", 0, 1)]
    [InlineData("Next Next", 0.1f, 1)]
    [InlineData("Next Previous", 0.3f, 1)]
    [InlineData("Next Next", 0.7f, 2)]
    public void EveryFrameOfAChangeShowsAWholeCardOfTheComingTop(string taps, float pause, int cardsThatCame)
    {
        Player.Wait(1);
        var cards = Player
            .Find("ZarpTops:State-Interactive")
            .Get<KX.Zarpshop.Content.ZarpShop.ZarpShopGameZarpTopStateInteractive>()!;
        var portraits = Player
            .Find("ZarpTops:Console")
            .AndDescendants()
            .Where(part => part.Name == "Portrait")
            .ToList();
        // Opening the cards may already have played this sound, so only the difference is counted.
        int shows = Player.Heard.Sounds.Count(IsCardShow);
        void Watch(float seconds)
        {
            for (double end = Time.Now + seconds; Time.Now < end; Player.Step())
            {
                // Looked up anew in each frame, because the top in view changes with the taps. The
                // card is known by its picture, so any portrait in the console may be the one that
                // shows it.
                var coming = Player.Find($"ZarpTops:Top-{cards.topInView.id}/Portrait").Get<Image>()!.Picture;
                Assert.True(
                    portraits.Any(portrait => portrait.Get<Image>()!.Picture == coming && IsWhole(portrait)),
                    $"No whole card of {cards.topInView.id} at {Time.Now:F2} s."
                );
            }
        }

        foreach (string button in taps.Split(' '))
        {
            Player.Tap($"ZarpTops:{button}");
            Watch(pause);
        }
        Watch(1.2f);

        Assert.Equal(cardsThatCame, Player.Heard.Sounds.Count(IsCardShow) - shows);
        static bool IsCardShow(string sound) => sound.EndsWith("/CardShow", StringComparison.Ordinal);
    }

    // On the screen, opaque and at least at its full size: the card that a picture lies on, and all that holds it.
    private static bool IsWhole(SceneObject portrait)
    {
        // Climbs from the picture to the nearest object with a CanvasGroup, which is the card's
        // face. The face may be larger than full size for a moment, but its parent must be exactly
        // at scale one and every group from the face upwards opaque.
        var face = portrait;
        while (face.Get<CanvasGroup>() is null)
            face = face.Parent!;
        return portrait.IsActiveInHierarchy
            && face.Transform.LocalScale.X >= 1
            && face.Parent!.Transform.LocalScale == Vector3.One
            && AndAbove(face).All(part => part.Get<CanvasGroup>() is not { } group || group.Alpha == 1);

        static IEnumerable<SceneObject> AndAbove(SceneObject part)
        {
            for (var at = part; at is not null; at = at.Parent)
                yield return at;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void MovingOnEndsANameLineAndItsInfoLineNeverComes(int framesAfterTheCard)
    {
        Player.Tap("ZarpTops:Next");
        // Pressed before the card has come and held, so that the release, which makes it a tap,
        // falls an exact number of frames after the card's arrival.
        Player.Press(Player.ScreenPoint(Player.Find("ZarpTops:Next")));
        Player.WaitUntil(() => Player.CardOnShow() == WibbitTop.Helicopter);
        Player.Step(framesAfterTheCard);
        Player.Release();
        Player.Wait(0.3f);
        Assert.NotEqual("tops-helicopter-name", Player.Heard.Line);

        Player.Wait(5);
        Assert.DoesNotContain("tops-helicopter-info", Lines);
        // Earlier lines may include the helicopter's name, so only the last two are compared.
        Assert.Equal(["tops-digger-name", "tops-digger-info"], Lines.TakeLast(2));
    }
}
