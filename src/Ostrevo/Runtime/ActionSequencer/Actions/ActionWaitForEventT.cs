/*
 * Holds a sequence until a game event is raised. The step only switches a listener component on
 * and off: playing and resuming enable it, while pausing, skipping and cancelling disable it. The
 * listener calls OnEventRaised, which completes the step.
 */
using Ostrevo.Core.GameEvents;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>
/// Waits for a channel through a listener, which the scene data leaves disabled and binds to
/// <see cref="OnEventRaised"/>. A raise during a pause is missed.
/// </summary>
public class ActionWaitForEventT<T, TEvent, TResponseEvent, TEventListener> : ActionBase
    where TEvent : GameEventBase<T>
    where TResponseEvent : ResponseEvent<T>, new()
    where TEventListener : GameEventListenerBase<T, TEvent, TResponseEvent>, new()
{
    [Saved]
    private TEvent? _event;

    [Saved]
    private TEventListener? _listener;

    protected override bool _canBeAsync => false;

    public void SetEvent(TEvent e) => _event = e;

    public void OnEventRaised(T eventArg) => CompleteAction();

    protected override void PlayAction()
    {
        // Without a listener from the scene data, one on the same object is used, or else a new
        // one is added.
        if (!_listener.Exists())
            _listener = Get<TEventListener>() ?? SceneObject.Add<TEventListener>();
        // The channel is set before the listener is enabled, so it never starts listening to an
        // earlier one.
        _listener.GameEvent = _event;
        Listen(true);
    }

    protected override void PauseAction() => Listen(false);

    protected override void ResumeAction() => Listen(true);

    protected override void SkipAction(bool all) => Listen(false);

    protected override void CancelAction() => Listen(false);

    private void Listen(bool listening)
    {
        if (_listener.Exists())
            _listener.Enabled = listening;
    }
}

/// <summary>
/// The attribute names the same listener type that PlayAction looks for on the object.
/// </summary>
[Requires(typeof(GameEventListener_Void))]
public class ActionWaitForEventVoid
    : ActionWaitForEventT<VoidEventValue, GameEvent_Void, ResponseEvent_Void, GameEventListener_Void>;
