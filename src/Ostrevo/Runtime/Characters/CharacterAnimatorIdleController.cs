/*
 * Counts silent time in a state from OnStateEnter on and, past a limit, fires one random trigger
 * at the start of a loop.
 */
namespace Ostrevo.Core.Characters;

/// <summary>Sets one of the bored triggers once a character has stood silent for a while.</summary>
public class CharacterAnimatorIdleController : StateBehaviour
{
    private const float LoopBoundary = 0.02f;

    [Saved]
    private float _timeUntilBored = 4;

    [Saved]
    private List<string> _boredTriggers = null!;

    private bool _isBored;
    private float _idleTime;

    public void ResetIdle()
    {
        _isBored = false;
        _idleTime = 0;
    }

    public override void OnStateEnter(AnimationController controller, AnimationStateInfo state) => ResetIdle();

    public override void OnStateUpdate(AnimationController controller, AnimationStateInfo state)
    {
        if (_isBored)
            return;
        _idleTime = controller.GetBool("IsSpeaking") ? 0 : _idleTime + Time.Delta;
        // Waits for the clip to come round, so that it isn't cut midway: at 3.5 loops nothing
        // happens, at 4.01 the remainder 0.01 passes.
        if (_idleTime > _timeUntilBored && state.NormalizedTime % 1 < LoopBoundary)
        {
            _isBored = true;
            controller.SetTrigger(_boredTriggers.Random());
        }
    }
}
