/*
 * Turns the title's controls on when enabled and picks Quib's first line by the scene the child
 * came from. Each line hands the next step to the speech as its end callback, down to a random
 * intro line and then the help. After the grown-ups area the lines are skipped and help starts at
 * once. Disabling the state withdraws the controls.
 */
using KX.Zarpshop.Content.Title;
using KX.Zarpshop.Core.Data;
using KX.Zarpshop.Core.UI;
using KX.Zarpshop.Core.Utils;
using KX.Zarpshop.Help;
using Ostrevo;
using Ostrevo.Audio;

namespace KX.Zarpshop.Title;

/// <summary>The idle title: the controls are live, Quib welcomes the child, and then help takes over.</summary>
public class TitleStateIntro : TitleStateBase
{
    [Saved]
    private ActivityData _activityData = null!;

    [Saved]
    private Character _characterQuib = null!;

    [Saved]
    private Character _characterWibbit = null!;

    [Saved]
    private GeneralUIButton? _parentsButton;

    [Saved]
    private InteractableObject? _garageDoors;

    [Saved]
    private float _delayParents;

    [Saved]
    private AudioConfigAssetReference _voWibbitZarpTops = null!;

    [Saved]
    private AudioConfigAssetReference _voWelcomeToTheZarpShop = null!;

    [Saved]
    private AudioConfigAssetReference _voReturnFromZarpShop = null!;

    [Saved]
    private List<AudioConfigAssetReference> _voIntro = null!;

    /// <summary>
    /// Null when the object has no HelpTrigger; the title then runs without help.
    /// </summary>
    private HelpTrigger? _helpTrigger;

    /// <summary>
    /// Asks for help at once, without the active check that HandleVOComplete makes.
    /// </summary>
    public void StartHelpTimer() => _helpTrigger?.PlayHelpVO();

    protected override void OnCreate() => _helpTrigger = Get<HelpTrigger>();

    protected override void OnEnable()
    {
        SetUpForInteraction();
        _characterQuib.animator.PlayReactionSuccess();
        _characterWibbit.animator.PlayReactionSuccess();
        // Coming from the workshop plays two lines, the return and an intro. Any other scene but
        // the grown-ups area plays three: the tops, the welcome and an intro.
        if (_activityData.previousSceneType == ContentType.Grownups)
            HandleVOComplete();
        else if (_activityData.previousSceneType == ContentType.ZarpShop)
            PlayVOReturnFromZarpShop();
        else
            PlayVOWibbitZarpTops();
    }

    protected override void OnDisable()
    {
        _parentsButton?.Withdraw();
        _garageDoors?.DisableInteraction();
    }

    private void SetUpForInteraction()
    {
        if (!SceneObject.IsActive)
            return;
        _garageDoors?.ForceVisibility(true);
        _garageDoors?.EnableInteraction();
        _parentsButton?.Show(_delayParents);
    }

    private void PlayVOWibbitZarpTops() => Say(_voWibbitZarpTops, PlayVOWelcomeToTheZarpShop);

    private void PlayVOWelcomeToTheZarpShop() => WaveAndSay(_voWelcomeToTheZarpShop);

    private void PlayVOReturnFromZarpShop() => WaveAndSay(_voReturnFromZarpShop);

    private void PlayVOIntro() => Say(_voIntro.Random(), HandleVOComplete);

    private void HandleVOComplete()
    {
        // OnDisable does not stop a running line, so its end may come after the state was left,
        // when help must stay quiet.
        if (SceneObject.IsActive)
            _helpTrigger?.PlayHelpVO();
    }

    /// <summary>
    /// Both characters wave but only Quib speaks, and the intro line follows when this one ends.
    /// </summary>
    private void WaveAndSay(AudioConfigAssetReference line)
    {
        _characterWibbit.animator.PlayWave();
        _characterQuib.animator.PlayWave();
        Say(line, PlayVOIntro);
    }

    private void Say(AudioConfigAssetReference line, Action then) => _characterQuib.speech.PlayVO(line, 0, then, null);
}
