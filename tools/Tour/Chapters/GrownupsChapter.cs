/*
 * Goes through the gate to the grown-ups' screen in a fresh run, first with a wrong year and then
 * the right way, and pictures each popover before returning to the title.
 */
using Autoplay;

namespace Tour.Chapters;

public sealed class GrownupsChapter()
    : Chapter(
        order: 80,
        "gate",
        "gate-wrong",
        "grownups",
        "grownups-together",
        "grownups-privacy",
        "grownups-credits",
        "grownups-build",
        "grownups-confirm",
        "grownups-rate"
    )
{
    public override void Play(Guide guide)
    {
        var player = guide.Restart();
        player.OpenGate();
        guide.Stop("gate");
        // A birth year only four years back brings up the refusal that gate-wrong shows.
        player.TypeYear(Time.Today.Year - 4);
        guide.Stop("gate-wrong", 0.3f);
        player.Wait(0.5f);

        player.PassGate();
        guide.Stop("grownups");

        Visit(guide, "Together", "grownups-together");
        Visit(guide, "Privacy", "grownups-privacy");
        Visit(guide, "Credits", "grownups-credits");
        Visit(guide, "Build", "grownups-build");
        Visit(guide, "SoundsOn", "grownups-confirm", "No");
        Visit(guide, "Rate", "grownups-rate", "Later");
        player.Tap("Grownups:Home");
        player.WaitFor("Title:State-Intro");
    }

    /// <summary>
    /// Closes the popover again, so that the next tile can be opened. The wayOut must be an answer
    /// which that popover offers.
    /// </summary>
    private static void Visit(Guide guide, string tile, string stop, string wayOut = "Close")
    {
        guide.Player.OpenPopover(tile);
        guide.Stop(stop, 1);
        guide.Player.AnswerPopover(wayOut);
    }
}
