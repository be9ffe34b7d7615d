namespace Tour.Chapters;

public sealed class TitleChapter() : Chapter(order: 10, "boot", "title")
{
    public override void Play(Guide guide)
    {
        var player = guide.Restart();
        guide.Stop("boot", () => player.Step(2));
        player.WaitUntil(() => !player.HasScene("Boot"));
        guide.Stop("title");
    }
}
