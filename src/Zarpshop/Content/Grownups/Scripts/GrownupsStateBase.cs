/*
 * Gives a state its buttons, its sounds and the movement of its panel. Enabling hides the panel at
 * once and then grows it, while DoHide shrinks it and switches it off when the tween completes.
 * Derived states extend these virtual steps, for example with an overlay.
 */
using KX.Zarpshop.Core.UI;
using Ostrevo.Audio;

namespace KX.Zarpshop.Grownups;

/// <summary>A state whose panel pops in when it is entered.</summary>
public class GrownupsStateBase : Component
{
    [Saved]
    protected GrownupsLogic _logic = null!;

    [Saved]
    protected SceneObject _panel = null!;

    [Saved]
    protected List<GeneralUIButton> _buttons = [];

    [Saved]
    protected AudioBus _audioBus = null!;

    [Saved]
    protected AudioConfigAssetReference? _sfxOpen;

    [Saved]
    protected AudioConfigAssetReference? _sfxClose;

    /// <summary>
    /// True from the opening until DoHide begins, not until the panel has gone. Disabling does not
    /// clear it, so a state that is enabled again without DoHide in between keeps its panel as it
    /// is, with no second sound or growth.
    /// </summary>
    protected bool _showing;

    public virtual void Hide() => DoHide(0.1f);

    protected override void OnEnable()
    {
        _buttons.ForEach(button => button.Enable());
        if (_showing)
            return;
        _showing = true;
        ForceHide();
        DoShow();
    }

    protected override void OnDisable() => _buttons.ForEach(button => button.Disable());

    protected virtual void ForceHide()
    {
        _panel.SetActive(false);
        _panel.Transform.LocalScale = Vector3.Zero;
    }

    protected virtual void DoShow()
    {
        _audioBus.DispatchPlay(_sfxOpen);
        _panel.SetActive(true);
        // A shrink left running would work against the growth and switch the panel off at its end.
        Tweens.Cancel(_panel);
        _panel.Transform.ScaleTo(Vector3.One, 0.35f).WithDelay(0.1f).WithEase(Ease.OutBack);
    }

    protected virtual void DoHide(float delay)
    {
        _showing = false;
        _audioBus.DispatchPlay(_sfxClose);
        Tweens.Cancel(_panel);
        _panel
            .Transform.ScaleTo(Vector3.Zero, 0.25f)
            .WithDelay(delay)
            .WithEase(Ease.InSine)
            .OnComplete(HandleHideComplete);
    }

    protected virtual void HandleHideComplete() => _panel.SetActive(false);
}
