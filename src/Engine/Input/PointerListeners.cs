namespace Engine;

/// <param name="Position">Where the pointer is on the <see cref="Screen"/>.</param>
/// <param name="Target">What it is on, which may lie below the listener's own object. Null over nothing.</param>
public readonly record struct PointerEvent(Vector2 Position, SceneObject? Target);

// A notice goes to the object under the pointer or, when that has no such listener, to its nearest ancestor with one.

public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever and however it ends.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears, after the up notice, of a press that both began and was let go on it.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerMoveListener
{
    void OnPointerMove(PointerEvent pointer);
}

/// <summary>Hears that the pointer is no longer on it or on anything below it.</summary>
public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent pointer);
}
