using KX.Zarpshop.Core.Utils;
using KX.Zarpshop.Core.Variables;
using KX.Zarpshop.Help;
using Ostrevo.Audio;
using Ostrevo.Core.Characters;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The hub at rest: the child may look around and tap a hotspot, and is helped when idle.</summary>
public class ZarpShopStateIntro : ZarpShopStateBase
{
    [Saved]
    private AudioConfigAssetReference _voWelcomeToTheZarpShop = null!;

    [Saved]
    private AudioConfigAssetReference _voWhatShallWeDoNext = null!;

    [Saved]
    private Character _mainZarpShopQuib = null!;

    [Saved]
    private CharacterVariable _characterQuib = null!;

    [Saved]
    private CharacterVariable _characterWibbit = null!;

    [Saved]
    private ZarpShopCameraDragController _cameraDragController = null!;

    [Saved]
    private List<InteractableObject> _interactableObjects = [];

    /// <summary>Raised as the hotspots come on, for the mode buttons to follow them.</summary>
    [Saved]
    private GameEvent_Void? _eventChoiceOffered;

    [Saved]
    private GameEvent_Void? _eventChoiceMade;

    private HelpTrigger? _helpTrigger;
    private bool _hasVisitedIntro;

    public void GE_ClickWibbit() => _logic.ContinueToGameWashing();

    public void GE_ClickControlRight() => _logic.ContinueToGameMap();

    public void GE_ClickControlLeft() => _logic.ContinueToGameZarpTops();

    public void GE_ClickToolSorting() => _logic.ContinueToGameToolSorting();

    public void GE_ClickExitDoor() => _logic.ContinueToExit();

    protected override void OnCreate() => _helpTrigger = Get<HelpTrigger>();

    protected override void OnEnable()
    {
        // An activity may have put a Quib of its own into the variable.
        _mainZarpShopQuib.UpdateReference();
        _cameraDragController.EnableDrag(false);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _audioBus.DispatchStopAll(AudioGroup.VO_CHARACTER);
        _cameraDragController.EnableDrag(false);
        foreach (var hotspot in _interactableObjects)
            hotspot.DisableInteraction();
        _eventChoiceMade?.Raise();
    }

    protected override void HandleCameraMoveComplete()
    {
        _cameraDragController.EnableDrag(true);
        foreach (var hotspot in _interactableObjects)
            hotspot.EnableInteraction();
        _eventChoiceOffered?.Raise();

        if (_hasVisitedIntro)
        {
            Greet(CharacterAnimation.ReactSuccess, _voWhatShallWeDoNext);
            return;
        }
        _hasVisitedIntro = true;
        Greet(CharacterAnimation.Wave, _voWelcomeToTheZarpShop);
        AnalyticsHelper.LogGame(AnalyticsHelper.EventTypeScene.zarpshop, AnalyticsHelper.EventTypeGame.intro);
    }

    private void Greet(CharacterAnimation gesture, AudioConfigAssetReference line)
    {
        // An activity's scene lingers for a second, in which a Quib of its own may have taken the variable again.
        if (_characterQuib.value != _mainZarpShopQuib)
            _mainZarpShopQuib.UpdateReference();
        var quib = _characterQuib.value;
        quib.animator.PlayAnimation(gesture);
        // The hero's model may still be loading, or have failed to.
        if (_characterWibbit.value.Exists())
            _characterWibbit.value.animator.PlayAnimation(gesture);
        quib.speech.PlayVO(line, 0, HandleVOComplete, channel => HandleVOStarted(channel.Claim(line)));
    }

    private void HandleVOStarted(AudioClaim greeting)
    {
        // A choice made while the line was loading found nothing to stop.
        if (!_isAlive)
            greeting.Stop();
    }

    private void HandleVOComplete()
    {
        if (_isAlive && _helpTrigger.Exists())
            _helpTrigger.PlayHelpVO();
    }
}
