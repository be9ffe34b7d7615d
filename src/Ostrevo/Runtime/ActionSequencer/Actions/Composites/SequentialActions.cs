/*
 * Walks a list of nodes by _currentIndex. PlayNextActionHandler starts the node at the index and
 * returns; that node's report reaches OnActionHandlerCompleted, which moves the index on and calls
 * it again, until the list runs out and the step completes. An asynchronous node reports once it
 * has started, so several nodes can be running together. A skip either brings all the nodes to
 * their end, or ends the current one and plays the next.
 */
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays its nodes one after another.</summary>
public class SequentialActions : ActionBase
{
    [Saved]
    private List<ActionHandlerIndexPair> _actionHandlerIndexPairs = [];

    [Saved]
    private ActionsSource _actionsSource;

    private int _currentIndex;

    /// <summary>
    /// Builds a new list on each read, so changing the result does not change the sequence.
    /// </summary>
    public List<ActionHandler?> actionHandlers => _actionHandlerIndexPairs.ConvertAll(pair => pair.actionHandler);

    protected override bool _canBeAsync => true;

    private ActionHandler? CurrentActionHandler =>
        _currentIndex < _actionHandlerIndexPairs.Count
        && _actionHandlerIndexPairs[_currentIndex].actionHandler is var node
        && node.Exists()
            ? node
            : null;

    private IEnumerable<ActionHandler> Nodes
    {
        get
        {
            foreach (var pair in _actionHandlerIndexPairs)
                if (pair.actionHandler.Exists())
                    yield return pair.actionHandler;
        }
    }

    // Kept, because looping trees subscribe many times a second.
    private Action<ActionHandler, IAction?> Listener => field ??= OnActionHandlerCompleted;

    /// <summary>
    /// Ignored unless the source is already FromSpecified. The nodes are copied into pairs, so
    /// later changes to the caller's list have no effect here.
    /// </summary>
    public void SetSequentialActions(List<ActionHandler> actionHandlers)
    {
        if (_actionsSource == ActionsSource.FromSpecified)
            TakeNodes(actionHandlers);
    }

    public void SetActionsSource(ActionsSource actionsSource) => _actionsSource = actionsSource;

    protected override void OnChildrenChanged()
    {
        if (state is ActionState.Paused or ActionState.Active)
            Log.Error(
                "[SequentialActions] Adding/removing child actions while active or paused is unsupported!",
                SceneObject
            );
        else
            ReadChildren();
    }

    protected override void PlayAction()
    {
        ReadChildren();
        _currentIndex = 0;
        PlayNextActionHandler();
        ReportEarlyIfAsynchronous();
    }

    // These reach every node, since asynchronous ones may still be running behind the current one.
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

    protected override void CancelAction()
    {
        foreach (var node in Nodes)
            node.CancelFor(Listener);
    }

    protected override void SkipAction(bool all)
    {
        if (_actionHandlerIndexPairs.Count == 0)
            ReadChildren();
        // There is nothing to end or to play, but a skip of all is still completed by ResolveSkip.
        if (_actionHandlerIndexPairs.Count == 0)
            return;
        if (all)
        {
            SkipAll();
            return;
        }
        SkipCurrent();
        PlayNextActionHandler();
    }

    /// <summary>
    /// After a single skip the next node may be playing, so the sequence must not be marked as
    /// completed here. If the skipped node was the last, PlayNextActionHandler has already called
    /// CompleteAction.
    /// </summary>
    protected override void ResolveSkip(bool all)
    {
        if (all)
            base.ResolveSkip(all);
    }

    private void TakeNodes(List<ActionHandler> nodes)
    {
        _actionHandlerIndexPairs.Clear();
        for (int i = 0; i < nodes.Count; i++)
            _actionHandlerIndexPairs.Add(new ActionHandlerIndexPair(i, nodes[i]));
    }

    private void ReadChildren()
    {
        if (_actionsSource != ActionsSource.FromChildren)
            return;
        // Without this, a node dropped from the list could still move the index on.
        foreach (var pair in _actionHandlerIndexPairs)
            pair.actionHandler?.ActionHandlerCompletedEvent -= Listener;
        TakeNodes(Utils.GetChildActionHandlers(Transform, includeDisabled: false));
    }

    private void PlayNextActionHandler()
    {
        // Nodes that are missing, or were completed by an earlier skip, are passed over. The
        // return has to follow PlayFor directly, because a node that reports at once has already
        // moved the index and started its successor from inside that call.
        for (; _currentIndex < _actionHandlerIndexPairs.Count; Dequeue())
        {
            if (CurrentActionHandler is { actionState: not ActionState.Completed } node)
            {
                node.PlayFor(Listener);
                return;
            }
        }
        CompleteAction();
    }

    private void OnActionHandlerCompleted(ActionHandler actionHandler, IAction? action)
    {
        actionHandler.ActionHandlerCompletedEvent -= Listener;
        Dequeue();
        PlayNextActionHandler();
    }

    private void Dequeue() => _currentIndex++;

    private void SkipAll()
    {
        // List order matters when nodes work on the same object: the last one decides how it ends
        // up.
        foreach (var node in Nodes)
            node.SkipFor(Listener, all: true);
        _currentIndex = _actionHandlerIndexPairs.Count;
    }

    private void SkipCurrent()
    {
        if (_currentIndex >= _actionHandlerIndexPairs.Count)
            return;
        // SkipFor detaches the listener first. Were the report heard at index 1, it would play
        // node 2, and the lines after it would then move the index to 3 and play node 3 as well.
        CurrentActionHandler?.SkipFor(Listener, all: true);
        Dequeue();
    }

    public struct ActionHandlerIndexPair(int index, ActionHandler? actionHandler)
    {
        [Saved]
        public int index = index;

        [Saved]
        public ActionHandler? actionHandler = actionHandler;
    }
}
