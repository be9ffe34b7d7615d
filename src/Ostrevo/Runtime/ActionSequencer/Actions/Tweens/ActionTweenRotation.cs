namespace Ostrevo.Core.ActionSequencer;

/// <summary>Turns an object by a number of degrees from however it stands when the step starts.</summary>
public abstract class ActionTweenTurn : ActionTweenTransform
{
    [Saved]
    protected float _amount;

    [Saved]
    protected Vector3 _axis;

    [Saved]
    protected Quaternion _startRotation = Quaternion.Identity;

    public void SetRotationAmount(float amount) => _amount = amount;

    public void SetRotationAxis(Vector3 axis) => _axis = axis;
}

/// <summary>Turns about an axis of the world.</summary>
public class ActionTweenRotation : ActionTweenTurn
{
    protected override Tween Begin(Transform target)
    {
        _startRotation = target.Rotation;
        return target.RotateAround(_axis, _amount, _duration);
    }

    protected override void JumpToEnd(Transform target) =>
        target.Rotation = Angles.About(_axis, _amount) * _startRotation;
}

/// <summary>Turns about an axis of the object's own.</summary>
public class ActionTweenLocalRotation : ActionTweenTurn
{
    protected override Tween Begin(Transform target)
    {
        _startRotation = target.LocalRotation;
        return target.RotateAroundLocal(_axis, _amount, _duration);
    }

    protected override void JumpToEnd(Transform target) =>
        target.LocalRotation = _startRotation * Angles.About(_axis, _amount);
}
