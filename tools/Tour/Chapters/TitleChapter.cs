/*
 * Boots a fresh run, pictures the boot after two steps, then the title, and taps play to enter.
 */
namespace Tour.Chapters;

public sealed class TitleChapter() : Chapter(order: 10, "boot", "title", "title-enter")
{
    public override void Play(Guide guide)
    {
        var player = guide.Restart();
        guide.Stop("boot", () => player.Step(2));
        player.WaitFor("Title:State-Intro");
        player.Wait(4);
        guide.Stop("title");
        player.Tap("Title:PlayButton");
        guide.Stop("title-enter", 1.9f);
    }
}
