using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Turns the pointer into the shared values that the screen's draggable views, pins and characters follow.</summary>
/// <remarks>
/// It does not listen for the up notice, which comes before the click: a release is picked up in the update instead,
/// so that a pin or a character can still read how far the press was dragged.
/// </remarks>
public class ZarpShopGameScreen : Component, IPointerDownListener, IPointerExitListener
{
    [Saved]
    private Rectangle _rectTransform = null!;

    [Saved]
    private Vector2Reference _screenSize = null!;

    [Saved]
    private BoolReference _isDragging = null!;

    [Saved]
    private Vector2Reference _pointerDownPos = null!;

    [Saved]
    private Vector2Reference _pointerCurrentPos = null!;

    [Saved]
    private Vector2Reference _dragAmount = null!;

    public void OnPointerDown(PointerEvent pointer) => BeginDrag(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => EndDrag();

    public void OnPointerExit(PointerEvent pointer)
    {
        // The drag amount is forgotten here, so coming back to a pin would otherwise pass for a tap.
        if (_isDragging && World.Current.PointerRouter.Pressed.IsWithin(SceneObject))
            World.Current.PointerRouter.CancelClick();
        EndDrag();
    }

    protected override void OnCreate()
    {
        _screenSize.value = _rectTransform.Size;
        // The last visit may have ended in the middle of a drag.
        EndDrag();
    }

    protected override void OnUpdate()
    {
        var pointer = World.Current.Pointer;
        if (pointer.WasPressed)
            BeginDrag(pointer.Position);
        if (pointer.WasReleased || pointer.IsHeld && !TryMap(pointer.Position, out _))
            EndDrag();
        if (!_isDragging)
            return;
        TryMap(pointer.Position, out var local);
        _pointerCurrentPos.value = local;
        _dragAmount.value = local - _pointerDownPos.value;
    }

    private void BeginDrag(Vector2 point)
    {
        TryMap(point, out var local);
        _pointerDownPos.value = local;
        _isDragging.value = true;
    }

    // In this order, so that the views do not take the reset for a drag back to the start.
    private void EndDrag()
    {
        _isDragging.value = false;
        _dragAmount.value = Vector2.Zero;
    }

    private bool TryMap(Vector2 point, out Vector2 local) =>
        _rectTransform.TryScreenPointToLocal(point, Camera.Main, out local);
}
