/*
 * Hangs the tool station's tools on its peg board with the pointer alone. Hang presses a tool
 * through PickUp, slides it to a cell through CarryTo and then releases it, and the pointer stays
 * held between those steps, so their order matters. HangAllTools does this for the loose tools,
 * and FinishToolStation then waits for the scene to go.
 */
using KX.Zarpshop.Content.ZarpShop;
using Tool = KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationTool;

namespace Autoplay;

public static class ToolStationJourneys
{
    private const float RestingSpeed = 0.1f;

    extension(Player player)
    {
        public ZarpShopGameToolStationPegBoard PegBoard =>
            player.Find("ToolStation:PegBoard").Get<ZarpShopGameToolStationPegBoard>()!;

        public List<Tool> Tools => [.. player.Find("ToolStation:Station").GetAllInChildren<Tool>()];

        /// <summary>Hangs up whatever still lies on the bench, and watches the reward until the station is gone.</summary>
        public void FinishToolStation()
        {
            player.HangAllTools();
            player.WaitUntil(() => !player.HasScene("ToolStation"));
        }

        public void HangAllTools()
        {
            player.WaitFor("ToolStation:State-Interaction");
            foreach (var tool in player.Tools.Where(tool => !tool.IsAttachedToBoard))
                player.Hang(tool);
        }

        public void WaitForToolsToRest()
        {
            player.WaitFor("ToolStation:State-Interaction");
            var tools = player.Tools;
            int stillFrames = 0;
            // One moving tool sets the count back to 0, so it takes 11 still checks in a row, one
            // per frame. A tool that is slow for a moment at the top of a bounce does not pass as
            // resting.
            player.WaitUntil(() => (stillFrames = tools.TrueForAll(IsResting) ? stillFrames + 1 : 0) > 10, timeout: 10);
        }

        /// <param name="cell">Where its top-left cell goes; without one, a free place well apart from the others.</param>
        public void Hang(Tool tool, int? cell = null)
        {
            player.PickUp(tool);
            player.CarryTo(tool, cell ?? player.FreePlaceFor(tool));
            player.Release();
            if (!tool.IsAttachedToBoard)
                throw new InvalidOperationException($"{tool.Name} did not stay on the board.");
        }

        public void PickUp(Tool tool)
        {
            player.WaitForToolsToRest();
            player.Press(OnScreen(tool.Get<Collider>()!.Bounds.Centre));
            // Something lying in front would take the press, and the drag would then move the
            // wrong object.
            if (player.World.PointerRouter.Pressed != tool.SceneObject)
                throw new InvalidOperationException($"{tool.Name} cannot be reached.");
        }

        /// <summary>Brings the held tool's top-left cell over a cell of the board, and holds it there.</summary>
        public void CarryTo(Tool tool, int cell)
        {
            // The pointer aims the tool's origin, so the corner's local offset is taken off: with
            // the corner at local x -1 and the cell at x 3, the origin goes to x 4.
            var middle = player.PegBoard.PointIndexToWorldPos(cell) - tool.Transform.PointToLocal(tool.TopLeftWorldPos);
            player.MoveTo(OnScreen(middle with { Z = player.Find("ToolStation:DragPlane").Transform.Position.Z }));
            player.Wait(0.3f);
        }

        public int FreePlaceFor(Tool tool)
        {
            var board = player.PegBoard;
            var taken = player
                .Tools.Where(other => other.IsAttachedToBoard)
                .SelectMany(other => other.ToolShapeWorldPositions)
                .ToList();
            // With -1 among the taken cells, a position is refused if any covered place maps to
            // -1.
            var takenCells = taken.Select(board.WorldPosToPointIndex).Append(-1).ToHashSet();
            return Enumerable
                .Range(0, board.CellCount)
                .Where(cell => !Covered(cell).Select(board.WorldPosToPointIndex).Any(takenCells.Contains))
                .MinBy(cell => Covered(cell).Average(Crowding));

            IEnumerable<Vector3> Covered(int cell) => tool.CoveredFrom(board.PointIndexToWorldPos(cell));

            // Lower is better. A place 2 units from the board's position and 0.5 from the nearest
            // taken place scores 2 + 1 / 0.5 = 4; with nothing hung the second term is 0.
            float Crowding(Vector3 place) =>
                Vector3.Distance(place, board.Transform.Position)
                + taken.Select(other => 1 / Vector3.Distance(place, other)).DefaultIfEmpty().Max();
        }
    }

    /// <summary>The places that the tool's cells would have with its top-left one there.</summary>
    public static IEnumerable<Vector3> CoveredFrom(this Tool tool, Vector3 topLeft) =>
        tool.ToolShapeWorldPositions.ConvertAll(place => place - tool.TopLeftWorldPos + topLeft);

    private static bool IsResting(Tool tool) =>
        tool.Rigidbody.Velocity.Length() < RestingSpeed && tool.Rigidbody.AngularVelocity.Length() < 2 * RestingSpeed;

    private static Vector2 OnScreen(Vector3 place) => Camera.Main!.WorldToScreenPoint(place).AsVector2();
}
