namespace Ostrevo.Utils;

/// <summary>Scales a sprite or a sprite mask to cover an orthographic view, or to fill a share of it.</summary>
public class ResizeSpriteToCamera : Component
{
    [Saved]
    private Camera? _targetCamera;

    [Saved]
    private bool _keepAspect = true;

    [Saved]
    private float _xScale = 1;

    [Saved]
    private float _yScale = 1;

    private float _lastWidth;

    /// <summary>The scales at which the sprite is exactly as wide, and exactly as high, as the view.</summary>
    internal static Vector2 FitOf(Picture? sprite, Camera camera) =>
        new Vector2(Camera.ScreenAspect, 1) * 2 * camera.OrthographicSize / SpriteRenderer.NaturalSize(sprite);

    protected override void OnCreate() => Resize();

    protected override void OnEnable() => Resize();

    private void Resize()
    {
        if (!_targetCamera.Exists())
        {
            Log.Info($"[ResizeSpriteToCamera] No Camera Set: {Name}");
            Enabled = false;
            return;
        }
        _lastWidth = Screen.Width;
        var fit = FitOf(Get<SpriteRenderer>()?.Sprite ?? Get<SpriteMask>()?.Sprite, _targetCamera);
        var scale = _keepAspect ? new Vector2(Math.Max(fit.X, fit.Y)) : fit * new Vector2(_xScale, _yScale);
        Transform.LocalScale = new Vector3(scale, Transform.LocalScale.Z);
    }
}
