namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Runs the explore map: the screen turns on, shows the map, and slides locations in and out over it.</summary>
public class ZarpShopGameScreenLogic : Component
{
    [Saved]
    private StateMachine _stateMachine = null!;

    [Saved]
    private States _entryState;

    private States _activeState;

    public enum States
    {
        TurnOn = 0,
        Setup = 1,
        Map = 2,
        LocationTransition = 3,
        Location = 4,
        Exit = 5,
    }

    public void GoToState(States state)
    {
        _stateMachine.ChangeState($"State-{state}");
        _activeState = state;
    }

    protected override void OnEnable() => GoToState(_entryState);
}
