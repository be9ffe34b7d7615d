namespace Engine;

/// <summary>A component that shows something in the scene.</summary>
public abstract class Renderer : Component
{
    private bool _reportedVisible;

    /// <summary>Among see-through things a higher order is drawn later; equals are drawn from far to near.</summary>
    [Saved]
    public int Order { get; set; }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Raised with true when it comes into the main camera's view, and with false when it leaves or is disabled.</summary>
    public event Action<bool>? VisibilityChanged;

    internal static void NoticeVisibility(World world)
    {
        var frustum = Camera.Main?.Frustum;
        foreach (var renderer in world.Enabled<Renderer>())
            if (renderer.VisibilityChanged is not null)
                renderer.Report(frustum?.Touches(renderer.Bounds) ?? false);
    }

    protected override void OnDisable() => Report(visible: false);

    private void Report(bool visible)
    {
        if (visible == _reportedVisible)
            return;
        _reportedVisible = visible;
        try
        {
            VisibilityChanged?.Invoke(visible);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, SceneObject);
        }
    }
}
