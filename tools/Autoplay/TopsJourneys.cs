using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;
using KX.Zarpshop.Core.Utils;

namespace Autoplay;

/// <summary>Ways through the tops activity.</summary>
public static class TopsJourneys
{
    /// <summary>From anywhere, until the first card is up and the buttons can be tapped.</summary>
    public static void OpenCards(this Player player)
    {
        player.Enter(ZarpShopGameTypes.ZarpTops);
        player.WaitFor("ZarpTops:State-Interactive");
    }

    /// <summary>The card that is up, or the one that is leaving during a change.</summary>
    public static WibbitTop CardOnShow(this Player player) =>
        player.Find("ZarpTops:Cards").Get<StateMachine>()!.Current!.Get<ZarpShopGameZarpTopsTop>()!.data.id;

    /// <summary>The top whose model stands in the hub.</summary>
    public static WibbitTop WornTop(this Player player) =>
        Enum.Parse<WibbitTop>(player.Hero().Name["Wibbit-".Length..]);

    public static Character Hero(this Player player) =>
        player.Find("ZarpShop:Hotspots/Wibbit").GetInChildren<Character>()!;

    public static void PageTo(this Player player, WibbitTop top)
    {
        while (player.CardOnShow() is var shown && shown != top)
        {
            player.Tap("ZarpTops:Next");
            player.WaitUntil(() => player.CardOnShow() != shown, timeout: 1);
        }
    }

    /// <summary>Chooses the card on show, and waits for its film to start.</summary>
    public static void ChooseCard(this Player player)
    {
        player.Tap("ZarpTops:Choose");
        player.WaitUntil(() => player.Film().IsPlaying);
    }

    public static VideoPlayer Film(this Player player) => player.Find("ZarpTops:VideoPanel").Get<VideoPlayer>()!;

    /// <summary>Taps the skip button as soon as it is in reach.</summary>
    public static void SkipFilm(this Player player)
    {
        player.WaitUntil(() => player.ScreenPoint(player.Find("ZarpTops:Skip")).X < Screen.Width - 60);
        player.Tap("ZarpTops:Skip");
        player.WaitFor("ZarpTops:State-Complete", timeout: 1);
    }

    /// <summary>From anywhere, through the whole activity, until the hub is at rest with the hero in that top.</summary>
    public static void ChangeTop(this Player player, WibbitTop top)
    {
        player.OpenCards();
        player.PageTo(top);
        player.ChooseCard();
        player.SkipFilm();
        player.WaitFor("ZarpShop:State-Intro");
        player.GoToHub();
    }
}
