/*
 * Route turns one frame of pointer state into notices in the order exit, move, down, up, click,
 * with a last exit when a finger lifts or a press is cancelled. TargetAt picks the target once,
 * Bubble climbs from it to the nearest object with a running listener, and Send tells that
 * object's running listeners. _hovered, Pressed and _mayClick carry over between frames, so Route
 * belongs once after each BeginFrame: a second call would repeat a press.
 */
namespace Engine;

/// <summary>Turns what the pointer does into notices for the <see cref="IPointerListener"/>s of what it is on.</summary>
public sealed class PointerRouter
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Image> _hits = [];
    private SceneObject? _hovered;
    private bool _mayClick;

    /// <summary>What the current press began on.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>Every image that the pointer would hit there, topmost first. The next call reuses the list.</summary>
    public List<Image> ElementsAt(Vector2 point)
    {
        _hits.Clear();
        Canvas.ListInOrder(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
            _canvases[i].CollectHits(point, _hits);
        return _hits;
    }

    /// <summary>The current press has become something else, a scroll for instance, and must not end in a click.</summary>
    public void CancelClick() => _mayClick = false;

    internal void Route(Pointer pointer)
    {
        bool moved = pointer.Movement != Vector2.Zero;
        // A still frame ends here, so an object that slides under a resting pointer causes no
        // notice until the pointer itself does something.
        if (!moved && !pointer.WasPressed && !pointer.WasReleased)
            return;
        var notice = new PointerEvent(pointer.Position, TargetAt(pointer.Position));
        Hover(notice.Target, notice);
        if (moved)
            Bubble<IPointerMoveListener>(notice.Target, notice, static (to, what) => to.OnPointerMove(what));
        if (pointer.WasPressed)
        {
            (Pressed, _mayClick) = (notice.Target, true);
            Bubble<IPointerDownListener>(Pressed, notice, static (to, what) => to.OnPointerDown(what));
        }
        if (pointer.WasReleased)
            Release(pointer, notice);
    }

    private static SceneObject? NearestWith<T>(SceneObject? start)
    {
        for (var candidate = start; candidate.Exists(); candidate = candidate.Parent)
        for (int i = 0; i < candidate.Components.Count; i++)
            if (candidate.Components[i] is T and Component { IsRunning: true })
                return candidate;
        return null;
    }

    private static void Bubble<T>(SceneObject? start, PointerEvent notice, Action<T, PointerEvent> tell) =>
        Send(NearestWith<T>(start), notice, tell);

    private static void Send<T>(SceneObject? receiver, PointerEvent notice, Action<T, PointerEvent> tell)
    {
        // A null receiver makes the comparison false, so nothing is sent.
        for (int i = 0; i < receiver?.Components.Count; i++)
        {
            try
            {
                if (receiver.Components[i] is T listener and Component { IsRunning: true })
                    tell(listener, notice);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, receiver);
            }
        }
    }

    private SceneObject? TargetAt(Vector2 point)
    {
        if (ElementsAt(point) is not [var top, ..])
            return World.Current.Physics.UnderPointer(point)?.SceneObject;
        // One group with Interactable off, on or above the top image, makes the target null, so
        // neither a lower image nor the scene behind takes over.
        for (var member = top.SceneObject; member is not null; member = member.Parent)
            if (member.Get<CanvasGroup>() is { IsRunning: true, Interactable: false })
                return null;
        return top.SceneObject;
    }

    private void Hover(SceneObject? target, PointerEvent notice)
    {
        // Stops at the first ancestor that also holds the new target: from button A to button B in
        // one panel, A hears an exit and the panel does not.
        for (var left = _hovered; left is not null && !target.IsWithin(left); left = left.Parent)
            Send<IPointerExitListener>(left, notice, static (to, what) => to.OnPointerExit(what));
        _hovered = target;
    }

    private void Release(Pointer pointer, PointerEvent notice)
    {
        // Found before the up notice, whose listeners may move or remove things.
        var clicked = NearestWith<IPointerClickListener>(Pressed);
        Bubble<IPointerUpListener>(Pressed, notice, static (to, what) => to.OnPointerUp(what));
        Pressed = null;
        // Receivers are compared, not targets: pressing a button's label and letting go on its
        // icon still clicks. An up listener can still call CancelClick in time.
        if (_mayClick && !pointer.WasCancelled && clicked == NearestWith<IPointerClickListener>(notice.Target))
            Send<IPointerClickListener>(clicked, notice, static (to, what) => to.OnPointerClick(what));
        // A lifted finger is nowhere.
        if (pointer.IsTouch || pointer.WasCancelled)
            Hover(null, notice);
    }
}
