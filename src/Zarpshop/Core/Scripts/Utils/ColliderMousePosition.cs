/*
 * While the shared switch is on, each physics step casts a ray from the pointer at this one
 * collider and writes the point it hits to a shared variable. The camera is picked on enabling,
 * and changes of the switch also turn the collider on or off. Readers of the position see the last
 * hit when the pointer misses.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Core.Utils;

/// <summary>Publishes where on one collider the pointer is, pressed or not, as seen through the hub's camera.</summary>
[Requires(typeof(Collider))]
public sealed class ColliderMousePosition : Component
{
    [Saved]
    private float _maxDistance = 1000;

    [Saved]
    private CameraControllerVariable? _cameraController;

    [Saved]
    private Vector3Variable _position = null!;

    [Saved]
    private BoolVariable _isEnabled = null!;

    [Saved]
    private Collider _collider = null!;

    private Camera? _camera;

    protected override void OnEnable()
    {
        _isEnabled.OnValueChanged += HandleEnabledChanged;
        // Looked up on enabling, so a controller published later is not used until the component
        // is enabled again.
        var controller = _cameraController?.value;
        _camera = controller.Exists() ? controller.camera : Camera.Main;
    }

    protected override void OnDisable() => _isEnabled.OnValueChanged -= HandleEnabledChanged;

    protected override void OnPhysicsStep()
    {
        if (!_isEnabled.value || !_camera.Exists())
            return;
        if (_collider.Raycast(_camera.ScreenPointToRay(World.Current.Pointer.Position), out var hit, _maxDistance))
            _position.value = hit.Point;
    }

    private void HandleEnabledChanged(bool isEnabled) => _collider.Enabled = isEnabled;
}
