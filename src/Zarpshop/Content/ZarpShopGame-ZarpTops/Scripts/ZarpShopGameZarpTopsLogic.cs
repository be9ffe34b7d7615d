namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Leads the choice of a top: the screen starts up, the child picks a card, its film plays, and the hero wears it.</summary>
[Requires(typeof(StateMachine))]
public sealed class ZarpShopGameZarpTopsLogic : ZarpShopGameLogicBase
{
    private WibbitTopData? _selectedTop;

    public WibbitTopData? selectedTop => _selectedTop;

    public void ContinueToReveal() => _stateMachine!.ChangeState("State-Reveal");

    public void ContinueToInteractive() => _stateMachine!.ChangeState("State-Interactive");

    public void ContinueToVideo(WibbitTopData selectedTop)
    {
        _selectedTop = selectedTop;
        _stateMachine!.ChangeState("State-Video");
    }

    public void ContinueToHide() => _stateMachine!.ChangeState("State-Hide");

    public void ContinueToComplete() => _stateMachine!.ChangeState("State-Complete");

    protected override void OnEnable()
    {
        base.OnEnable();
        ContinueToReveal();
    }
}
