using KX.Zarpshop.Core.Utils;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A top and the object that stands for it.</summary>
public sealed class ZarpShopWashingMeshListItem
{
    [Saved]
    public WibbitTop id;

    [Saved]
    public SceneObject? sceneObject;
}
