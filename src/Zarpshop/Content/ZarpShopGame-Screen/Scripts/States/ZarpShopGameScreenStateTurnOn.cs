/*
 * Goes on to the setup state once two notices have come, each recorded in a flag of its own.
 * Whichever comes second finds the other flag set and makes the change.
 */
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Waits for both the standby image and the hub's camera, which may be ready in either order.</summary>
public class ZarpShopGameScreenStateTurnOn : ZarpShopGameScreenStateBase
{
    [Saved]
    private AudioConfigAssetReference _sfxScreenStartUp = null!;

    [Saved]
    private ZarpShopGameScreenScreensaver _screensaver = null!;

    private bool _cameraInPosition;
    private bool _screenIsOn;

    public void UE_CameraMoveComplete()
    {
        // Remembered even if the camera arrives before the standby image, since HandleScreenOn
        // checks both flags again.
        _cameraInPosition = true;
        TryToGoOn();
    }

    protected override void OnEnable()
    {
        _screensaver.Show(HandleScreenOn);
        _audioBus.DispatchPlay(_sfxScreenStartUp);
    }

    private void HandleScreenOn()
    {
        _screenIsOn = true;
        TryToGoOn();
    }

    private void TryToGoOn()
    {
        if (_cameraInPosition && _screenIsOn)
            GoOnTo(ZarpShopGameScreenLogic.States.Setup);
    }
}
