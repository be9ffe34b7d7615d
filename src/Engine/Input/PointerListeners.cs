namespace Engine;

/// <param name="Position">Where the pointer is on the <see cref="Screen"/>.</param>
/// <param name="Target">What it is on, which may lie below the listener's own object. Null over nothing.</param>
public readonly record struct PointerEvent(Vector2 Position, SceneObject? Target);

/// <summary>A notice goes to the object under the pointer or else to its nearest ancestor that listens for it.</summary>
public interface IPointerListener;

public interface IPointerDownListener : IPointerListener
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever and however it ends.</summary>
public interface IPointerUpListener : IPointerListener
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears, after the up notice, of a press that both began and was let go on it.</summary>
public interface IPointerClickListener : IPointerListener
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerMoveListener : IPointerListener
{
    void OnPointerMove(PointerEvent pointer);
}

/// <summary>Hears that the pointer is no longer on it or on anything below it.</summary>
public interface IPointerExitListener : IPointerListener
{
    void OnPointerExit(PointerEvent pointer);
}
