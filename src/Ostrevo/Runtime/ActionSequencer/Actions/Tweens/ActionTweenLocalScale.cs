/*
 * Scales an object within its parent, either in a fixed time or at a fixed rate of change.
 */
namespace Ostrevo.Core.ActionSequencer;

public class ActionTweenLocalScale : ActionTweenOverDistance
{
    [Saved]
    private bool _specifyStartScale;

    [Saved]
    private Vector3 _startScale = Vector3.One;

    [Saved]
    private Vector3 _endScale = Vector3.One;

    public void SpecifyStartScale(bool specify) => _specifyStartScale = specify;

    public void SetStartScale(Vector3 startScale) => _startScale = startScale;

    public void SetEndScale(Vector3 endScale) => _endScale = endScale;

    protected override Tween Begin(Transform target)
    {
        // The start goes on first because the distance is measured from it: from (1, 1, 1) to (3,
        // 1, 1) is 2, which takes half a second at a rate of 4.
        if (_specifyStartScale)
            target.LocalScale = _startScale;
        return target.ScaleTo(_endScale, SecondsFor(Vector3.Distance(target.LocalScale, _endScale)));
    }

    protected override void JumpToEnd(Transform target) => target.LocalScale = _endScale;
}
