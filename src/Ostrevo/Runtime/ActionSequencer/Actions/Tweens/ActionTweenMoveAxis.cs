/*
 * Tweens a single number and writes it into one coordinate of the target's position. The abstract
 * class does the timing and the writing, while its two subclasses choose between world and local
 * position through PositionOf and Place. Steps on different axes can run together on one object,
 * since each value is written into a freshly read position.
 */
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Moves an object along one axis, leaving the other two for other steps to move.</summary>
public abstract class ActionTweenAlongAxis : ActionTweenOverDistance
{
    [Saved]
    private Axis _axis;

    [Saved]
    private bool _specifyStart;

    [Saved]
    private float _start;

    [Saved]
    private float _end;

    /// <summary>
    /// The axis serves directly as the element index of the vector, so a value outside x to z
    /// throws before it is used.
    /// </summary>
    private int AxisIndex =>
        _axis is >= Axis.x and <= Axis.z ? (int)_axis : throw new ArgumentOutOfRangeException(nameof(_axis));

    public void SetAxis(Axis axis) => _axis = axis;

    public void SpecifyStart(bool specify) => _specifyStart = specify;

    public void SetStart(float start) => _start = start;

    public void SetEnd(float end) => _end = end;

    protected abstract Vector3 PositionOf(Transform target);

    protected abstract void Place(Transform target, Vector3 position);

    protected override Tween Begin(Transform target)
    {
        if (_specifyStart)
            SetCoordinate(target, _start);
        // Read back after the start is applied, so that the tween and its duration both begin
        // there. From 5 to 2 is a distance of 3, or 2 seconds at a rate of 1.5.
        float from = PositionOf(target)[AxisIndex];
        float seconds = SecondsFor(Math.Abs(_end - from));
        return Tweens.Value(target.SceneObject, from, _end, seconds, value => SetCoordinate(target, value));
    }

    protected override void JumpToEnd(Transform target) => SetCoordinate(target, _end);

    /// <summary>
    /// Reads the position again for each value, so changes made meanwhile on the other axes
    /// survive: (1, 2, 3) with 5 on y becomes (1, 5, 3).
    /// </summary>
    private void SetCoordinate(Transform target, float value) =>
        Place(target, PositionOf(target).WithElement(AxisIndex, value));
}

public class ActionTweenMoveAxis : ActionTweenAlongAxis
{
    protected override Vector3 PositionOf(Transform target) => target.Position;

    protected override void Place(Transform target, Vector3 position) => target.Position = position;
}

/// <summary>
/// The end and the distance count in the parent's space here, so the object still follows its
/// parent during the move.
/// </summary>
public class ActionTweenMoveAxisLocal : ActionTweenAlongAxis
{
    protected override Vector3 PositionOf(Transform target) => target.LocalPosition;

    protected override void Place(Transform target, Vector3 position) => target.LocalPosition = position;
}
