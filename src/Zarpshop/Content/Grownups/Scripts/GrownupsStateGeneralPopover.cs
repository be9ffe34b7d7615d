namespace KX.Zarpshop.Grownups;

/// <summary>A panel in front of a dimmed screen. Closing it returns to the menu.</summary>
public class GrownupsStateGeneralPopover : GrownupsStateBase
{
    private const float FadeTime = 0.25f;

    [Saved]
    protected CanvasGroup _overlay = null!;

    public void UE_Close() => ReturnToMenu();

    protected override void DoShow()
    {
        base.DoShow();
        _overlay.SceneObject.SetActive(true);
        _overlay.FadeTo(1, FadeTime).WithEase(Ease.InOutSine);
    }

    protected override void ForceHide()
    {
        base.ForceHide();
        HideOverlay();
    }

    protected override void DoHide(float delay)
    {
        base.DoHide(delay);
        _overlay.FadeTo(0, FadeTime).WithDelay(delay + 0.1f).WithEase(Ease.InOutSine);
    }

    protected override void HandleHideComplete()
    {
        base.HandleHideComplete();
        HideOverlay();
    }

    protected void ReturnToMenu()
    {
        // A double tap would return twice, the second time out of whatever had been opened meanwhile.
        if (!_showing)
            return;
        DoHide(0);
        CallLater(nameof(ContinueToMenu), 0.3f);
    }

    protected virtual void ContinueToMenu() => _logic.GotoStateMenu();

    private void HideOverlay()
    {
        _overlay.SceneObject.SetActive(false);
        _overlay.Alpha = 0;
    }
}
