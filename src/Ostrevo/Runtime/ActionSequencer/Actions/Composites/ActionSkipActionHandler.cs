namespace Ostrevo.Core.ActionSequencer;

/// <summary>Skips another node, so that whichever composite is playing that node moves on.</summary>
public class ActionSkipActionHandler : ActionBase
{
    [Saved(EarlierName = "actionHandler")]
    private ActionHandler? _actionHandler;

    [Saved]
    private bool _skipAll;

    private bool _isSkipping;

    protected override bool _canBeAsync => false;

    public void SetActionHandlerToSkip(ActionHandler actionHandler) => _actionHandler = actionHandler;

    public void SetSkipAll(bool skipAll) => _skipAll = skipAll;

    protected override void PlayAction()
    {
        SkipAction(all: true);
        CompleteUnlessCancelled();
    }

    protected override void PauseAction() { }

    protected override void ResumeAction() { }

    protected override void SkipAction(bool all)
    {
        // The target may be an ancestor, whose skip comes back round to this step.
        if (_isSkipping || !_actionHandler.Exists())
            return;
        _isSkipping = true;
        try
        {
            _actionHandler.Skip(_skipAll);
        }
        finally
        {
            _isSkipping = false;
        }
    }

    protected override void CancelAction() { }
}
