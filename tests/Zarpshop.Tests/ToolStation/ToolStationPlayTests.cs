/*
 * Plays whole visits to the tool station and checks the spoken lines, the sounds, the analytics
 * messages and what the hub shows afterwards. The tests differ in how a visit ends: all tools
 * hung, the back button before or during the reward, tools that fail to load, or a scene whose
 * logic is destroyed early. Completed is the message that marks a finished visit, so its count
 * tells an ended visit from an abandoned one.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

public sealed class ToolStationPlayTests : ToolStationTest
{
    private const string Completed = "complete zarpshop:toolsort";
    private const string HangingTools = "ZarpShop:HangingTools/Tools";

    [Theory]
    [MemberData(nameof(Sets))]
    public void EverySetIsHungUpAndRewarded(string set)
    {
        var tools = Visit(set);
        Assert.Equal(5, tools.Count);
        Assert.False(Player.IsActive(HangingTools));
        Player.WaitUntil(() => Player.Heard.Line == "tools-help");
        Player.HangAllTools();
        // Noted while the station is still loaded, to be compared with the hub's tools once its
        // scene has gone.
        var hung = tools.ToDictionary(tool => tool.Name, tool => tool.Transform.Position);
        Player.WaitUntil(() => !Player.HasScene("ToolStation"));

        // Praise is left out because the test does not fix how many such lines come; the others
        // must come once each and in this order.
        var lines = Player.Heard.Lines.Where(line => line.StartsWith("tools-") && !line.StartsWith("tools-good"));
        Assert.Equal(["tools-fallen", "tools-help", "tools-nearly", "tools-done"], lines);
        Assert.Equal(5, Player.Heard.Sounds.Count(sound => sound.Contains("Snap")));
        Assert.Contains(Player.Heard.Sounds, sound => sound.Contains("Clatter"));
        Assert.Single(Game.Analytics, Completed);
        Assert.True(Player.IsActive("ZarpShop:State-Intro") && Player.IsActive(HangingTools));

        // The hub's board keeps the child's tools where the child hung them.
        var onBoard = Player.Find(HangingTools).Children.Where(tool => tool.IsActive);
        // Both sides are sorted, so only the names have to agree and not the order of the
        // children.
        Assert.Equal(hung.Keys.Order(), onBoard.Select(tool => tool.Name).Order());
        foreach (var tool in onBoard)
            Assert.True(Vector3.Distance(hung[tool.Name], tool.Transform.Position) < 0.01f, tool.Name);
    }

    [Fact]
    public void AnIdleChildIsRemindedAndHearsOfSomeWrongDrops()
    {
        Visit();
        Player.WaitUntil(() => Player.Heard.Line == "tools-remind-2", timeout: 40);

        Player.Hang(Tool("Spanner"), Cell(5, 3));
        // Not every wrong drop is remarked on, so it tries up to 40 and stops at the first
        // tools-oops line. While nothing is being said the line is null, which counts as not yet.
        for (int drop = 0; drop < 40 && Player.Heard.Line?.StartsWith("tools-oops") != true; drop++)
        {
            Player.PickUp(Tool("Saw"));
            Player.CarryTo(Tool("Saw"), Cell(3, 2));
            Player.Release();
            Player.Wait(0.3f);
        }
        Assert.StartsWith("tools-oops", Player.Heard.Line);
    }

    [Fact]
    public void LosingFocusLetsGoOfTheTool()
    {
        var tools = Visit();
        Player.PickUp(tools[0]);
        Player.CarryTo(tools[0], Cell(4, 3));
        Game.World.Pointer.Cancel();
        Player.Step();
        // There is no Release before this, so a second tool can be hung only if Cancel has ended
        // the first drag.
        Player.Hang(tools[1]);

        Assert.True(tools[0].IsAttachedToBoard);
    }

    /// <summary>
    /// With no tool hung the first line is awaited, and with four of the five hung the one that
    /// says the end is near. Back is thus pressed both early and late.
    /// </summary>
    [Theory]
    [InlineData(0, "tools-fallen")]
    [InlineData(4, "tools-nearly")]
    public void AfterTheBackButtonTheStationFallsSilentAndTakesNoMoreTools(int hung, string line)
    {
        var tools = Visit();
        foreach (var tool in tools.Take(hung))
            Player.Hang(tool);
        Player.WaitUntil(() => Player.Heard.Line == line);
        Player.PressBack();
        // Cleared after Back, so that whatever is found below was said or played after leaving.
        Player.Heard.Lines.Clear();
        Player.Heard.Sounds.Clear();

        // There is only one pointer, so a tool can be reached for only in the second between Back and the unload.
        var last = tools[^1];
        Player.Press(Camera.Main!.WorldToScreenPoint(last.Get<Collider>()!.Bounds.Centre).AsVector2());
        // The press went to the middle of a loose tool, yet nothing may be held by it.
        Assert.Null(Game.Data<ZarpShopGameToolStationToolVariable>(Folder + "Data/Variables/DraggedTool").value);
        Player.CarryTo(last, Player.FreePlaceFor(last));
        Player.Release();
        Assert.Empty(Player.Heard.Speaking);
        Player.WaitUntil(() => !Player.HasScene("ToolStation"));
        Player.Wait(2);

        Assert.DoesNotContain(Player.Heard.Lines, heard => heard.StartsWith("tools-"));
        Assert.DoesNotContain(Player.Heard.Sounds, sound => sound.EndsWith("Fanfare"));
        Assert.Contains("fail zarpshop:toolsort", Game.Analytics);
        // A fresh visit must start with nothing hung, even after four were hung in the last.
        // Finishing it then gives the only Completed, which shows that the abandoned visit sent
        // none.
        Assert.DoesNotContain(Visit(), tool => tool.IsAttachedToBoard);
        Player.FinishToolStation();
        Assert.Single(Game.Analytics, Completed);
    }

    [Fact]
    public void LeavingDuringTheRewardCompletesNothing()
    {
        Visit();
        Player.HangAllTools();
        // All tools are hung by now but the reward is still running, so Back here must count as
        // leaving. The long wait gives a late message time to show up.
        Player.WaitUntil(() => Player.Heard.Line == "tools-done");
        Player.PressBack();
        Player.Wait(10);

        Assert.DoesNotContain(Completed, Game.Analytics);
        Assert.True(Player.IsActive(HangingTools));
    }

    [Theory]
    [InlineData("Hammer")]
    [InlineData(null)]
    public void ToolsThatCannotBeMadeAreLeftOut(string? good)
    {
        // The first three keys must yield no tool. With a good fourth one the station is finished
        // by hanging that tool alone; with none it has to complete without any help from the
        // player.
        string[] keys =
        [
            Folder + "Tools/Missing",
            "",
            "Core/Templates/Sparkles",
            good is null ? "" : $"{Folder}Tools/{good}",
        ];
        Offer([.. keys.Select(key => new AssetReference(key))]);
        Player.Enter(ZarpShopGameTypes.ToolSorting);
        if (good is not null)
            Player.HangAllTools();
        Player.WaitUntil(() => Game.Analytics.Contains(Completed));

        Game.ExpectError("Tools/Missing");
        // However many keys fail, this message is expected exactly once.
        Assert.Single(Game.Messages, "[ZarpShopGameToolStationStateSetup] Failed to load tool.");
    }

    [Fact]
    public void AQuibWhoCannotSpeakStillLetsTheStationEnd()
    {
        Visit();
        var quib = Player.Find("ToolStation:Quib");
        quib.Remove(quib.Get<KX.Zarpshop.CharacterSpeech>()!);
        Player.FinishToolStation();

        Assert.Contains(Game.Messages, line => line.EndsWith("Character missing CharacterAnimator/CharacterSpeech"));
        Assert.Contains("tools-done", Player.Heard.Lines);
    }

    [Fact]
    public void ALoadThatOutlivesTheSceneMakesNoTool()
    {
        var scene = Game.World.Scenes.Open(Folder + "ToolStation");
        // Destroyed before any step has run, while the tools may still be loading. The ten steps
        // let the loads finish, and none may then leave a tool behind.
        scene.Find("Logic")!.DestroyNow();
        Game.Step(10);

        Assert.Empty(Game.World.Scenes.FindAll<ZarpShopGameToolStationTool>());
    }
}
