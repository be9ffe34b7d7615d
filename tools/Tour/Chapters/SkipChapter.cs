using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Tour.Chapters;

/// <summary>A film cut short, in a run of its own so that the chapters before it play as they always have.</summary>
public sealed class SkipChapter() : Chapter(order: 95, "tops-skipped")
{
    public override void Play(Guide guide)
    {
        var player = guide.Restart();
        player.OpenCards();
        player.PageTo(WibbitTop.Racer);
        player.ChooseCard();
        player.Wait(2);
        guide.Film("tops-skipped-film", () =>
        {
            player.SkipFilm();
            guide.Stop("tops-skipped", 1.2f);
        });
        player.WaitFor("ZarpShop:State-Intro");
        guide.Quit();
    }
}
