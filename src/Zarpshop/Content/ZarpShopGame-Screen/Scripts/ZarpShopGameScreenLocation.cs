using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The picture of a place, with its characters on it.</summary>
public class ZarpShopGameScreenLocation : Component
{
    [Saved]
    private Rectangle _rectTransform = null!;

    [Saved]
    private float _preferredHeight;

    [Saved]
    private Image _image = null!;

    [Saved]
    private ZarpShopGameScreenDraggableRectTransform _draggableRectTransform = null!;

    [Saved]
    private Vector2Reference _draggableSize = null!;

    public ZarpShopGameScreenDraggableRectTransform draggableRectTransform => _draggableRectTransform;
    public bool canBeDragged => !(_draggableRectTransform.lockX && _draggableRectTransform.lockY);

    protected override void OnEnable()
    {
        // A picture that could not be read leaves a plain backdrop, on which the friends can still be met.
        var shape = _image.Picture is { } picture ? new Vector2(picture.Width, picture.Height) : Screen.Size;
        var size = new Vector2(shape.X * _preferredHeight / shape.Y, _preferredHeight);
        _rectTransform.Size = size;
        _draggableSize.value = size;
    }
}
