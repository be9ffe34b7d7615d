/*
 * Plays the tool sorting game to its end: hangs two tools, carries a third over a free and a taken
 * place, then hangs the rest and films the reward.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Tour.Chapters;

public sealed class ToolStationChapter()
    : Chapter(order: 50, "tools-fallen", "tools-dragging", "tools-blocked", "tools-reward")
{
    public override void Play(Guide guide)
    {
        var player = guide.Player;
        player.Enter(ZarpShopGameTypes.ToolSorting);
        player.WaitForToolsToRest();
        guide.Stop("tools-fallen");

        var tools = player.Tools;
        player.Hang(tools[0]);
        player.Hang(tools[1]);
        player.PickUp(tools[2]);
        int free = player.FreePlaceFor(tools[2]);
        guide.Stop("tools-dragging", () => player.CarryTo(tools[2], free));
        // The place where the first tool already hangs, which makes it a taken one for the third.
        int taken = player.PegBoard.WorldPosToPointIndex(tools[0].TopLeftWorldPos);
        guide.Stop("tools-blocked", () => player.CarryTo(tools[2], taken));
        // Back over the free place before letting go, so that the third tool is not released over
        // the taken one.
        player.CarryTo(tools[2], free);
        player.Release();

        // Held back from the loop so that the film begins with the hang that completes the board.
        var last = tools[^1];
        foreach (var tool in tools.Where(tool => !tool.IsAttachedToBoard && tool != last))
            player.Hang(tool);
        // From the last tool hung until the workshop is at rest with the board.
        guide.Film("tools-reward-film", () =>
        {
            player.Hang(last);
            guide.Stop("tools-reward", seconds: 2.7f);
            player.WaitUntil(() => !player.HasScene("ToolStation"));
            player.Wait(1.5f);
        });
    }
}
