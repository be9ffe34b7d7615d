namespace KX.Zarpshop.Content.ZarpShop.Util;

/// <summary>Keeps its object exactly where the main camera is.</summary>
public class ZarpShopUtilRotateWithCamera : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            Log.Info("[ZarpShopUtilRotateWithCamera] Camera is null!");
            return;
        }
        Transform.Position = camera.Transform.Position;
        Transform.Rotation = camera.Transform.Rotation;
    }
}
