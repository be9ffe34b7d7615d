namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Foam goes on, and at the end the mud has gone from under it.</summary>
public class ZarpShopGameWashingStateSoap : ZarpShopGameWashingStateInteraction
{
    [Saved]
    private Material _dirtMaterial = null!;

    public override void InteractionComplete()
    {
        _logic.Fade(_dirtMaterial, OverlayAlpha, 0, OverlayFadeSeconds);
        base.InteractionComplete();
    }
}
