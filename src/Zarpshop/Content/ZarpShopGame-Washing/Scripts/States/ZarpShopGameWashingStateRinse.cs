namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Water takes the foam off, and at the end whatever was missed melts away.</summary>
public class ZarpShopGameWashingStateRinse : ZarpShopGameWashingStateInteraction
{
    [Saved]
    private Material _soapMaterial = null!;

    public override void InteractionComplete()
    {
        _logic.Fade(_soapMaterial, OverlayAlpha, 0, OverlayFadeSeconds);
        base.InteractionComplete();
    }
}
