/*
 * Shows a dimming overlay with the keypad on it, and takes them away in stages. GE_DoHide starts
 * the keypad's own closing, Hide later fades the overlay and raises the hide event, and
 * HandleCloseComplete switches both off when the fade ends. The keypad reports its result through
 * UE_Success and UE_Failed.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.GrownupsGate;

/// <summary>Opens and closes the gate that keeps children out of the grown-ups area, and reports how it went.</summary>
public class GrownupsGateController : Component
{
    private const float OverlayAlpha = 0.85f;
    private const float FadeTime = 0.25f;

    [Saved]
    private GrownupsGatePopover _gate = null!;

    [Saved]
    private Image _overlay = null!;

    [Saved]
    private GameEvent_Void? _eventOnHide;

    [Saved]
    private GameEvent_Bool _eventOnSuccess = null!;

    private bool _isShowing;

    public void GE_DoShow()
    {
        if (_isShowing)
            return;
        _isShowing = true;
        // It may still be closing, and those steps would take the new keypad away.
        CancelCalls(nameof(Hide));
        Tweens.Cancel(_overlay.SceneObject);
        // With the keypad switched off first, switching it on below enables it afresh, which is
        // what resets its entry and its error count.
        HandleCloseComplete();

        _overlay.SceneObject.SetActive(true);
        _overlay.FadeTo(OverlayAlpha, FadeTime);
        _gate.SceneObject.SetActive(true);
    }

    public void GE_DoHide()
    {
        if (!_isShowing)
            return;
        _isShowing = false;
        CancelCalls(nameof(Hide));
        _gate.Hide();
        // The keypad shrinks for 0.25 seconds after a delay of 0.1, so it is gone at 0.35, before
        // the overlay begins to fade.
        CallLater(nameof(Hide), 0.5f);
    }

    public void UE_Success() => _eventOnSuccess.Raise(true);

    public void UE_Failed() => _eventOnSuccess.Raise(false);

    public void Hide()
    {
        CancelCalls(nameof(Hide));
        _overlay.FadeTo(0, FadeTime).WithEase(Ease.InOutSine).OnComplete(HandleCloseComplete);
        _eventOnHide?.Raise();
    }

    public void HandleCloseComplete()
    {
        _gate.SceneObject.SetActive(false);
        ForceHideOverlay();
    }

    public void ForceHideOverlay()
    {
        _overlay.SceneObject.SetActive(false);
        _overlay.Alpha = 0;
    }

    protected override void OnCreate() => HandleCloseComplete();
}
