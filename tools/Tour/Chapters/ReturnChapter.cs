/*
 * Leaves the hub and pictures the title screen in its return state.
 */
using Autoplay;

namespace Tour.Chapters;

public sealed class ReturnChapter() : Chapter(order: 70, "title-return")
{
    public override void Play(Guide guide)
    {
        guide.Player.LeaveHub();
        guide.Player.WaitFor("Title:State-Return");
        guide.Stop("title-return", 1.7f);
    }
}
