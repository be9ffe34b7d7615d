using Autoplay;

namespace Tour.Chapters;

public sealed class HubChapter() : Chapter(order: 20, "hub", "hub-turned")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.GoToHub();
        guide.Stop("hub", 4.8f);
        guide.Stop("hub-turned", () => player.LookAround(560));
        player.LookAround(-560);
    }
}
