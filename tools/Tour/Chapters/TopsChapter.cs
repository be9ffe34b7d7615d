/*
 * Chooses a top from the cards, watches its film and pictures the changed character. The steps
 * follow one run of the game and end back in the shop, where the next chapter can take over.
 */
using Autoplay;
using KX.Zarpshop.Core.Utils;

namespace Tour.Chapters;

public sealed class TopsChapter() : Chapter(order: 30, "tops-card", "tops-video", "tops-changed")
{
    private const float FilmEndsIn = 0.5f;

    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.OpenCards();
        guide.Film("tops-card-film", () => NextCard(player));
        player.PageTo(WibbitTop.Digger);
        player.Wait(1);
        guide.Stop("tops-card");
        guide.Film("tops-video-film", () =>
        {
            player.ChooseCard();
            player.Wait(1);
        });
        player.Wait(2);
        guide.Stop("tops-video", 2.5f);
        var film = player.Film();
        // Skips to the film's last half second: one of length 10 is left once its time passes 9.5.
        // The second condition ends the wait if the film has already stopped.
        player.WaitUntil(() => film.Time > film.Length - FilmEndsIn || !film.IsPlaying);
        guide.Film("tops-changed-film", () =>
        {
            player.WaitFor("ZarpTops:State-Complete");
            guide.Stop("tops-changed", 1.7f);
        });
        player.WaitFor("ZarpShop:State-Intro");
    }

    /// <summary>Taps the next card's arrow and watches the new card come.</summary>
    public static void NextCard(Player player)
    {
        player.Tap("ZarpTops:Next");
        player.Wait(0.8f);
    }
}
