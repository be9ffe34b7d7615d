namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// Draws a dragged tool's model over its lit cells. The body is up to half a cell from them and is held in front of
/// the board, so from the camera it would seem to miss them.
/// </summary>
public sealed class ZarpShopGameToolStationMagnet : Component
{
    // Short of the whole way, so that the tool still answers every movement of the finger.
    private const float Pull = 0.8f;

    // Along the line of sight, so that it shows in front of the loose tools that its body passes behind.
    private const float Lift = 0.55f;

    [Saved]
    private ZarpShopGameToolStationPegBoard _board = null!;

    [Saved]
    private ZarpShopGameToolStationToolVariable _draggedTool = null!;

    protected override void OnUpdate()
    {
        if (_draggedTool.value is { IsDestroyed: false } tool && Camera.Main is { } camera)
            tool.Get<ZarpShopGameToolStationToolEffects>()?.Lean = WayToCells(tool, camera.Transform.Position);
    }

    private Vector3 WayToCells(ZarpShopGameToolStationTool tool, Vector3 eye)
    {
        var held = tool.Transform.Position;
        var seen = held;
        if (_board.WorldPosToPointIndex(tool.TopLeftWorldPos) is >= 0 and var cell)
        {
            var face = _board.PointIndexToWorldPos(cell);
            seen = (held + (face - tool.TopLeftWorldPos) * Pull) with { Z = face.Z };
        }
        return Vector3.Lerp(seen, eye, (held.Z + Lift - seen.Z) / (eye.Z - seen.Z)) - held;
    }
}
