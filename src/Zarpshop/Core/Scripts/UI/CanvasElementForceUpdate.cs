namespace KX.Zarpshop.Core.UI;

/// <summary>Lays its element out at once, so that it is never seen for a frame in its old shape.</summary>
public class CanvasElementForceUpdate : Component
{
    protected override void OnCreate() => ForceUpdate();

    protected override void OnEnable() => ForceUpdate();

    protected override void OnFirstFrame() => ForceUpdate();

    private void ForceUpdate()
    {
        if (Get<Rectangle>() is { } own)
            LayoutGroup.Rebuild(own);
        if (Get<LayoutGroup>() is not { } group)
            return;
        group.MeasureVertically();
        group.MeasureHorizontally();
        group.ArrangeVertically();
        group.ArrangeHorizontally();
    }
}
