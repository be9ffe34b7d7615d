/*
 * Fades a canvas group in or out, keeping its scene object active for the whole of either fade and
 * calling back at the end.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The standby image that covers the screen.</summary>
public class ZarpShopGameScreenScreensaver : Component
{
    private const float FadeDuration = 0.5f;
    private const float HideDelay = 1;

    [Saved]
    private CanvasGroup _canvasGroup = null!;

    public void Show(Action? onShown = null)
    {
        SceneObject.SetActive(true);
        _canvasGroup.Alpha = 0;
        Fade(1).OnComplete(onShown);
    }

    public void Hide(Action? onHidden = null) =>
        Fade(0)
            .WithDelay(HideDelay)
            .OnComplete(() =>
            {
                // Switched off only after the fade, and before the callback, which therefore finds
                // the image gone.
                SceneObject.SetActive(false);
                onHidden?.Invoke();
            });

    private Tween Fade(float alpha) => _canvasGroup.FadeTo(alpha, FadeDuration).WithEase(Ease.InOutSine);
}
