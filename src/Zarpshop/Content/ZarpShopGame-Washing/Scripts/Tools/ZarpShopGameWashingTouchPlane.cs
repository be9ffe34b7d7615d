/*
 * Turns the pointer's place on the screen into a point on the collider, and writes it to a shared
 * variable that others can follow. It works in physics steps and only while the interaction switch
 * is on; the same switch turns the collider on and off.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop.Util;

/// <summary>Publishes where the finger presses on its collider, while the child may spray.</summary>
[Requires(typeof(Collider))]
public class ZarpShopGameWashingTouchPlane : Component
{
    private const float RayLength = 1000;

    [Saved]
    private Collider _collider = null!;

    [Saved]
    private Vector3Variable _touchPlanePosition = null!;

    [Saved]
    private BoolVariable _interactionEnabled = null!;

    [Saved]
    private BoolVariable _isPointerDown = null!;

    private Ray _ray;
    private RaycastHit _raycastHit;
    private Camera? _targetCamera;

    protected override void OnEnable()
    {
        _targetCamera = Camera.Main;
        _interactionEnabled.OnValueChanged += HandleInteractionChanged;
    }

    protected override void OnDisable() => _interactionEnabled.OnValueChanged -= HandleInteractionChanged;

    protected override void OnPhysicsStep()
    {
        if (!_interactionEnabled.value)
            return;
        var pointer = World.Current.Pointer;
        // Not updated while the switch is off, so it then keeps its last value.
        _isPointerDown.value = pointer.IsHeld || pointer.TouchCount > 0;
        if (!_isPointerDown.value || !_targetCamera.Exists())
            return;
        _ray = _targetCamera.ScreenPointToRay(pointer.Position);
        // A ray that misses leaves the last point standing, so a finger sliding off the collider
        // does not move the target.
        if (_collider.Raycast(_ray, out _raycastHit, RayLength))
            _touchPlanePosition.value = _raycastHit.Point;
    }

    /// <summary>
    /// Runs only on a change, so the collider keeps its own setting until the switch first flips.
    /// </summary>
    private void HandleInteractionChanged(bool isEnabled) => _collider.Enabled = isEnabled;
}
