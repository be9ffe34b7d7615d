using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Tour.Chapters;

public sealed class TopsChapter() : Chapter(order: 30, "tops-card")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.OpenCards();
        player.PageTo(WibbitTop.Digger);
        player.Wait(1);
        guide.Stop("tops-card");
    }
}
