namespace Ostrevo.Core.Characters;

/// <summary>Sets a flag of the controller on entering a state, or else on leaving it.</summary>
public class CharacterAnimatorSetBoolParameter : StateBehaviour
{
    [Saved]
    private bool _updateOnEnter;

    [Saved]
    private string _propertyName = null!;

    [Saved]
    private bool _value;

    public override void OnStateEnter(AnimationController controller, AnimationStateInfo state)
    {
        if (_updateOnEnter)
            controller.SetBool(_propertyName, _value);
    }

    public override void OnStateExit(AnimationController controller, AnimationStateInfo state)
    {
        if (!_updateOnEnter)
            controller.SetBool(_propertyName, _value);
    }
}
