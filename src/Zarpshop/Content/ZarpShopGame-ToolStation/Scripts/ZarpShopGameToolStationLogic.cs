/*
 * Switches the tool station between states by giving the state machine the scene object that
 * stands for each one. It enters the entry state on creation; after that the states call GoToState
 * themselves when their work is done.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Leads the tool station through its four states. It begins at once, while the hub's camera still flies.</summary>
[Requires(typeof(StateMachine))]
public sealed class ZarpShopGameToolStationLogic : Component
{
    [Saved]
    private StateMachine _stateMachine = null!;

    [Saved]
    private States _entryState;

    [Saved]
    private SceneObject _setupState = null!;

    [Saved]
    private SceneObject _interactionState = null!;

    [Saved]
    private SceneObject _rewardState = null!;

    [Saved]
    private SceneObject _completionState = null!;

    public enum States
    {
        Setup = 0,
        Interaction = 1,
        Reward = 2,
        Completion = 3,
    }

    /// <summary>
    /// The object is picked before ChangeState is called, so an undefined value throws and leaves
    /// the present state untouched.
    /// </summary>
    public void GoToState(States state) =>
        _stateMachine.ChangeState(
            state switch
            {
                States.Setup => _setupState,
                States.Interaction => _interactionState,
                States.Reward => _rewardState,
                States.Completion => _completionState,
                _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
            }
        );

    protected override void OnCreate() => GoToState(_entryState);
}
