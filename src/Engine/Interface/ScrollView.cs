namespace Engine;

/// <summary>
/// Slides tall content up and down behind a window, by a drag that glides on or by the wheel. The content hangs from
/// the top of the window, and the pointer needs an image on or below this object to take hold of.
/// </summary>
[Requires(typeof(Rectangle))]
public sealed class ScrollView : Component
{
    private const float WheelStep = 60;
    private const float Friction = 5;

    private float _speed;
    private float? _grip;

    [Saved]
    public Rectangle? Content { get; set; }

    /// <summary>The window, where that is not the scroll view's own rectangle.</summary>
    [Saved]
    public Rectangle? Viewport { get; set; }

    /// <summary>Is anchored along its parent to show which part is in view. The parent is hidden when all of it is.</summary>
    [Saved]
    public Rectangle? Thumb { get; set; }

    public Rectangle Window => Viewport ?? Get<Rectangle>()!;

    /// <summary>1 at the top of the content and 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => HiddenHeight > 0 ? 1 - Offset / HiddenHeight : 1;
        set => Offset = HiddenHeight > 0 ? (1 - value) * HiddenHeight : 0;
    }

    private float HiddenHeight => Math.Max(0, (Content?.Size.Y ?? 0) - Window.Size.Y);

    private float Offset
    {
        get => Content?.Position.Y ?? 0;
        set => Content?.Position = Content.Position with { Y = Math.Clamp(value, 0, HiddenHeight) };
    }

    protected override void OnEnable() => (Offset, _speed, _grip) = (0, 0, null);

    protected override void OnUpdate()
    {
        var (pointer, router) = (World.Current.Pointer, World.Current.PointerRouter);
        if (router.Pressed.IsWithin(SceneObject))
        {
            Follow(pointer, router);
        }
        else
        {
            _grip = null;
            _speed *= MathF.Exp(-Friction * Time.Delta);
            Offset += _speed * Time.Delta;
            if (pointer.Wheel != 0 && Window.Contains(pointer.Position, Camera.Main))
                Offset -= pointer.Wheel * WheelStep;
        }
        PlaceThumb();
    }

    private void Follow(Pointer pointer, PointerRouter router)
    {
        float before = Offset;
        if (pointer.IsDragging && Window.TryScreenPointToLocal(pointer.Position, Camera.Main, out var place))
        {
            router.CancelClick();
            _grip ??= place.Y - Offset;
            Offset = place.Y - _grip.Value;
        }
        if (Time.Delta > 0)
            _speed = float.Lerp(_speed, (Offset - before) / Time.Delta, 0.5f);
    }

    private void PlaceThumb()
    {
        if (Thumb is null)
            return;
        float share = Window.Size.Y / (Window.Size.Y + HiddenHeight);
        Thumb.SceneObject.Parent!.SetActive(share < 1);
        Thumb.Anchors = new Rect(0, VerticalPosition * (1 - share), 1, share);
    }
}
