/*
 * Celebrates the sorted tools and then moves to Completion. With an animator and speech, each step
 * sets off the next: pop-in, celebration and spoken line, then Leave when the line ends, and
 * Finish a second later. Without them only the line is played, and its end leads to Completion.
 */
using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;
using static KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationLogic;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Quib pops in to celebrate, and the tools fade away as he leaves.</summary>
public sealed class ZarpShopGameToolStationStatesReward : ZarpShopGameToolStationStatesBase
{
    private const float PopInDelay = 0.05f;
    private const float CelebrationDelay = 1;
    private const float LeavingSeconds = 1;

    [Saved]
    private Character _quibCharacter = null!;

    [Saved]
    private ZarpShopGameToolStationToolListReference _loadedTools = null!;

    [Saved]
    private AudioConfigAssetReference _sortedAllToolsAudio = null!;

    /// <summary>Raised as the tools begin to fade, for the hub's board to put up the same tools behind them.</summary>
    [Saved]
    private GameEvent_Void _onToolsLeaving = null!;

    protected override void OnEnable()
    {
        _quibCharacter.SceneObject.SetActive(true);
        if (_quibCharacter is { animator: { } animator, speech: { } speech })
        {
            // Both delays count from now, so the celebration starts 0.95 seconds after the pop-in.
            this.DelayedInvoke(animator.PlayPopIn, PopInDelay);
            this.DelayedInvoke(() => Celebrate(animator, speech), CelebrationDelay);
            return;
        }
        Log.Warning(
            "[ZarpShopGameToolStationsStatesReward] Character missing CharacterAnimator/CharacterSpeech",
            SceneObject
        );
        _audioBus.DispatchPlay(_sortedAllToolsAudio, onComplete: () => _logic.GoToState(States.Completion));
    }

    private void Celebrate(CharacterAnimator animator, CharacterSpeech speech)
    {
        animator.PlayCelebration();
        // The end of the line triggers Leave, so the recording's length decides how long the
        // character stays.
        speech.PlayVO(_sortedAllToolsAudio, 0, () => Leave(animator), null);
    }

    private void Leave(CharacterAnimator animator)
    {
        animator.PlayPopOut();
        this.DelayedInvoke(Finish, LeavingSeconds);
        // Raised before the loop, so that a listener can still read where the tools hang before
        // any begins to fade.
        _onToolsLeaving.Raise();
        foreach (var tool in _loadedTools)
            tool.FadeOutAndDestroy(null);
    }

    private void Finish()
    {
        // Waits out LeavingSeconds, because switching the character off sooner would cut its
        // pop-out short.
        _quibCharacter.SceneObject.SetActive(false);
        _logic.GoToState(States.Completion);
    }
}
