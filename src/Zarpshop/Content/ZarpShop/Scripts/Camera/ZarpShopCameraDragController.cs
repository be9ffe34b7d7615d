namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Turns its object while the held pointer moves sideways, so that the room follows the finger.</summary>
public class ZarpShopCameraDragController : Component
{
    private bool _dragEnabled;

    [Saved]
    private float _dragSpeed = 5;

    private float _xRotation;

    public void EnableDrag(bool enable) => _dragEnabled = enable;

    protected override void OnCreate() => _dragEnabled = false;

    protected override void OnUpdate()
    {
        var pointer = World.Current.Pointer;
        if (!_dragEnabled || !pointer.IsHeld)
            return;
        _xRotation = pointer.MouseX;
        if (_xRotation != 0)
            Transform.Rotate(Transform.Up, _dragSpeed * -_xRotation);
    }
}
