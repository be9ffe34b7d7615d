/*
 * Tweens the local position to a fixed point, so the object goes on following its parent
 * meanwhile.
 */
namespace Ostrevo.Core.ActionSequencer;

/// <summary>Moves an object within its parent.</summary>
public class ActionTweenMoveLocal : ActionTweenOverDistance
{
    [Saved]
    private bool _specifyStartPosition;

    [Saved]
    private Vector3 _startPosition;

    [Saved]
    private Vector3 _endPosition;

    public void SpecifyStartPosition(bool specify) => _specifyStartPosition = specify;

    public void SetStart(Vector3 start) => _startPosition = start;

    public void SetEnd(Vector3 end) => _endPosition = end;

    protected override Tween Begin(Transform target)
    {
        // Applied before the distance is taken, or a move at a fixed rate would be timed from the
        // old position.
        if (_specifyStartPosition)
            target.LocalPosition = _startPosition;
        return target.MoveLocalTo(_endPosition, SecondsFor(Vector3.Distance(target.LocalPosition, _endPosition)));
    }

    /// <summary>
    /// Needs nothing from Begin, so a skip before the first play also lands on the end.
    /// </summary>
    protected override void JumpToEnd(Transform target) => target.LocalPosition = _endPosition;
}
