/*
 * Chooses one of two action handlers by a condition, plays it, and completes when it does. The
 * chosen handler is kept in a field, so that pause, resume, skip and cancel reach the one that was
 * started, even if the condition has changed since.
 */
using Ostrevo.Core.ScriptableVariables;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays one of two nodes, chosen by what the condition is when the step starts.</summary>
public class ActionConditional : ActionBase
{
    [Saved]
    private BoolReference _condition = new(false);

    [Saved]
    private ActionHandler? _conditionTrueActionHandler;

    [Saved]
    private ActionHandler? _conditionFalseActionHandler;

    private ActionHandler? _conditionalActionHandler;

    protected override bool _canBeAsync => false;

    public void SetCondition(BoolReference condition) => _condition = condition;

    public void SetTrueActionHandler(ActionHandler actionHandler) => _conditionTrueActionHandler = actionHandler;

    public void SetFalseActionHandler(ActionHandler actionHandler) => _conditionFalseActionHandler = actionHandler;

    protected override void PlayAction()
    {
        _conditionalActionHandler = Choose();
        // A branch may be left empty: if the condition is false and there is no handler for false,
        // the step is done at once.
        if (_conditionalActionHandler is null)
            CompleteAction();
        else
            _conditionalActionHandler.PlayFor(OnActionHandlerCompleted);
    }

    protected override void PauseAction() => _conditionalActionHandler?.Pause();

    protected override void ResumeAction() => _conditionalActionHandler?.Resume();

    /// <summary>
    /// A skip during play stays with the running branch. With none chosen yet, the condition is
    /// read now.
    /// </summary>
    protected override void SkipAction(bool all) =>
        (_conditionalActionHandler ??= Choose())?.SkipFor(OnActionHandlerCompleted, all);

    protected override void CancelAction()
    {
        _conditionalActionHandler?.CancelFor(OnActionHandlerCompleted);
        // Forgotten, so that a later skip chooses anew.
        _conditionalActionHandler = null;
    }

    protected override void CompleteAction()
    {
        // Unhooked before completing, so that a later run of the same handler does not complete
        // this step again.
        _conditionalActionHandler?.ActionHandlerCompletedEvent -= OnActionHandlerCompleted;
        base.CompleteAction();
    }

    private ActionHandler? Choose()
    {
        var branch = _condition.value ? _conditionTrueActionHandler : _conditionFalseActionHandler;
        // A handler that no longer exists becomes a plain null, which the null checks of the
        // callers rely on.
        return branch.Exists() ? branch : null;
    }

    private void OnActionHandlerCompleted(ActionHandler actionHandler, IAction? action) => CompleteAction();
}
