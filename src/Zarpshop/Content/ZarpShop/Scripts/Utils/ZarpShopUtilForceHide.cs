namespace KX.Zarpshop.Content.ZarpShop.Util;

/// <summary>Switches its object off before anything on it can run.</summary>
public class ZarpShopUtilForceHide : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
