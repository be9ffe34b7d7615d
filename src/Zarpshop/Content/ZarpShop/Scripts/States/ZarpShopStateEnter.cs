/*
 * Snaps the camera rig to a start pose, then moves on to the intro after a delay.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Puts the camera where its opening flight begins.</summary>
public class ZarpShopStateEnter : ZarpShopStateBase
{
    [Saved]
    private Transform _cameraStartPosition = null!;

    /// <summary>
    /// Leaves out the base OnEnable, so no flight, button or music starts here.
    /// </summary>
    protected override void OnEnable()
    {
        _cameraController.SetPosition(_cameraStartPosition.Position);
        _cameraController.SetRotation(_cameraStartPosition.EulerAngles);
        CallLater(nameof(Continue), _cameraAnimationDelay);
    }

    private void Continue() => _logic.ContinueToIntro();
}
