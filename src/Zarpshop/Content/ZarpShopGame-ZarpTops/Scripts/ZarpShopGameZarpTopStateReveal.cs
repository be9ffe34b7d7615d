/*
 * Fades the overlay in with a start-up sound, switches the content on behind it, and fades it out
 * again before telling the logic to go on to the interactive state.
 */
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The start-up picture covers the room, and lifts to show the cards' panel.</summary>
public sealed class ZarpShopGameZarpTopStateReveal : Component
{
    private const float FadeTime = 0.5f;
    private const float HoldTime = 1;

    [Saved]
    private ZarpShopGameZarpTopsLogic _logic = null!;

    [Saved]
    private SceneObject _content = null!;

    [Saved]
    private CanvasGroup _overlay = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _sfxScreenStartUp = null!;

    /// <summary>
    /// The first fade needs a clear overlay to start from, and the content must stay off until it
    /// is covered.
    /// </summary>
    protected override void OnCreate()
    {
        _content.SetActive(false);
        _overlay.Alpha = 0;
    }

    protected override void OnEnable()
    {
        _audioBus.DispatchPlay(_sfxScreenStartUp);
        _overlay.FadeTo(1, FadeTime).WithEase(Ease.InOutSine).OnComplete(Uncover);
    }

    protected override void OnDisable() => Tweens.Cancel(_overlay.SceneObject);

    private void Uncover()
    {
        _content.SetActive(true);
        // With 0.5 s in, 1 s held and 0.5 s out, the interactive state follows about 2 s after
        // enabling.
        _overlay
            .FadeTo(0, FadeTime)
            .WithEase(Ease.InOutSine)
            .WithDelay(HoldTime)
            .OnComplete(_logic.ContinueToInteractive);
    }
}
