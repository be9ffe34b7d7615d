namespace KX.Zarpshop.Content.ZarpShop;

public class ZarpShopGameWashingStateBase : Component
{
    /// <summary>The alpha at which mud and foam are fully there.</summary>
    protected const float OverlayAlpha = 0.6f;
    protected const float OverlayFadeSeconds = 1;

    [Saved]
    protected ZarpShopGameWashingLogic _logic = null!;

    [Saved]
    protected WibbitData _wibbitData = null!;

    [Saved]
    protected ZarpShopGameWashingState _nextState;

    protected Character _characterWibbit => _wibbitData.currentWibbitCharacter.value;

    /// <summary>Does nothing once the state has been left, for a line may end after that.</summary>
    public void Continue()
    {
        if (IsRunning)
            _logic.ContinueTo(_nextState);
    }
}
