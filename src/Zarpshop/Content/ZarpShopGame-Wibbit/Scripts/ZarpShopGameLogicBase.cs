namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The base of an activity's logic, which shares its object with the activity's state machine.</summary>
public class ZarpShopGameLogicBase : Component
{
    protected StateMachine? _stateMachine;

    protected override void OnEnable() => _stateMachine = Get<StateMachine>();

    protected override void OnDestroy() => _stateMachine = null;
}
