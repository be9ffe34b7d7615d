namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// The tools on the hub's peg board, hidden while the station's own scene is there. They are a set of the board's own
/// until the child has hung every tool of the station; then they are the child's tools, just where the child hung them,
/// and they take the station's place before its tools fade, so that the board never changes before the child's eyes.
/// </summary>
public sealed class ZarpShopGameToolStationHangingTools : Component
{
    private const float PopSeconds = 0.35f;
    private const float PopStep = 0.08f;

    /// <summary>Holds one of each tool, named as the station's tools are, with the board's own set showing.</summary>
    [Saved]
    private SceneObject _tools = null!;

    [Saved]
    private ZarpShopGameToolStationToolListReference _stationTools = null!;

    private readonly Dictionary<SceneObject, Vector3> _restingScales = [];

    /// <summary>Off while the station is there; on again as it leaves, when the tools pop in unless they are up.</summary>
    public void GE_Show(bool shown)
    {
        if (!shown)
        {
            _tools.SetActive(false);
            return;
        }
        if (_tools.IsActive)
            return;
        _tools.SetActive(true);
        foreach (var (i, tool) in _tools.Children.Where(tool => tool.IsActive).Index())
        {
            var scale = _restingScales[tool];
            tool.Transform.LocalScale = Vector3.Zero;
            tool.Transform.ScaleTo(scale, PopSeconds).WithEase(Ease.OutBack).WithDelay(i * PopStep);
        }
    }

    /// <summary>Puts up the station's tools as they hang now, before they fade away in front of them.</summary>
    public void GE_TakeOver()
    {
        foreach (var tool in _tools.Children)
        {
            Tweens.Cancel(tool);
            tool.SetActive(false);
        }
        foreach (var hung in _stationTools)
        {
            if (_tools.Child(hung.Name) is not { } copy)
            {
                Log.Warning($"[ZarpShopGameToolStationHangingTools] The board has no {hung.Name}.", SceneObject);
                continue;
            }
            var look = hung.SceneObject.Child("Look")?.Transform ?? hung.Transform;
            copy.Transform.Position = look.Position;
            copy.Transform.Rotation = look.Rotation;
            copy.Transform.LocalScale = _restingScales[copy] = new Vector3(ScaleOf(look) / ScaleOf(_tools.Transform));
            copy.SetActive(true);
        }
        _tools.SetActive(true);
    }

    protected override void OnCreate()
    {
        foreach (var tool in _tools.Children)
            _restingScales[tool] = tool.Transform.LocalScale;
    }

    private static float ScaleOf(Transform transform)
    {
        ref readonly var toWorld = ref transform.LocalToWorld;
        return new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
    }
}
