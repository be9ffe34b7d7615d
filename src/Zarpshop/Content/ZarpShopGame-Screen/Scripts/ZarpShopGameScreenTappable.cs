using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Something on a draggable view, which has to tell a tap from a drag that happens to end on it.</summary>
public abstract class ZarpShopGameScreenTappable : Component, IPointerClickListener
{
    [Saved]
    protected Rectangle _rectTransform = null!;

    [Saved]
    private Vector2Reference _dragAmount = null!;

    [Saved]
    private Vector2Reference _screenSize = null!;

    /// <summary>The longest drag that is still a tap, as a fraction of the screen's diagonal.</summary>
    [Saved]
    private float _cancelClickDragThreshold;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_dragAmount.value.Length() <= _screenSize.value.Length() * _cancelClickDragThreshold)
            OnTap();
    }

    protected abstract void OnTap();
}
