using KX.Zarpshop.Core.Variables;

namespace KX.Zarpshop;

/// <summary>Has the painter on its object paint through the hub's camera.</summary>
[Requires(typeof(ScreenPainter))]
public class ZarpShopGameWashingCameraSetter : Component
{
    [Saved]
    private CameraControllerVariable _camera = null!;

    protected override void OnEnable() => Get<ScreenPainter>()!.Camera = _camera.value?.camera;
}
