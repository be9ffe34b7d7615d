/*
 * Raises a game event with a stored parameter and finishes within the same call, so there is
 * nothing to pause, resume or cancel. Playing is the skip plus a completion.
 */
using Ostrevo.Core.GameEvents;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Raises a channel, also when it is skipped.</summary>
public abstract class ActionRaiseEventT<T, TEvent> : ActionBase
    where TEvent : GameEventBase<T>
{
    [Saved]
    private TEvent? _event;

    [Saved]
    private T? _eventParameter;

    protected override bool _canBeAsync => false;

    public void SetEvent(TEvent e) => _event = e;

    public void SetEventParameter(T eventParameter) => _eventParameter = eventParameter;

    protected override void PlayAction()
    {
        SkipAction(all: true);
        // Listeners run inside the raise and may cancel this step, so completion depends on that.
        CompleteUnlessCancelled();
    }

    protected override void PauseAction() { }

    protected override void ResumeAction() { }

    protected override void SkipAction(bool all)
    {
        // A missing channel is passed over, and the step still completes when played.
        if (_event.Exists())
            _event.Raise(_eventParameter!);
    }

    protected override void CancelAction() { }
}

public class ActionRaiseEventBool : ActionRaiseEventT<bool, GameEvent_Bool>;

public class ActionRaiseEventVoid : ActionRaiseEventT<VoidEventValue, GameEvent_Void>;
