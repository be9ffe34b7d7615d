namespace Autoplay;

/// <summary>Ways through the gate and around the grown-ups area.</summary>
public static class GrownupsJourneys
{
    public const string GrownupsScene = "Content/Grownups/Grownups";

    /// <summary>From boot or the title, until the keypad is at rest.</summary>
    public static void OpenGate(this Player player)
    {
        player.WaitUntil(() => player.FindOrNone("Title:GrownupsButton")?.Get<Image>()!.Enabled == true);
        player.WaitForLoadingScreen();
        player.WaitUntil(() => !player.IsActive("Title:Gate/Overlay"));
        player.Tap("Title:GrownupsButton");
        player.WaitFor("Title:Gate/Popover", timeout: 1);
        player.Wait(0.5f);
    }

    public static void TypeYear(this Player player, int year)
    {
        foreach (char digit in $"{year}")
            player.Tap($"Title:Gate/Key{digit}");
    }

    /// <summary>Types a grown-up's year of birth into the open gate, and waits for the menu.</summary>
    public static void PassGate(this Player player)
    {
        player.TypeYear(Time.Today.Year - 35);
        player.WaitForMenu();
    }

    public static void WaitForMenu(this Player player)
    {
        player.WaitFor("Grownups:StateMenu");
        player.Wait(0.5f);
    }

    /// <summary>Taps a tile of the menu and waits for its popover to settle.</summary>
    public static void OpenPopover(this Player player, string tile)
    {
        player.Tap($"Grownups:Menu/Tiles/{tile}");
        player.Wait(0.5f);
    }

    /// <summary>Taps a button of the popover that is open, and waits for the menu.</summary>
    public static void AnswerPopover(this Player player, string button = "Close")
    {
        string state = player.Find("Grownups:Logic").Get<StateMachine>()!.Current!.Name;
        player.Tap($"Grownups:{state}/{button}");
        player.WaitForMenu();
    }
}
