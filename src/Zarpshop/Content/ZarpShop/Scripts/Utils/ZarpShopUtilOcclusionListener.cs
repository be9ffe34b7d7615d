/*
 * Raises one saved event when the object comes into view and another when it goes out, by one of
 * two routes that both end in Report. With a renderer, Report is subscribed to the renderer's own
 * notice; without one, each update tests the collider's bounds against the main camera's frustum.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Core.Utils;

/// <summary>Reports when its object's renderer, or failing that its collider, enters and leaves the camera's view.</summary>
public sealed class ZarpShopUtilOcclusionListener : Component
{
    private bool _isVisible;
    private bool _hasRenderer;
    private bool _hasCollider;

    [Saved]
    private GameEvent_Void? _eventOnVisible;

    [Saved]
    private GameEvent_Void? _eventOnInvisible;

    private Collider? _collider;
    private Bounds _colliderBounds;
    private Frustum _cameraFrustum;
    private Camera? _camera;

    protected override void OnCreate()
    {
        _collider = Get<Collider>();
        _hasCollider = _collider is not null;
        _camera = Camera.Main;
        if (Get<Renderer>() is not { } renderer)
            return;
        _hasRenderer = true;
        renderer.VisibilityChanged += Report;
    }

    protected override void OnUpdate()
    {
        // A renderer rules out the collider test, since both would write the same _isVisible.
        if (_hasRenderer || !_hasCollider)
            return;
        if (!_camera.Exists())
            _camera = Camera.Main;
        if (_camera is null)
            return;
        _colliderBounds = _collider!.Bounds;
        _cameraFrustum = _camera.Frustum;
        Report(_cameraFrustum.Touches(_colliderBounds));
    }

    private void Report(bool visible)
    {
        // Lets only changes through. The flag starts false, so a first report of false raises
        // nothing.
        if (visible == _isVisible)
            return;
        _isVisible = visible;
        Log.Info($"[ZarpShopUtilOcclusionListener] Object {(visible ? "Visible" : "Invisible")}: {Name}");
        (visible ? _eventOnVisible : _eventOnInvisible)?.Raise();
    }
}
