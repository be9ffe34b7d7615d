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
        int taken = player.PegBoard.WorldPosToPointIndex(tools[0].TopLeftWorldPos);
        guide.Stop("tools-blocked", () => player.CarryTo(tools[2], taken));
        player.CarryTo(tools[2], free);
        player.Release();

        player.HangAllTools();
        guide.Stop("tools-reward", seconds: 2.7f);
        player.WaitUntil(() => !player.HasScene("ToolStation"));
    }
}
