/*
 * Follows the active top while enabled: each change is logged by the top's id, and a second later
 * the camera snaps to the reset pose with the active top's pitch. Finishing logs the completion,
 * returns to the intro and unloads the scene without the base's delay.
 */
using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>While a chosen top's video hides the room, this also turns the camera to the hero who will wear it.</summary>
public class ZarpShopStateGameZarpTop : ZarpShopStateGame
{
    private const float CameraResetDelay = 1;

    [Saved]
    private Transform _cameraResetTransform = null!;

    protected override EventTypeGame Activity => EventTypeGame.zarptops;

    public void GE_OnZarpComplete()
    {
        CompleteActivity();
        UnloadScene();
    }

    public void HandleWibbitTopDataChanged(WibbitTopData data)
    {
        LogEvent(EventTypeScene.zarpshop, Activity, EventTypeCustom.zarptop, data.id.ToString());
        CallLater(nameof(ForceUpdateCameraPosition), CameraResetDelay);
    }

    public void ForceUpdateCameraPosition()
    {
        // A glide still running would overwrite the snap. The zoom survives this call, and
        // ResetFieldOfView below replaces it.
        _cameraController.KillTweens();
        _cameraController.SetPosition(_cameraResetTransform.Position);
        _cameraController.SetRotation(PitchedForActiveTop(_cameraResetTransform.EulerAngles));
        _cameraController.ResetFieldOfView(0, 0);
    }

    public void PlayMusic() => _audioBus.DispatchPlay(_musicAssetReference);

    protected override void OnEnable()
    {
        base.OnEnable();
        _wibbitData.activeTopData.OnValueChanged += HandleWibbitTopDataChanged;
    }

    protected override void OnDisable()
    {
        _wibbitData.activeTopData.OnValueChanged -= HandleWibbitTopDataChanged;
        // A pending snap would otherwise pull the camera out of the next state's flight.
        CancelCalls(nameof(ForceUpdateCameraPosition));
        base.OnDisable();
    }
}
