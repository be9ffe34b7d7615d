using Ostrevo.Audio;

namespace KX.Zarpshop.Grownups;

/// <summary>Asks a spoken question. What a yes does is bound to its button in the scene data.</summary>
public class GrownupsStateConfirm : GrownupsStateGeneralPopover
{
    [Saved]
    private AudioConfigAssetReference? _voConfirmReset;

    public void UE_Yes() => ReturnToMenu();

    public void UE_No() => ReturnToMenu();

    protected override void DoShow()
    {
        base.DoShow();
        _audioBus.DispatchPlay(_voConfirmReset);
    }

    protected override void ContinueToMenu()
    {
        _audioBus.DispatchStopAll(AudioGroup.VO);
        base.ContinueToMenu();
    }
}
