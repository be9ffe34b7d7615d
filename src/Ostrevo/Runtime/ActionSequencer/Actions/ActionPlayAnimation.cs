/*
 * Starts an animatable and completes the step when its completion event arrives. Pause, resume,
 * skip and cancel are passed on to the animatable, and the last two unhook the event first.
 */
namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays an animatable's clip and waits for its end.</summary>
public class ActionPlayAnimation : ActionBase
{
    [Saved]
    private Animatable? _animatable;

    protected override bool _canBeAsync => true;

    /// <summary>
    /// Looked up afresh on each use, so an animatable that is gone or cannot play is passed over.
    /// PlayAction completes at once in that case.
    /// </summary>
    private Animatable? Target => _animatable.Exists() && _animatable.CanPlay ? _animatable : null;

    protected override void PlayAction()
    {
        if (Target is not { } target)
        {
            CompleteAction();
            return;
        }
        target.Play();
        target.AnimationCompletedEvent += OnAnimationCompleted;
        ReportEarlyIfAsynchronous();
    }

    protected override void PauseAction() => Target?.Pause();

    protected override void ResumeAction() => Target?.Resume();

    protected override void SkipAction(bool all)
    {
        // Unhooked first, so that an end raised by the skip itself does not complete the step from
        // here.
        StopListening();
        Target?.Skip();
    }

    protected override void CancelAction()
    {
        StopListening();
        Target?.Cancel();
    }

    private void StopListening() => _animatable?.AnimationCompletedEvent -= OnAnimationCompleted;

    private void OnAnimationCompleted(Animatable animatable)
    {
        if (animatable != _animatable)
            return;
        StopListening();
        CompleteAction();
    }
}
