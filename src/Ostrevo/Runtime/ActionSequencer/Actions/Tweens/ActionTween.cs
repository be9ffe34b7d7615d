namespace Ostrevo.Core.ActionSequencer;

/// <summary>What the tween steps share: one tween for each play, and a jump to its end on a skip.</summary>
public abstract class ActionTween<TTarget> : ActionBase
    where TTarget : class, IDestructible
{
    [Saved]
    protected float _duration;

    [Saved]
    private Ease _tweenType;

    private Tween? _tween;

    protected override bool _canBeAsync => true;

    protected abstract TTarget? Target { get; }

    public void SetDuration(float duration) => _duration = duration;

    public void SetTweenType(Ease tweenType) => _tweenType = tweenType;

    /// <summary>Applies the start value, if the step has one, and starts the tween.</summary>
    protected abstract Tween Begin(TTarget target);

    protected abstract void JumpToEnd(TTarget target);

    protected override void PlayAction()
    {
        if (!Target.Exists())
        {
            CompleteAction();
            return;
        }
        _tween = Begin(Target).WithEase(_tweenType).OnComplete(CompleteAction);
        ReportEarlyIfAsynchronous();
    }

    protected override void PauseAction() => _tween?.Pause();

    protected override void ResumeAction() => _tween?.Resume();

    protected override void SkipAction(bool all)
    {
        _tween?.Cancel();
        if (Target.Exists())
            JumpToEnd(Target);
    }

    protected override void CancelAction() => _tween?.Cancel();
}
