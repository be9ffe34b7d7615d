namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Marks a trigger that sends a stray tool back to where the tools appear.</summary>
[Requires(typeof(Collider))]
public sealed class ZarpShopGameToolStationToolResetCollider : Component;
