/*
 * Checks that small children can manage the tools: a place is left for each one, a near miss still
 * grabs, and no fling puts a tool out of sight or reach. The first question is settled by
 * exhaustive search over bit sets from PlacesOf, with CanShutOut trying the arrangements. The
 * others play the station with the pointer and test points of the tools' meshes, projected to the
 * screen by OnScreen.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

public sealed class SmallHandsTests : ToolStationTest
{
    /// <summary>
    /// A height in the board's own space, because AssertInReach compares it with points put through
    /// PointToLocal.
    /// </summary>
    private const float BenchTop = -1.4f;

    [Theory]
    [MemberData(nameof(Sets))]
    public void HoweverFourToolsHangTheFifthHasAPlace(string set)
    {
        var tools = Visit(set);
        var places = tools.ConvertAll(PlacesOf);
        foreach (var (last, tool) in tools.Index())
        {
            // Each tool takes its turn as the last one, against all the places of the others.
            ulong[][] others = [.. places.Where((_, index) => index != last)];
            Assert.False(CanShutOut(places[last], others, taken: 0), $"{tool.Name} can be left without a place.");
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void AToolIsGrabbedFromWellOutsideItsOutline(string set)
    {
        const float Slack = 30;
        foreach (var tool in Visit(set))
        {
            Player.Hang(tool, Cell(4, 3));
            Player.Wait(0.3f);
            var model = tool.SceneObject.GetInChildren<MeshRenderer>()!;
            // Every tenth vertex stands for the outline. From each, a press 30 pixels to either
            // side, above and below must still hit something.
            var outline = model.Meshes[0].Vertices.Where((_, index) => index % 10 == 0);
            foreach (var point in outline.Select(vertex => OnScreen(model.Transform.PointToWorld(vertex.Position))))
            foreach (var miss in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
                Assert.NotNull(Game.World.Physics.UnderPointer(point + miss * Slack));
            // Takes the tool away again, so that the next one finds the same cell free.
            Player.PickUp(tool);
            Player.MoveTo(new Vector2(1150, 60));
            Player.Release();
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void HoweverTheyFallOrAreFlungToolsStayInSightAndInReach(string set)
    {
        // Seeded from the name's length, so a failure comes back with the same flings on the next
        // run. The sequence runs on through the three visits, which therefore differ.
        var random = new Random(set.Length);
        for (int visit = 0; visit < 3; visit++)
        {
            var tools = Visit(set);
            tools.ForEach(AssertInReach);
            for (int fling = 0; fling < 15; fling++)
            {
                // One tool is left alone, so that lucky drops cannot end the game.
                var grip = OnScreen(tools[random.Next(tools.Count)].Transform.Position);
                // Looks at what lies under the pointer and not at which tool was drawn, since the
                // first tool may cover another.
                if (Game.World.Physics.UnderPointer(grip)?.SceneObject == tools[0].SceneObject)
                    continue;
                Player.Press(grip);
                // From none to three strokes, whose ends may lie far off the screen. With none,
                // the tool is just pressed and let go.
                for (int stroke = random.Next(4); stroke > 0; stroke--)
                    Player.MoveTo(
                        new Vector2(random.Next(-400, 1700), random.Next(-400, 900)),
                        random.Next(1, 15) / 60f
                    );
                Player.Release();
                Player.Step(random.Next(30));
            }
            Player.WaitForToolsToRest();
            tools.ForEach(AssertInReach);
        }
    }

    [Fact]
    public void ADraggedToolPassesTheLooseOnesAndIsSeenOverItsCells()
    {
        Visit();
        var (hammer, saw) = (Tool("Hammer"), Tool("Saw"));
        Player.PickUp(hammer);
        Player.CarryTo(hammer, Cell(0, 2));
        Player.Wait(1.5f);
        var lying = saw.Transform.Position;
        Player.MoveTo(OnScreen(lying));
        Player.CarryTo(hammer, Cell(0, 2));
        Assert.True(Vector3.Distance(lying, saw.Transform.Position) < 0.02f);

        // The hammer's position less its top left corner is the offset between the two. Added to
        // the cell's position, it gives where the hammer would be if it hung there, and its Look
        // must be drawn within 8 pixels of that.
        var overCells =
            Player.PegBoard.PointIndexToWorldPos(Cell(0, 2)) + hammer.Transform.Position - hammer.TopLeftWorldPos;
        Assert.True(
            Vector2.Distance(OnScreen(overCells), OnScreen(hammer.SceneObject.Find("Look")!.Transform.Position)) < 8
        );
    }

    private static Vector2 OnScreen(Vector3 place) => Camera.Main!.WorldToScreenPoint(place).AsVector2();

    /// <summary>Tries every way of hanging the other tools. A place is a set of cells, one bit for each.</summary>
    private static bool CanShutOut(ulong[] places, ReadOnlySpan<ulong[]> others, ulong taken)
    {
        // All the others are hung, so the tool is shut out if each of its places meets a taken
        // cell. With places 0011 and 1100, taken 0110 blocks both and gives true, while 0010
        // leaves 1100 free and gives false.
        if (others.IsEmpty)
        {
            foreach (ulong place in places)
                if ((place & taken) == 0)
                    return false;
            return true;
        }
        // Hangs the first of the others in each free place and passes on the rest. If one of them
        // fits nowhere, that branch gives false, so only arrangements that hold all the others
        // count.
        foreach (ulong place in others[0])
            if ((place & taken) == 0 && CanShutOut(places, others[1..], taken | place))
                return true;
        return false;
    }

    /// <summary>
    /// Tries the tool from each cell and drops the places where a covered point has index -1. Cells
    /// 0 and 12 become 1 + 4096 = 4097. A ulong has 64 bits, so the board may have at most 64
    /// cells; beyond that the shift would wrap round and mix cells up.
    /// </summary>
    private ulong[] PlacesOf(ZarpShopGameToolStationTool tool)
    {
        var board = Player.PegBoard;
        return
        [
            .. Enumerable
                .Range(0, board.CellCount)
                .Select(cell => tool.CoveredFrom(board.PointIndexToWorldPos(cell)).Select(board.WorldPosToPointIndex))
                .Where(cells => !cells.Contains(-1))
                .Select(cells => cells.Aggregate(0UL, (place, cell) => place | 1UL << cell)),
        ];
    }

    /// <summary>Its paint is on the screen, above the bench and before the board, and most of a loose one takes a press.</summary>
    private void AssertInReach(ZarpShopGameToolStationTool tool)
    {
        var model = tool.SceneObject.GetInChildren<MeshRenderer>()!;
        var paint = model
            .Meshes[0]
            .Vertices.Where((_, index) => index % 20 == 0)
            .Select(vertex => model.Transform.PointToWorld(vertex.Position))
            .ToList();
        var onBoard = paint.ConvertAll(Player.PegBoard.Transform.PointToLocal);
        Assert.True(
            onBoard.TrueForAll(place => place is { Y: > BenchTop - 0.08f, Z: > -0.05f }),
            $"{tool.Name} is in the furniture."
        );
        Assert.True(
            paint.TrueForAll(place => Screen.SafeArea.Contains(OnScreen(place))),
            $"{tool.Name} is out of sight."
        );
        // Counts the sampled points where a press would reach this very tool and not one lying
        // over it. A loose tool needs more than 60 per cent of them; a hung one is let off.
        int reached = paint.Count(place =>
            Game.World.Physics.UnderPointer(OnScreen(place))?.SceneObject == tool.SceneObject
        );
        Assert.True(tool.IsAttachedToBoard || reached > paint.Count * 0.6f, $"{tool.Name} is hidden.");
    }
}
