namespace Engine;

/// <param name="NormalizedTime">How many times its clip has played; the fraction is the place within the clip.</param>
public readonly record struct AnimationStateInfo(string Name, float NormalizedTime, float Length);

/// <summary>Code on a state of an <see cref="AnimationGraph"/>. Every controller gets a copy of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(AnimationController controller, AnimationStateInfo state) { }

    public virtual void OnStateUpdate(AnimationController controller, AnimationStateInfo state) { }

    public virtual void OnStateExit(AnimationController controller, AnimationStateInfo state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
