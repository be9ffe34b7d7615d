/*
 * Fades the overlay in, switches the content and the UI off while it covers them, then fades it
 * out and raises the completion event, 0.5 + 0.5 = 1 second after enabling.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The way out when there is no film to play: the screen closes as it opened.</summary>
public sealed class ZarpShopGameZarpTopStateHide : Component
{
    private const float FadeTime = 0.5f;

    [Saved]
    private SceneObject _content = null!;

    [Saved]
    private SceneObject _ui = null!;

    [Saved]
    private CanvasGroup _overlay = null!;

    [Saved]
    private GameEvent_Void _eventZarpTopComplete = null!;

    protected override void OnEnable() => _overlay.FadeTo(1, FadeTime).WithEase(Ease.InOutSine).OnComplete(Uncover);

    /// <summary>
    /// Ends whichever of the two fades is running when the state is left.
    /// </summary>
    protected override void OnDisable() => Tweens.Cancel(_overlay.SceneObject);

    private void Uncover()
    {
        _content.SetActive(false);
        _ui.SetActive(false);
        _overlay.FadeTo(0, FadeTime).WithEase(Ease.InOutSine).OnComplete(_eventZarpTopComplete.Raise);
    }
}
