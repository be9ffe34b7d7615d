/*
 * Records which tool hangs over which cell, colours the grid during a drag and finds a dropped
 * tool a free place. Each frame of a drag and each trial of a drop fills _coveredCells from the
 * tool's shape and checks it against _pointsTools. Hanging a tool fills its slots there, and
 * picking it up empties them. A cell's index is column + row * _sizeX, and _points, _gridSquares
 * and _pointsTools must all follow that order.
 */
using Ostrevo.Core.GameEvents;
using Ostrevo.Core.ScriptableVariables;
using SquareStates = KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationPegBoardGridSquare.States;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// A grid that lights up under a dragged tool and takes a dropped one. It faces world +Z; its columns count from its
/// +X edge, which is on the left of the screen, and its rows from the bottom.
/// </summary>
public sealed class ZarpShopGameToolStationPegBoard : Component
{
    private const int OffBoard = -1;

    // A little more than half its depth, so that a hanging tool is clear of the board.
    private const float StandOffPerDepth = 0.525f;

    // Where a dropped tool is tried, in cells from where it was let go.
    private static readonly Vector2[] s_trials =
    [
        new(0, 0),
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(1, -1),
        new(-1, -1),
    ];

    /// <summary>
    /// Working list shared by dragging and dropping. It holds only the latest result of
    /// FindCoveredCells, with -1 for each position off the board.
    /// </summary>
    private readonly List<int> _coveredCells = [];

    [Saved]
    private BoxCollider _collider = null!;

    [Saved]
    private int _sizeX;

    [Saved]
    private int _sizeY;

    [Saved]
    private Vector3[] _points = null!;

    /// <summary>
    /// One slot per cell once the first frame has come. A tool stands in every slot it covers.
    /// </summary>
    private ZarpShopGameToolStationTool?[] _pointsTools = [];

    [Saved]
    private Vector2Reference _pointSize = null!;

    [Saved]
    private ZarpShopGameToolStationPegBoardGridSquare[] _gridSquares = [];

    [Saved]
    private BoolReference _isDraggingTool = null!;

    [Saved]
    private ZarpShopGameToolStationToolReference _draggedToolReference = null!;

    [Saved]
    private BoolReference _isToolOverlappingOtherTool = null!;

    [Saved]
    private GameEvent_ZarpShopGameToolStationTool _onAddToolToBoard = null!;

    [Saved]
    private GameEvent_Void _onToolDroppedInWrongPlaceEvent = null!;

    public int CellCount => _sizeX * _sizeY;

    /// <summary>Whether a tool over these cells is in a bad place. One that is wholly off the board is not.</summary>
    public static bool CheckIfToolIsOverlapping(List<int> indices, ZarpShopGameToolStationTool?[] pointsTools) =>
        indices.Exists(static index => index != OffBoard) && !AreFree(indices, pointsTools);

    public int WorldPosToPointIndex(Vector3 worldPosition) =>
        LocalPosToPointIndex(Transform.PointToLocal(worldPosition));

    /// <returns>The cell there, or -1.</returns>
    public int LocalPosToPointIndex(Vector3 localPosition)
    {
        // With a collider of 4 by 3, cells of 0.5 and 8 columns, the local point (1.2, -0.9) is
        // (0.8, 0.6) from the corner: column 1, row 1, index 9.
        var fromCorner = new Vector2(_collider.Size.X / 2 - localPosition.X, _collider.Size.Y / 2 + localPosition.Y);
        // Floor is needed before the cast, which alone would turn -0.4 into 0 and take a point
        // just off the board for the first column.
        int column = (int)MathF.Floor(fromCorner.X / _pointSize.value.X);
        int row = (int)MathF.Floor(fromCorner.Y / _pointSize.value.Y);
        return column >= 0 && column < _sizeX && row >= 0 && row < _sizeY ? column + row * _sizeX : OffBoard;
    }

    public Vector3 PointIndexToWorldPos(int index) => Transform.PointToWorld(_collider.Centre + _points[index]);

    /// <summary>
    /// Empties all the slots the tool holds. One that was not hanging changes nothing.
    /// </summary>
    public void OnToolPickedUp(ZarpShopGameToolStationTool tool) => _pointsTools.AsSpan().Replace(tool, null);

    public void OnToolDropped(ZarpShopGameToolStationTool tool)
    {
        // The first free trial wins, so the spot where the tool was let go comes first, then its
        // neighbours and last the diagonals.
        foreach (var trial in s_trials)
        {
            var offset = new Vector3(trial * _pointSize.value, 0);
            FindCoveredCells(tool, offset);
            if (AreFree(_coveredCells, _pointsTools))
            {
                // Relies on _coveredCells still holding this trial's cells.
                Hang(tool, offset);
                return;
            }
        }
        _onToolDroppedInWrongPlaceEvent.Raise();
    }

    protected override void OnFirstFrame() => _pointsTools = new ZarpShopGameToolStationTool?[CellCount];

    protected override void OnUpdate()
    {
        if (!_isDraggingTool.value || !_draggedToolReference.value.Exists())
        {
            foreach (var square in _gridSquares)
                square.SetState(SquareStates.Inactive);
            return;
        }

        FindCoveredCells(_draggedToolReference.value, Vector3.Zero);
        // One verdict for the whole tool: a single cell that is taken or off the board turns all
        // the covered squares invalid.
        var verdict = AreFree(_coveredCells, _pointsTools) ? SquareStates.Valid : SquareStates.Invalid;
        for (int i = 0; i < _gridSquares.Length; i++)
        {
            var uncovered = _pointsTools[i].Exists() ? SquareStates.Occupied : SquareStates.Inactive;
            _gridSquares[i].SetState(_coveredCells.Contains(i) ? verdict : uncovered);
        }
        // Not simply the opposite of the verdict: cells -1 and 5 count as overlapping even if 5 is
        // empty, but -1 and -1 do not.
        _isToolOverlappingOtherTool.value = CheckIfToolIsOverlapping(_coveredCells, _pointsTools);
    }

    private static bool AreFree(List<int> indices, ZarpShopGameToolStationTool?[] pointsTools)
    {
        // The test for -1 has to come first, as it is no index into the array.
        foreach (int index in indices)
            if (index == OffBoard || pointsTools[index].Exists())
                return false;
        return true;
    }

    private void FindCoveredCells(ZarpShopGameToolStationTool tool, Vector3 offset)
    {
        _coveredCells.Clear();
        // Positions off the board are kept as -1. If they were dropped, a tool jutting over the
        // edge would pass as free.
        foreach (var position in tool.ToolShapeWorldPositions)
            _coveredCells.Add(WorldPosToPointIndex(position + offset));
    }

    private void Hang(ZarpShopGameToolStationTool tool, Vector3 offset)
    {
        foreach (int index in _coveredCells)
            _pointsTools[index] = tool;
        // Keeps gravity and collisions from moving the tool off its place.
        tool.Rigidbody.IsKinematic = true;
        var snap = PointIndexToWorldPos(WorldPosToPointIndex(tool.TopLeftWorldPos + offset));
        var fromMarker = tool.Transform.Position - tool.TopLeftWorldPos;
        // Puts the top-left marker on the cell's point by keeping the tool's X and Y distance from
        // it. Only the Z of that distance is replaced: a depth of 0.4 sets the tool 0.21 in front
        // of the point.
        tool.Transform.Position = snap + fromMarker with { Z = tool.ColliderDepth * StandOffPerDepth };
        // Raised last, so that listeners find the cells taken and the tool in place.
        _onAddToolToBoard.Raise(tool);
    }
}
