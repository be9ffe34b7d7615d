/*
 * Checks the peg board of the tool station: which cells light up under a carried tool, where a
 * released tool hangs, and when it falls or frees its cells. The constructor enters the station
 * before each test, so the tools are already at rest. Cells are written as column and row, and
 * HangsFrom and Lit turn world positions into the same indexes through the board, so that the two
 * can be compared.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using static KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationPegBoardGridSquare;

namespace Zarpshop.Tests;

public sealed class PegBoardTests : ToolStationTest
{
    public PegBoardTests() => Visit();

    // Both are one cell wide and three high.
    private ZarpShopGameToolStationTool Spanner => Tool("Spanner");
    private ZarpShopGameToolStationTool Screwdriver => Tool("Screwdriver");

    [Fact]
    public void CellsLightUpAndTheToolWobblesOverABadPlaceOnly()
    {
        // Another tool might ride along on top and rock it.
        foreach (var other in Player.Tools.Except([Spanner, Screwdriver]))
            other.SceneObject.SetActive(false);
        Player.Hang(Spanner, Cell(3, 2));
        Player.PickUp(Screwdriver);
        Player.CarryTo(Screwdriver, Cell(7, 4));
        // A tool covers the cell it is carried to and the rows numbered below it: three cells from
        // row 4 are rows 2, 3 and 4.
        Assert.Equal([Cell(7, 2), Cell(7, 3), Cell(7, 4)], Lit(States.Valid));
        Assert.Equal([Cell(3, 0), Cell(3, 1), Cell(3, 2)], Lit(States.Occupied));
        Assert.InRange(Sway(Screwdriver), 0, 0.1f);
        Assert.DoesNotContain(Player.Heard.Sounds, sound => sound.EndsWith("/Wobble"));

        Player.CarryTo(Screwdriver, Cell(3, 4));
        // Only row 2 is shared with the spanner, yet all three cells turn Invalid. The shared cell
        // shows Invalid in place of Occupied, which leaves the spanner two.
        Assert.Equal([Cell(3, 2), Cell(3, 3), Cell(3, 4)], Lit(States.Invalid));
        Assert.Equal([Cell(3, 0), Cell(3, 1)], Lit(States.Occupied));
        Assert.InRange(Sway(Screwdriver), 12, 20);
        Assert.Single(Player.Heard.Sounds, sound => sound.EndsWith("/Wobble"));

        Player.MoveTo(new Vector2(90, 360));
        Player.Wait(0.3f);
        Assert.Empty(Lit(States.Invalid));
        Assert.InRange(Sway(Screwdriver), 0, 2);

        Player.Release();
        // Since every cell must be Inactive, those under the hung spanner count too.
        Assert.Equal(Player.PegBoard.CellCount, Lit(States.Inactive).Count);
    }

    [Fact]
    public void ANearMissGoesToTheNextCell()
    {
        Player.Hang(Spanner, Cell(5, 3));
        Player.Hang(Screwdriver, Cell(5, 3));
        Player.Hang(Tool("Hammer"), Cell(11, 1));

        Assert.Equal([Cell(4, 3), Cell(10, 2)], [HangsFrom(Screwdriver), HangsFrom(Tool("Hammer"))]);
        Assert.True(Screwdriver.Get<Collider>()!.Bounds.Min.Z > Player.PegBoard.Transform.Position.Z);
    }

    [Fact]
    public void AToolLetGoUpsideDownSwingsUprightOnItsPeg()
    {
        Player.PickUp(Spanner);
        Player.CarryTo(Spanner, Cell(5, 4));
        Spanner.Transform.Rotate(Vector3.UnitZ, 180);
        Player.Release();

        // Upright, it would have hung from row 4. Half a turn brings its top left corner to the
        // other end of the same three cells, so row 2 is expected.
        Assert.Equal((Cell(5, 2), Quaternion.Identity), (HangsFrom(Spanner), Spanner.Transform.Rotation));
    }

    [Fact]
    public void AToolWithNoPlaceFallsAndOneThatIsTakenDownFreesItsCells()
    {
        var saw = Tool("Saw");
        Player.Hang(Spanner, Cell(5, 3));
        Player.PickUp(saw);
        Player.CarryTo(saw, Cell(3, 2));
        Player.Release();
        Player.PickUp(Spanner);
        Assert.False(saw.IsAttachedToBoard || Spanner.IsAttachedToBoard);
        Assert.True(saw.Transform.LocalPosition.Y < 0);

        Player.CarryTo(Spanner, Cell(10, 4));
        Player.Release();
        Player.Hang(saw, Cell(3, 2));
        // The same cell that refused the saw now takes it, so only the spanner was in the way.
        Assert.Equal(Cell(3, 2), HangsFrom(saw));
    }

    [Fact]
    public void AToolThatGetsOutOfBoundsComesBack()
    {
        Spanner.Transform.Position -= new Vector3(0, 7, 0);
        Player.Hang(Spanner);
    }

    private int HangsFrom(ZarpShopGameToolStationTool tool) =>
        Player.PegBoard.WorldPosToPointIndex(tool.TopLeftWorldPos);

    /// <summary>
    /// The indexes keep the order in which the squares are found, and the tests compare them in
    /// that order.
    /// </summary>
    private List<int> Lit(States state) =>
        [
            .. Player
                .PegBoard.SceneObject.GetAllInChildren<ZarpShopGameToolStationPegBoardGridSquare>()
                .Where(square => square.State == state)
                .Select(square => Player.PegBoard.WorldPosToPointIndex(square.Transform.Position)),
        ];

    /// <summary>The degrees through which it rocks in a second.</summary>
    private float Sway(ZarpShopGameToolStationTool tool)
    {
        // Takes one sample a step for 60 steps, so calling this also moves the game on. The result
        // is the whole swing: rocking from -8 to 8 degrees gives 16.
        List<float> rolls = [];
        for (; rolls.Count < 60; Player.Step())
            rolls.Add(tool.Transform.EulerAngles.Z);
        return rolls.Max() - rolls.Min();
    }
}
