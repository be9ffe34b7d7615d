using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

public class ZarpShopStateGameWashing : ZarpShopStateGame
{
    /// <summary>How many degrees below the horizon the picture ends, just under the hero's wheels.</summary>
    [Saved]
    private float _bottomEdge;

    protected override EventTypeGame Activity => EventTypeGame.washing;

    public void GE_OnWashingComplete() => CompleteActivity();

    // A low top has a steeper pitch, so keeping the bottom edge still brings the camera closer to it.
    protected override float? FieldOfView => 2 * (_bottomEdge - _wibbitData.activeTopData.value.cameraXRotation);
}
