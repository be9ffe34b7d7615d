using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>A node of a step tree: composites and scene bindings drive the step on its object through it.</summary>
public class ActionHandler : Component
{
    [Saved]
    private bool _debugMode;

    private IAction? _action;

#pragma warning disable CS0067 // The sequencer itself raises none of these.
    public event Action? PlayEvent;
    public event Action? PauseEvent;
    public event Action? ResumeEvent;
    public event Action<bool>? SkipEvent;
    public event Action? CancelEvent;
#pragma warning restore CS0067

    /// <summary>The step is null when the node has none.</summary>
    public event Action<ActionHandler, IAction?>? ActionHandlerCompletedEvent;

    /// <summary>Null until the node is played or skipped, and again after a cancel.</summary>
    public ActionState? actionState => _action?.state;

    // Kept, because looping trees subscribe many times a second.
    private Action<IAction> Listener => field ??= OnActionCompleted;

    public void Play()
    {
        if (Get<IAction>() is not { } action)
        {
            ActionHandlerCompletedEvent?.Invoke(this, null);
            return;
        }
        _action = action;
        action.ActionCompletedEvent -= Listener;
        action.ActionCompletedEvent += Listener;
        action.Play();
    }

    public void Pause() => _action?.Pause();

    public void Resume() => _action?.Resume();

    public void Skip(bool all)
    {
        if ((_action ??= Get<IAction>()) is not { } action)
            return;
        action.Skip(all);
        // A sequence that skipped only one node, or a step that its loop has started again, has yet to report.
        if (action.state == ActionState.Completed)
            action.ActionCompletedEvent -= Listener;
    }

    public void Cancel()
    {
        if (_action is not { } action)
            return;
        action.Cancel();
        action.ActionCompletedEvent -= Listener;
        _action = null;
    }

    public void OnActionCompleted(IAction action) => ActionHandlerCompletedEvent?.Invoke(this, action);

    protected override void OnDisable() => _action?.Cancel();

    /// <summary>Plays the node for a composite. One that was skipped beforehand will not report, so it counts at once.</summary>
    internal void PlayFor(Action<ActionHandler, IAction?> onCompleted)
    {
        if (actionState == ActionState.Completed)
        {
            onCompleted(this, _action);
            return;
        }
        ActionHandlerCompletedEvent -= onCompleted;
        ActionHandlerCompletedEvent += onCompleted;
        Play();
    }

    /// <summary>Skips the node for a composite, which moves on by itself and must not hear the node's report too.</summary>
    internal void SkipFor(Action<ActionHandler, IAction?> onCompleted, bool all)
    {
        ActionHandlerCompletedEvent -= onCompleted;
        Skip(all);
    }

    internal void CancelFor(Action<ActionHandler, IAction?> onCompleted)
    {
        ActionHandlerCompletedEvent -= onCompleted;
        Cancel();
    }
}
