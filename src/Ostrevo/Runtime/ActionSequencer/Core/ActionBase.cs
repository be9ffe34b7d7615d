using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>
/// The states that every step goes through. A synchronous step reports completion when its work ends; an
/// asynchronous one reports as soon as it has started, so that its parent moves on. Either reports once a run.
/// </summary>
[Requires(typeof(ActionHandler))]
public abstract class ActionBase : Component, IAction
{
    [Saved]
    protected bool _isSynchronous = true;

    [Saved]
    private bool _debugMode;

    [Saved]
    private ActionState _state;

    private bool _hasRaisedCompletionEvent;

    public event Action<IAction>? ActionCompletedEvent;

    public ActionState state => _state;

    protected abstract bool _canBeAsync { get; }

    public void Play()
    {
        switch (_state)
        {
            case ActionState.Inactive:
                _state = ActionState.Active;
                PlayAction();
                break;
            case ActionState.Paused:
                Resume();
                break;
            case ActionState.Active or ActionState.Completed:
                break;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    public void Pause()
    {
        if (_state != ActionState.Active)
            return;
        _state = ActionState.Paused;
        PauseAction();
    }

    public void Resume()
    {
        if (_state != ActionState.Paused)
            return;
        _state = ActionState.Active;
        ResumeAction();
    }

    public void Skip(bool all)
    {
        if (_state == ActionState.Completed)
            return;
        SkipAction(all);
        ResolveSkip(all);
    }

    public void Cancel()
    {
        if (_state == ActionState.Inactive)
            return;
        _state = ActionState.Inactive;
        CancelAction();
        _hasRaisedCompletionEvent = false;
    }

    protected override void OnDisable() => Cancel();

    protected abstract void PlayAction();

    protected abstract void PauseAction();

    protected abstract void ResumeAction();

    /// <summary>Brings the work to its end state at once, whether or not it was started.</summary>
    protected abstract void SkipAction(bool all);

    protected virtual void ResolveSkip(bool all)
    {
        _state = ActionState.Completed;
        if (!_hasRaisedCompletionEvent)
            RaiseActionCompletedEvent(this);
    }

    protected abstract void CancelAction();

    /// <summary>Called when the work ends, and by an asynchronous step also when it has started.</summary>
    protected virtual void CompleteAction()
    {
        if (_isSynchronous || _hasRaisedCompletionEvent)
            _state = ActionState.Completed;
        if (!_hasRaisedCompletionEvent)
            RaiseActionCompletedEvent(this);
    }

    protected void RaiseActionCompletedEvent(IAction action)
    {
        _hasRaisedCompletionEvent = true;
        ActionCompletedEvent?.Invoke(action);
    }

    /// <summary>A step's work may cancel its own tree. Completing after that would leave it unable to play again.</summary>
    protected void CompleteUnlessCancelled()
    {
        if (_state != ActionState.Inactive)
            CompleteAction();
    }

    protected void ReportEarlyIfAsynchronous()
    {
        if (!_isSynchronous)
            CompleteUnlessCancelled();
    }
}
