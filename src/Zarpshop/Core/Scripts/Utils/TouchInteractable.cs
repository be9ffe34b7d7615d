/*
 * Listens for five pointer notices, down, up, click, move and exit, and passes them to responses
 * set up in the scene data. Every notice has its own flag and response, and all of them go through
 * Forward. The pointer event is handed on as received, so a bound method can read whatever it
 * carries.
 */
namespace KX.Zarpshop.Core.Utils;

/// <summary>Hands the pointer notices of an interface element or a collider to methods bound in the scene data.</summary>
public sealed class TouchInteractable
    : Component,
        IPointerDownListener,
        IPointerUpListener,
        IPointerClickListener,
        IPointerMoveListener,
        IPointerExitListener
{
    /// <summary>
    /// The flag decides whether the response below it is called, so clearing it silences the
    /// response without unbinding it.
    /// </summary>
    [Saved]
    private bool _useOnPointerDown;

    [Saved]
    public ResponseEvent<PointerEvent>? PointerDownEvent;

    [Saved]
    private bool _useOnPointerUp;

    [Saved]
    public ResponseEvent<PointerEvent>? PointerUpEvent;

    [Saved]
    private bool _useOnPointerClick;

    [Saved]
    public ResponseEvent<PointerEvent>? PointerClickEvent;

    [Saved]
    private bool _useOnPointerMove;

    [Saved]
    public ResponseEvent<PointerEvent>? PointerMoveEvent;

    [Saved]
    private bool _useOnPointerExit;

    [Saved]
    public ResponseEvent<PointerEvent>? PointerExitEvent;

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) =>
        Forward(_useOnPointerDown, PointerDownEvent, pointer);

    void IPointerUpListener.OnPointerUp(PointerEvent pointer) => Forward(_useOnPointerUp, PointerUpEvent, pointer);

    void IPointerClickListener.OnPointerClick(PointerEvent pointer) =>
        Forward(_useOnPointerClick, PointerClickEvent, pointer);

    void IPointerMoveListener.OnPointerMove(PointerEvent pointer) =>
        Forward(_useOnPointerMove, PointerMoveEvent, pointer);

    void IPointerExitListener.OnPointerExit(PointerEvent pointer) =>
        Forward(_useOnPointerExit, PointerExitEvent, pointer);

    /// <summary>
    /// Both the flag and the response are needed. A flag that is set with nothing bound does
    /// nothing, so data may leave responses empty.
    /// </summary>
    private static void Forward(bool used, ResponseEvent<PointerEvent>? response, PointerEvent pointer)
    {
        if (used)
            response?.Invoke(pointer);
    }
}
