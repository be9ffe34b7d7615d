namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Lets timelines fade a shared material, and gives it its alpha back when the wash is over.</summary>
public sealed class ZarpShopGameWashingOverlay : Component
{
    [Saved]
    private Material _material = null!;

    private float _alphaAtRest;

    public float Alpha
    {
        get => _material.Colour.A;
        set => _material.Colour = _material.Colour with { A = value };
    }

    protected override void OnEnable() => _alphaAtRest = Alpha;

    protected override void OnDisable() => Alpha = _alphaAtRest;
}
