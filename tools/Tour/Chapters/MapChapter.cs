/*
 * Enters the map game in the present run, pictures its opening, each location and a character met
 * at the farm, then presses back to leave.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Tour.Chapters;

public sealed class MapChapter()
    : Chapter(
        order: 60,
        "map-standby",
        "map-welcome",
        "map",
        "map-location-1",
        "map-location-2",
        "map-location-3",
        "map-location-4",
        "map-location-5",
        "map-character"
    )
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.Enter(ZarpShopGameTypes.Map);
        player.WaitFor("Screen:State-Setup");
        guide.Stop("map-standby", 0.9f);
        guide.Stop("map-welcome", 1.3f);
        player.WaitFor(MapJourneys.OnMap);
        guide.Stop("map");
        // Locations count from 0 and stop names from 1, so index 0 makes map-location-1. The names
        // declared above must keep step with the length of Locations.
        for (int i = 0; i < MapJourneys.Locations.Length; i++)
            guide.Stop($"map-location-{i + 1}", () =>
            {
                player.Visit(MapJourneys.Locations[i]);
                player.Wait(1);
            });
        player.Visit("Farm");
        player.Meet(player.Find("Screen:Locations/Cow"));
        guide.Stop("map-character", 2.4f);
        player.PressBack();
    }
}
