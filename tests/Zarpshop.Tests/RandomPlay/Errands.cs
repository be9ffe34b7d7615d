/*
 * Steers a player through whole activities, starting from whatever state the game happens to be
 * in. Choose only picks an errand and hands it back with its name, so the caller decides when it
 * runs. Most errands first go through FindHub; one that goes on with an activity already begun
 * calls Finish directly. Both loops advance the game through the player's waits and fail the test
 * when their limit passes. The random source comes from the caller, so an added or dropped draw
 * changes everything that follows for a given seed.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

/// <summary>Purposeful stretches of play. Each must work from wherever random play has left the game.</summary>
public sealed class Errands(Player player, Random random)
{
    private static readonly ZarpShopGameTypes[] s_activities = Enum.GetValues<ZarpShopGameTypes>();

    public static bool IsWayBack(Control control) =>
        control.Target.Name is "BackButton" or "HomeButton" or "Door" or "Home" or "Close" or "No";

    public (string Name, Action Run) Choose()
    {
        // Goes on three times in four, but only if exactly one activity is active, since the
        // pattern takes an array of one. With none, or with two at once, the choice falls through
        // to the draws below.
        if (random.Next(4) > 0 && Array.FindAll(s_activities, IsIn) is [var begun])
            return ($"to go on with {begun}", () => Finish(begun));
        if (random.Next(10) == 0)
            return ("to the grown-ups", VisitGrownups);
        var next = s_activities[random.Next(s_activities.Length)];
        return ($"to play {next}", () => Play(next));
    }

    public void PlayEveryActivity() => Array.ForEach(s_activities, Play);

    public void Play(ZarpShopGameTypes activity)
    {
        FindHub();
        player.Enter(activity);
        Finish(activity);
    }

    public void ReturnToTitle()
    {
        FindHub();
        player.LeaveHub();
        player.WaitFor("Title:State-Intro");
    }

    private void VisitGrownups()
    {
        ReturnToTitle();
        player.OpenGate();
        player.PassGate();
    }

    /// <summary>Takes every way that leads towards the hub, until that is at rest.</summary>
    private void FindHub()
    {
        for (double end = Time.Now + 60; !player.IsActive("ZarpShop:State-Intro"); player.Wait(0.3f))
        {
            Assert.True(Time.Now < end, "The hub cannot be reached.");
            // A round taps at most one match, then the loop waits 0.3 s before looking again, so a
            // chain of screens is left one by one.
            TapAny(control => control.Name is "BackButton" or "Close" or "No" or "Home" or "Doors");
        }
        player.GoToHub();
    }

    private void Finish(ZarpShopGameTypes activity)
    {
        // In frames, because washing counts them.
        for (long end = Time.Frame + 10_000; IsIn(activity); player.Wait(0.2f))
        {
            Assert.True(Time.Frame < end, $"{activity} cannot be finished.");
            switch (activity)
            {
                case ZarpShopGameTypes.ZarpTops:
                    // Drawn again each round, so on average one round in eight tries to end the
                    // activity and the others tap Next.
                    bool isDecided = random.Next(8) == 0;
                    TapAny(control => isDecided ? control.Name is "Choose" or "Skip" : control.Name == "Next");
                    break;
                // While no painter is enabled no case matches, and the loop just waits another 0.2
                // s.
                case ZarpShopGameTypes.Washing when player.World.Enabled<ScreenPainter>().Count > 0:
                    player.Spray(seconds: 5);
                    player.Release();
                    break;
                case ZarpShopGameTypes.ToolSorting when player.IsActive("ToolStation:State-Interaction"):
                    player.HangAllTools();
                    break;
                // The map has no end, so meeting a friend counts as one.
                case ZarpShopGameTypes.Map when player.IsActive(MapJourneys.Overlay):
                    player.HearOut();
                    player.PressBack();
                    break;
                case ZarpShopGameTypes.Map:
                    TapAny(control => control.Scene.Name == "Screen");
                    break;
            }
        }
    }

    private void TapAny(Predicate<SceneObject> wanted)
    {
        if (player.Controls().FindAll(control => wanted(control.Target)) is [_, ..] controls)
            player.Tap(controls[random.Next(controls.Count)].Point);
    }

    /// <summary>
    /// The state's name is built from the enum member, so ToolSorting asks for
    /// "ZarpShop:State-GameToolSorting". Renaming a member without its state would make Finish
    /// return at once.
    /// </summary>
    private bool IsIn(ZarpShopGameTypes activity) => player.IsActive($"ZarpShop:State-Game{activity}");
}
