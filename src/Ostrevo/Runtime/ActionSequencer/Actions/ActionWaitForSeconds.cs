/*
 * Waits by running a tween whose values are thrown away: only its length and its completion count.
 * Pausing the tween therefore holds the remaining time, and a skip or cancel ends the wait through
 * it.
 */
namespace Ostrevo.Core.ActionSequencer;

public class ActionWaitForSeconds : ActionBase
{
    [Saved]
    private float _seconds;

    private Tween? _tween;

    protected override bool _canBeAsync => false;

    public void SetDuration(float duration) => _seconds = duration;

    protected override void PlayAction() =>
        _tween = Tweens.Value(SceneObject, 0f, 1f, _seconds, static _ => { }).OnComplete(CompleteAction);

    protected override void PauseAction() => _tween?.Pause();

    protected override void ResumeAction() => _tween?.Resume();

    protected override void SkipAction(bool all) => _tween?.Cancel();

    protected override void CancelAction() => _tween?.Cancel();
}
