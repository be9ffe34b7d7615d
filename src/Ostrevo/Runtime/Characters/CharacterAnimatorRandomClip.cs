namespace Ostrevo.Core.Characters;

/// <summary>Picks one of a state's clips each time that it is entered.</summary>
public class CharacterAnimatorRandomClip : StateBehaviour
{
    [Saved]
    private string _animationTarget = "";

    [Saved]
    private int _totalAnimations = 1;

    public override void OnStateEnter(AnimationController controller, AnimationStateInfo state) =>
        controller.SetFloat(_animationTarget, Chance.Range(0, _totalAnimations));
}
