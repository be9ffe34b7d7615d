using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Tour.Chapters;

public sealed class TopsChapter() : Chapter(order: 30, "tops-card", "tops-video", "tops-changed")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.OpenCards();
        player.PageTo(WibbitTop.Digger);
        player.Wait(1);
        guide.Stop("tops-card");
        player.ChooseCard();
        player.Wait(3);
        guide.Stop("tops-video", 2.5f);
        player.WaitFor("ZarpTops:State-Complete");
        guide.Stop("tops-changed", 1.7f);
        player.WaitFor("ZarpShop:State-Intro");
    }
}
