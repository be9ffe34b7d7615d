namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Air blows the drops away.</summary>
public class ZarpShopGameWashingStateDry : ZarpShopGameWashingStateInteraction;
