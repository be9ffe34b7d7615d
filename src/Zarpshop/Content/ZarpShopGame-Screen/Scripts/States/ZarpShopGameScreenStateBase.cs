/*
 * Holds what the screen's states share: a guarded change of state, the stopping and chaining of
 * voice lines, and the hiding of the two presenters. State changes and follow-up hints check
 * IsRunning first, because they are often asked for by callbacks that come late.
 */
using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

public abstract class ZarpShopGameScreenStateBase : Component
{
    private const float PopOutDuration = 1;

    [Saved]
    protected ZarpShopGameScreenLogic _logic = null!;

    [Saved]
    protected AudioBus _audioBus = null!;

    /// <summary>Tweens and sounds outlive a state, so one that has been left has no say in what comes next.</summary>
    protected void GoOnTo(ZarpShopGameScreenLogic.States next)
    {
        if (IsRunning)
            _logic.GoToState(next);
    }

    protected void StopVoices() => _audioBus.DispatchStopAll(AudioGroup.VO_CHARACTER);

    /// <summary>
    /// The second hint starts from the first one's completion callback, and is dropped if the state
    /// was left in the meantime.
    /// </summary>
    protected void PlayHints(AudioConfigAssetReference? first, AudioConfigAssetReference second) =>
        _audioBus.DispatchPlay(first, 0, () =>
        {
            if (IsRunning)
                _audioBus.DispatchPlay(second);
        });

    protected void HideAndDisableQuibs(Character left, Character right, Action? onHidden = null)
    {
        // With both already inactive there is nothing to wait for, so onHidden runs before this
        // method returns.
        if (!left.SceneObject.IsActiveInHierarchy && !right.SceneObject.IsActiveInHierarchy)
        {
            onHidden?.Invoke();
            return;
        }
        foreach (var quib in (Character[])[left, right])
            if (quib.IsRunning)
                quib.animator?.PlayPopOut();
        // Gives the pop-out one second to be seen. Both are then switched off, and onHidden runs
        // last.
        this.DelayedInvoke(Disable, PopOutDuration);

        void Disable()
        {
            left.SceneObject.SetActive(false);
            right.SceneObject.SetActive(false);
            onHidden?.Invoke();
        }
    }
}
