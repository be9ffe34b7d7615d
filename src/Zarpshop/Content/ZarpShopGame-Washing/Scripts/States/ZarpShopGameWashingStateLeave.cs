using KX.Zarpshop.Core.Variables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Tidies up in the second between the back button and the hub's unloading of the scene.</summary>
public class ZarpShopGameWashingStateLeave : ZarpShopGameWashingStateBase
{
    private const float FadeSeconds = 0.5f;

    [Saved]
    private CharacterVariable _characterQuib = null!;

    [Saved]
    private Material _dirtMaterial = null!;

    [Saved]
    private Material _soapMaterial = null!;

    protected override void OnEnable()
    {
        _characterQuib.value.animator.PlayPopOut();
        // The mud may still be fading in.
        _logic.CancelFades();
        _logic.Fade(_soapMaterial, _soapMaterial.Colour.A, 0, FadeSeconds);
        _logic.Fade(_dirtMaterial, _dirtMaterial.Colour.A, 0, FadeSeconds);
    }
}
