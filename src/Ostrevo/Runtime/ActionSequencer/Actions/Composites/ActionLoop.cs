/*
 * Repeats an action handler until a count is reached, or without end. PlayPasses starts each pass,
 * and OnActionHandlerCompleted counts its end and decides whether another is due. A pass that ends
 * during its own start is only marked, and then picked up by the loop in PlayPasses or, if
 * endless, by OnUpdate. A pass that ends later starts the next one from the callback.
 */
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays one node a number of times, or for ever.</summary>
public class ActionLoop : ActionBase
{
    [Saved]
    private ActionHandler? _loopedActionHandler;

    [Saved]
    private bool _isInfinite;

    [Saved]
    private int _loopCount;

    [Saved]
    private ActionsSource _actionsSource;

    private int _loopsCompleted;
    private bool _isStartingPass;
    private bool _isPassDue;
    private long _passFrame;

    protected override bool _canBeAsync => true;

    private ActionHandler? Node => _loopedActionHandler.Exists() ? _loopedActionHandler : null;

    /// <summary>
    /// Ignored unless the source is FromSpecified, so SetActionsSource has to come first.
    /// </summary>
    public void SetLoopedActionHandler(ActionHandler actionHandler)
    {
        if (_actionsSource == ActionsSource.FromSpecified)
            _loopedActionHandler = actionHandler;
    }

    public void SetActionsSource(ActionsSource actionsSource) => _actionsSource = actionsSource;

    public void SetLoopCount(int count) => _loopCount = count;

    public void SetIsInfinite(bool isInfinite) => _isInfinite = isInfinite;

    protected override void OnUpdate()
    {
        // If an endless pass starts and ends in frame 10, the next one waits for frame 11. While
        // the step is paused, the due pass stays waiting.
        if (_isPassDue && state == ActionState.Active && Time.Frame > _passFrame)
            PlayPasses();
    }

    protected override void PlayAction()
    {
        // Looked up on each play, so the first enabled child at that moment is used and replaces
        // the stored handler.
        if (_actionsSource == ActionsSource.FromChildren)
            _loopedActionHandler = GetChildActionHandler();
        if (Node is null)
        {
            CompleteAction();
            return;
        }
        _loopsCompleted = 0;
        PlayPasses();
        ReportEarlyIfAsynchronous();
    }

    protected override void PauseAction() => Node?.Pause();

    protected override void ResumeAction() => Node?.Resume();

    protected override void SkipAction(bool all)
    {
        // Dropped first, or OnUpdate could still start the pass later.
        _isPassDue = false;
        if (Node is null && _actionsSource == ActionsSource.FromChildren)
            _loopedActionHandler = GetChildActionHandler();
        Node?.SkipFor(OnActionHandlerCompleted, all: true);
    }

    protected override void CancelAction()
    {
        _isPassDue = false;
        Node?.CancelFor(OnActionHandlerCompleted);
    }

    private ActionHandler? GetChildActionHandler() =>
        Utils.GetChildActionHandlers(Transform, includeDisabled: false).FirstOrDefault();

    // A pass that ends as it starts only marks the next one as due, so calls never nest. A counted loop plays that
    // one straight away, and an endless loop on the next frame.
    private void PlayPasses()
    {
        do
        {
            // The first pass finds the mark unset. A repeat finds it set, and cancels the node
            // before playing it again.
            if (_isPassDue)
                Node?.Cancel();
            // Cleared before the node plays, so that a mark found afterwards means this very pass
            // has ended.
            _isPassDue = false;
            _passFrame = Time.Frame;
            _isStartingPass = true;
            try
            {
                Node?.PlayFor(OnActionHandlerCompleted);
            }
            finally
            {
                // Reset even if the node throws; otherwise later ends would be taken for ends
                // during a start.
                _isStartingPass = false;
            }
        } while (_isPassDue && !_isInfinite);
    }

    private void OnActionHandlerCompleted(ActionHandler actionHandler, IAction? action)
    {
        _loopsCompleted++;
        // The count is checked after a pass, so a count of 0 still plays once. With a count of 3,
        // ends 1 and 2 make another pass due, and end 3 completes the step.
        if (_isInfinite || _loopsCompleted < _loopCount)
        {
            _isPassDue = true;
            if (!_isStartingPass)
                PlayPasses();
            return;
        }
        // Unhooked after the last pass, so that other runs of the node are not counted here.
        actionHandler.ActionHandlerCompletedEvent -= OnActionHandlerCompleted;
        CompleteAction();
    }
}
