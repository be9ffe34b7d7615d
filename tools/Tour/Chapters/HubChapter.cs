/*
 * Goes from the title through the loading scene to the hub, picturing it from two angles.
 */
using Autoplay;

namespace Tour.Chapters;

public sealed class HubChapter() : Chapter(order: 20, "loading", "hub", "hub-turned")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.OpenDoors();
        player.WaitUntil(() => !player.HasScene("Title"));
        guide.Stop("loading", () => player.Step(2));
        player.WaitFor("ZarpShop:State-Intro");
        player.GoToHub();
        guide.Stop("hub", 4.8f);
        guide.Stop("hub-turned", () => player.LookAround(560));
        // Undoes the turn of 560, so the next chapter finds the view as before.
        player.LookAround(-560);
    }
}
