/*
 * Runs a chain of two spoken lines: enabling has Wibbit say a random one, its end starts Quib's,
 * and the end of that hides the overlay and raises the completion event. Each step goes on only
 * while the component is running. Cheer stands apart from the chain and only starts the two
 * animations.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Wibbit shows off the new top, Quib admires it, and the activity ends.</summary>
public sealed class ZarpShopGameZarpTopStateComplete : Component
{
    [Saved]
    private CanvasGroup _overlay = null!;

    [Saved]
    private CharacterVariable? _characterQuib;

    [Saved]
    private CharacterVariable? _characterWibbit;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private List<AudioConfigAssetReference> _voFeedbackQuib = null!;

    [Saved]
    private List<AudioConfigAssetReference> _voFeedbackWibbit = null!;

    [Saved]
    private GameEvent_Void _eventZarpTopComplete = null!;

    /// <summary>For the scene to call at the moment when the two can be seen.</summary>
    public void Cheer()
    {
        // A character that is absent is skipped, but one that is found must have an animator.
        Find(_characterWibbit)?.animator!.PlayReactionSuccess();
        Find(_characterQuib)?.animator!.PlayCelebration();
    }

    protected override void OnEnable() => Say(_characterWibbit, _voFeedbackWibbit, HandleWibbitLineComplete);

    /// <summary>
    /// Null stands for an unassigned variable, an empty one and a character that no longer exists,
    /// so callers need one test.
    /// </summary>
    private static Character? Find(CharacterVariable? variable) =>
        variable?.value is { } character && character.Exists() ? character : null;

    private void Say(CharacterVariable? speaker, List<AudioConfigAssetReference> lines, Action onComplete)
    {
        var line = lines.Random();
        if (Find(speaker) is { } character)
        {
            character.speech!.PlayVO(line, 0, onComplete);
            return;
        }
        // With no speaker the line still plays through the bus with the same callback, so the
        // chain reaches its end either way.
        Log.Info("[ZarpShopGameZarpTopStateComplete] Zarp Top Complete!");
        _audioBus.DispatchPlay(line, 0, onComplete);
    }

    // The back button may have ended the activity during either line.
    private void HandleWibbitLineComplete()
    {
        if (IsRunning)
            Say(_characterQuib, _voFeedbackQuib, HandleQuibLineComplete);
    }

    private void HandleQuibLineComplete()
    {
        if (!IsRunning)
            return;
        _overlay.SceneObject.SetActive(false);
        _eventZarpTopComplete.Raise();
    }
}
