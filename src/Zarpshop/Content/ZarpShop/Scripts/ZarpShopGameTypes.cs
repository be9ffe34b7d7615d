namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The hub's activities. The mode-selected channel carries a member's name.</summary>
public enum ZarpShopGameTypes
{
    ZarpTops,
    Washing,
    ToolSorting,
    Map,
}
