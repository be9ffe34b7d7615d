/*
 * Plays the hub of the shipped game through a simulated player and checks what a visit leaves
 * behind: lines heard, analytics sent, scenes loaded and assets held. Each test builds its own
 * ShippedGame and disposes it at the end, so counts start afresh. Tests that compare scene counts
 * first call GoToHub and take the count there, because the later equality is measured against that
 * settled state. HubLines reduces what was heard to the hub's own lines.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using Ostrevo.Core.GameEvents;

namespace Zarpshop.Tests;

public class HubFlowTests
{
    private const string Intro = "ZarpShop:State-Intro";

    /// <summary>
    /// Each row gives the activity, its suffix in the analytics, the event that ends it, and
    /// whether raising that event unloads it at once. For Washing the last value is false, so the
    /// unload count is still 1 right after the event and reaches 2 only after GoToHub.
    /// </summary>
    public static TheoryData<ZarpShopGameTypes, string, string, bool> Activities { get; } =
        new()
        {
            { ZarpShopGameTypes.ZarpTops, "zarptops", "ZarpTopsComplete", true },
            { ZarpShopGameTypes.Washing, "washing", "WashingComplete", false },
            { ZarpShopGameTypes.ToolSorting, "toolsort", "ToolSortComplete", true },
            { ZarpShopGameTypes.Map, "exploremap", "MapComplete", false },
        };

    [Fact]
    public void FromTheTitleIntoTheHubAndOutByTheDoor()
    {
        using var game = new ShippedGame();
        var player = game.Player;
        player.GoToHub();
        // Leaving earlier could cut the welcome short, and the assertion below expects all three
        // lines ahead of the goodbye.
        player.WaitUntil(() => HubLines(player).Length == 3);
        player.LeaveHub();
        player.WaitFor("Title:State-Intro");

        Assert.Equal(["hub-welcome", "hub-help-washing", "hub-help-tops", "hub-goodbye"], HubLines(player));
        Assert.Equal(["design title", "design zarpshop", "design zarpshop:intro", "design title"], game.Analytics);
        Assert.False(player.HasScene("ZarpShop"));
        Assert.Empty(game.World.LightProbes.Pools);
        Assert.DoesNotContain(game.World.Assets.HeldKeys, key => key.StartsWith("Content/ZarpShop/Models"));
    }

    [Theory]
    [MemberData(nameof(Activities))]
    public void AnActivityIsLeftByBackOrByItsEndAndUnloadedOnce(
        ZarpShopGameTypes activity,
        string id,
        string end,
        bool unloadsAtOnce
    )
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        // Counts log lines over the whole life of the game. The messages are not cleared between
        // the two rounds, so the second round ends at 2 and not at 1.
        int Unloads() =>
            game.Messages.Count(line => line.StartsWith($"[ZarpShopStateGame] Unload State-Game{activity}"));
        player.GoToHub();
        int scenes = game.World.Scenes.Loaded.Count;
        // Drops what the way into the hub has sent, so that the final comparison covers just the
        // two rounds.
        game.Analytics.Clear();

        player.Enter(activity);
        player.PressBack();
        // Pressing back does not unload within the same call; the unload has happened by the time
        // the player is settled in the hub.
        Assert.Equal(0, Unloads());
        player.GoToHub();
        Assert.Equal(1, Unloads());
        // The welcome is taken out of the list first, so the check holds whether or not it was
        // heard before the activity.
        Assert.Equal("hub-what-next", HubLines(player).Except(["hub-welcome"]).First());

        // From a view with no hotspot in it, by the mode button.
        player.LookAround(1200);
        player.LookAround(1200);
        player.Enter(activity);
        player.WaitForCamera();
        game.Data<GameEvent_Void>($"Content/ZarpShop/Data/Events/{end}").Raise();
        Assert.True(player.IsActive(Intro));
        Assert.Equal(unloadsAtOnce ? 2 : 1, Unloads());
        player.GoToHub();

        Assert.Equal(2, Unloads());
        Assert.Equal(scenes, game.World.Scenes.Loaded.Count);
        Assert.Equal(["Content/ZarpShop/Audio/Music"], player.Heard.Music);
        // The first round is left by back and ends in fail, the second by its end event and ends
        // in complete. For Washing the list runs from "design zarpshop:washing" to "complete
        // zarpshop:washing".
        string[] kinds = ["design", "start", "fail", "design", "start", "complete"];
        Assert.Equal(kinds.Select(kind => $"{kind} zarpshop:{id}"), game.Analytics);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void MashingThePointerNeverLeavesTheHubStuck(int seed)
    {
        using var game = new ShippedGame(seed, HubJourneys.HubScene);
        var player = game.Player;
        player.GoToHub();
        int scenes = game.World.Scenes.Loaded.Count;
        var random = new Random(seed);
        for (int tap = 0; tap < 500; tap++)
        {
            // Often where the back button is; otherwise anywhere but on the ways out of the workshop.
            var point = tap % 9 == 0 ? new Vector2(76, 684) : new Vector2(random.Next(240, 1120), random.Next(720));
            // The press may last zero to five frames, so some taps begin and end within one frame.
            // The seed makes a failing sequence repeatable.
            player.Press(point);
            player.Step(random.Next(6));
            player.Release();
            player.Step(random.Next(12));
        }
        player.GoToHub();

        Assert.Equal(scenes, game.World.Scenes.Loaded.Count);
        int starts = game.Analytics.Count(sent => sent.StartsWith("start"));
        // Without this, a run that entered hardly any activity would satisfy the balance of starts
        // and ends below without testing it.
        Assert.True(starts > 8);
        Assert.Equal(starts, game.Analytics.Count(sent => sent.StartsWith("fail") || sent.StartsWith("complete")));
        Assert.Equal(35, Camera.Main!.FieldOfView);
        Assert.True(player.Find("ZarpShop:HomeButton").Get<Image>()!.Enabled);
        Assert.False(player.Find("ZarpShop:BackButton").Get<Image>()!.Enabled);
    }

    [Fact]
    public void AChoiceMadeAtOnceSilencesTheWelcomeThatWasStillLoading()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        // Waits only until a hotspot can be tapped, not for the settled hub, as the welcome must
        // still be loading when the choice is made.
        player.WaitUntil(() => player.CanTap("ZarpShop:Hotspots/Wibbit"));

        // Both within one frame, as a touchpad may report them.
        game.World.Pointer.Press(Screen.Size / 2);
        game.World.Pointer.Release(Screen.Size / 2);
        game.Run(0.3f);

        Assert.True(player.IsActive("ZarpShop:State-GameWashing"));
        Assert.DoesNotContain("hub-welcome", HubLines(player));
    }

    [Fact]
    public void AModeNameThatIsNoActivityChangesNothing()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        game.Player.GoToHub();
        var logic = game.Player.Find("ZarpShop:Logic").Get<ZarpShopLogic>()!;

        // The two bad names fail differently: the wrongly cased one throws, while the number
        // passes without an exception and is only logged. Neither may move the hub out of its
        // intro.
        Assert.Throws<ArgumentException>(() => logic.GE_GameModeSelected("washing"));
        logic.GE_GameModeSelected("7");

        Assert.Contains("[ZarpShopLogic] Unable to continue to 7", game.Messages);
        Assert.True(game.Player.IsActive(Intro));
    }

    /// <summary>
    /// Cuts each key to its last segment and keeps order and repeats, so callers can compare whole
    /// sequences.
    /// </summary>
    private static string[] HubLines(Player player) =>
        [.. player.Heard.Lines.Select(line => Path.GetFileName(line)).Where(line => line.StartsWith("hub-"))];
}
