namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Tells the hero that the spray has hit it.</summary>
public sealed class ZarpShopGameWashingTickler : HitEffect
{
    [Saved]
    private ZarpShopGameWashingHero _hero = null!;

    protected override void Show(Vector3 position, Quaternion rotation) => _hero.Tickle();
}
