/*
 * Gives the tool station tests a running hub and the means to enter the station with a known set
 * of tools. Visit chains the steps: it offers the set, enters, then waits for the tools and the
 * camera.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using Ostrevo.Core.ScriptableVariables;

namespace Zarpshop.Tests;

/// <summary>The shipped hub, with ways into its tool station.</summary>
public abstract class ToolStationTest : IDisposable
{
    protected const string Folder = "Content/ZarpShopGame-ToolStation/";
    protected const int Columns = 12;

    private static readonly string[] s_sets = ["Carpenter", "Mechanic", "Painter", "Builder"];

    public static TheoryData<string> Sets => [.. s_sets];

    protected ShippedGame Game { get; } = new(scene: HubJourneys.HubScene);
    protected Player Player => Game.Player;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Enters, and waits for that set's tools to come to rest.</summary>
    protected List<ZarpShopGameToolStationTool> Visit(string set = "Carpenter")
    {
        // Offer writes this list into all the sets, so a later Visit in the same game gets these
        // tools again, whatever name it is given.
        Offer(Set(set).value);
        Player.Enter(ZarpShopGameTypes.ToolSorting);
        Player.WaitForToolsToRest();
        Player.WaitForCamera();
        return Player.Tools;
    }

    /// <summary>Whichever set the station picks, it gets these tools.</summary>
    protected void Offer(List<AssetReference> tools)
    {
        foreach (string name in s_sets)
            Set(name).value = tools;
    }

    protected ZarpShopGameToolStationTool Tool(string name) => Player.Tools.Single(tool => tool.Name == name);

    /// <summary>
    /// Cells are numbered row by row: column 3 in row 2 is 3 + 2 * 12 = 27.
    /// </summary>
    protected static int Cell(int column, int row) => column + row * Columns;

    private AssetReferenceListVariable Set(string name) =>
        Game.Data<AssetReferenceListVariable>($"{Folder}Data/Sets/{name}");
}
