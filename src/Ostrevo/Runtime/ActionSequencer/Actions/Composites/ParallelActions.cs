/*
 * Starts its nodes in one pass, then counts their reports until the count reaches the length of
 * the list. PlayAction resets the count and hands OnActionHandlerCompleted to the nodes through
 * PlayFor; that method adds one for each report and completes the step at the last. The total is
 * the list's own length, so the list has to stay the same during a run.
 */
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays its nodes all at once, and completes when each has reported.</summary>
public class ParallelActions : ActionBase
{
    [Saved]
    private List<ActionHandler?> _actionHandlers = [];

    [Saved]
    private ActionsSource _actionsSource;

    private int _actionHandlersCompleted;

    protected override bool _canBeAsync => true;

    private IEnumerable<ActionHandler> Nodes => _actionHandlers.Where(node => node.Exists())!;

    /// <summary>
    /// Ignored unless the source is already FromSpecified, so SetActionsSource has to come first.
    /// The caller's list is kept, not copied.
    /// </summary>
    public void SetParallelActions(List<ActionHandler?> actionHandlers)
    {
        if (_actionsSource == ActionsSource.FromSpecified)
            _actionHandlers = actionHandlers;
    }

    public void SetActionsSource(ActionsSource actionsSource) => _actionsSource = actionsSource;

    protected override void OnChildrenChanged()
    {
        // A new list in mid-run would change the total that the reports are counted against.
        if (state is ActionState.Paused or ActionState.Active)
            Log.Error(
                "[ParallelActions] Adding/removing child actions while active or paused is unsupported!",
                SceneObject
            );
        else
            ReadChildren();
    }

    protected override void PlayAction()
    {
        ReadChildren();
        // Unset entries count as finished from the start.
        _actionHandlersCompleted = _actionHandlers.Count(node => !node.Exists());
        if (_actionHandlersCompleted == _actionHandlers.Count)
        {
            CompleteAction();
            return;
        }
        // A node's work may cancel this step while the pass is under way, and the state check then
        // keeps the remaining nodes from starting.
        foreach (var node in Nodes)
            if (state != ActionState.Inactive)
                node.PlayFor(OnActionHandlerCompleted);
        ReportEarlyIfAsynchronous();
    }

    protected override void PauseAction()
    {
        foreach (var node in Nodes)
            node.Pause();
    }

    protected override void ResumeAction()
    {
        foreach (var node in Nodes)
            node.Resume();
    }

    protected override void SkipAction(bool all)
    {
        // A skip can come before the first play, when the children have not been read yet.
        if (_actionHandlers.Count == 0)
            ReadChildren();
        foreach (var node in Nodes)
            node.SkipFor(OnActionHandlerCompleted, all: true);
    }

    protected override void CancelAction()
    {
        foreach (var node in Nodes)
            node.CancelFor(OnActionHandlerCompleted);
    }

    private void ReadChildren()
    {
        if (_actionsSource != ActionsSource.FromChildren)
            return;
        // A node that has left the children must not go on adding to the count.
        foreach (var node in _actionHandlers)
            node?.ActionHandlerCompletedEvent -= OnActionHandlerCompleted;
        _actionHandlers = Utils.GetChildActionHandlers(Transform, includeDisabled: false)!;
    }

    private void OnActionHandlerCompleted(ActionHandler actionHandler, IAction? action)
    {
        actionHandler.ActionHandlerCompletedEvent -= OnActionHandlerCompleted;
        // With three entries, one of them unset, the count starts at 1 and two reports bring it to
        // 3.
        if (++_actionHandlersCompleted >= _actionHandlers.Count)
            CompleteAction();
    }
}
