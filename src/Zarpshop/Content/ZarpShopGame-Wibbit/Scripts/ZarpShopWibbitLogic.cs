/*
 * Enabling asks the audio bus for the intro line, and the callback at its end hands over to the
 * HelpTrigger found on the same object. Disabling stops the character voice group.
 */
using KX.Zarpshop.Help;
using Ostrevo.Audio;

namespace KX.Zarpshop;

/// <summary>Speaks one line when it is enabled, then starts its object's help if there is any.</summary>
public class ZarpShopWibbitLogic : Component
{
    [Saved]
    private float _voIntroDelay = 2;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _voIntro = null!;

    private HelpTrigger? _helpTrigger;
    private bool _isAlive;

    protected override void OnCreate() => _helpTrigger = Get<HelpTrigger>();

    protected override void OnEnable()
    {
        _isAlive = true;
        _audioBus.DispatchPlay(_voIntro, _voIntroDelay, HandleVOComplete, null);
    }

    protected override void OnDisable()
    {
        _isAlive = false;
        _audioBus.DispatchStopAll(AudioGroup.VO_CHARACTER);
    }

    private void HandleVOComplete()
    {
        // Disabling clears the flag, so a completion that arrives afterwards starts no help.
        if (_isAlive && _helpTrigger.Exists())
            _helpTrigger.PlayHelpVO();
    }
}
