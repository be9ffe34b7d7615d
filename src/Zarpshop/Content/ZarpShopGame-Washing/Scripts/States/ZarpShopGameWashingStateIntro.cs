/*
 * Fades the mud in through the logic while Quib speaks two lines, the second started by the end of
 * the first. When the second ends, Continue moves on to the next state; the fade is not waited
 * for.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The mud arrives, and Quib asks for help.</summary>
public class ZarpShopGameWashingStateIntro : ZarpShopGameWashingStateBase
{
    [Saved]
    private CharacterVariable _characterQuib = null!;

    [Saved]
    private Material _dirtMaterial = null!;

    [Saved]
    private AudioConfigAssetReference _voWibbitNeedsAWash = null!;

    [Saved]
    private AudioConfigAssetReference _voCanYouHelp = null!;

    private Character Quib => _characterQuib.value;

    protected override void OnEnable()
    {
        _logic.UpdateDirtMaterial(_dirtMaterial, 0);
        _logic.Fade(_dirtMaterial, 0, OverlayAlpha, OverlayFadeSeconds);
        Quib.animator.PlayPopIn();
        Quib.speech.PlayVO(_voWibbitNeedsAWash, 1, AskForHelp);
    }

    protected override void OnDisable()
    {
        if (Quib.Exists())
            Quib.animator.PlayPopOut();
    }

    private void AskForHelp()
    {
        // The first line may end after the state has been left, and must not start the second
        // then.
        if (IsRunning)
            Quib.speech.PlayVO(_voCanYouHelp, 0, Continue);
    }
}
