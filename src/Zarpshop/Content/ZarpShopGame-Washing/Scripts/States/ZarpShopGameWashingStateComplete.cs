/*
 * Runs the ending as a chain in which each step starts the next. Enabling schedules Quib's line
 * for 2 seconds later; Say starts each line and passes on what follows its end; TakeLeave then
 * waits 1 second before Complete raises the event.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Quib praises the child, Wibbit says thank you, and the hub takes over.</summary>
public class ZarpShopGameWashingStateComplete : ZarpShopGameWashingStateBase
{
    [Saved]
    private CharacterVariable _characterQuib = null!;

    [Saved]
    private GameEvent_Void _eventComplete = null!;

    [Saved]
    private AudioConfigAssetReference _voFeedbackQuib = null!;

    [Saved]
    private AudioConfigAssetReference _voFeedbackWibbit = null!;

    protected override void OnEnable()
    {
        _characterQuib.value.animator.PlayPopIn();
        ZarpShopGameWashingLogic.ProxyOf(_characterWibbit)?.SceneObject.SetActive(true);
        CallLater(nameof(PlayVOFeedbackQuib), 2);
    }

    /// <summary>
    /// Only the timed calls are cancelled here. The end of a voice line can still call back, so Say
    /// and TakeLeave check IsRunning themselves.
    /// </summary>
    protected override void OnDisable()
    {
        CancelCalls(nameof(PlayVOFeedbackQuib));
        CancelCalls(nameof(Complete));
    }

    private void PlayVOFeedbackQuib() => Say(_characterQuib.value, _voFeedbackQuib, PlayVOFeedbackWibbit);

    private void PlayVOFeedbackWibbit() => Say(_characterWibbit, _voFeedbackWibbit, TakeLeave);

    private void Say(Character speaker, AudioConfigAssetReference line, Action next)
    {
        if (!IsRunning)
            return;
        // A missing speaker is skipped by calling next at once, since no line would end to carry
        // the chain on.
        if (!speaker.Exists())
        {
            next();
            return;
        }
        speaker.animator.PlayReactionSuccess();
        speaker.speech.PlayVO(line, 0, next);
    }

    private void TakeLeave()
    {
        if (!IsRunning)
            return;
        _characterQuib.value.animator.PlayPopOut();
        CallLater(nameof(Complete), 1);
    }

    private void Complete() => _eventComplete.Raise();
}
