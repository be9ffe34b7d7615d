/*
 * Slides a button along its local Y axis between _hiddenY and 0, and raises its activity's name as
 * a string event when an accepted press is released. Enabling places it at the hidden height and
 * shows it, and only the end of that slide makes it clickable. The release uses the click up, so
 * another needs a new DoShow. A chosen mode or the back button sends it down.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A solid button that pops up whenever it is enabled, and chooses an activity by name, once.</summary>
public class ZarpShopWibbitModeButton : Component, IColliderPointerHandler
{
    private const int Height = 1;

    [Saved]
    private float _animationTime = 1;

    [Saved]
    private float _hiddenY = -2.5f;

    [Saved]
    private float _revealDelay;

    [Saved]
    private float _hideDelay;

    [Saved]
    private ZarpShopGameTypes _gameType;

    [Saved]
    private Highlighter _highlighter = null!;

    [Saved]
    private GameEvent_String _eventModeSelected = null!;

    private bool _clickEnabled;
    private bool _mouseIsDown;

    /// <summary>Whether a press would count now.</summary>
    public bool IsClickable => _clickEnabled;

    public void GE_OnWibbitGameModeSelected(string mode) => DoHide();

    public void GE_OnUIBackClicked() => DoHide();

    public void DoShow() => Slide(0, _revealDelay, Ease.OutBack).OnComplete(() => _clickEnabled = true);

    public void DoHide()
    {
        // Cleared before the delay and the slide begin, so a press on a button that is about to
        // leave is ignored.
        _clickEnabled = false;
        Slide(_hiddenY, _hideDelay, Ease.InBack);
    }

    public void OnColliderPress()
    {
        if (_clickEnabled)
            _mouseIsDown = _highlighter.Overlay = true;
    }

    public void OnColliderDrag() { }

    public void OnColliderRelease(bool cancelled)
    {
        if (!_mouseIsDown)
            return;
        _mouseIsDown = false;
        // A cancelled release raises nothing and leaves the button clickable.
        if (!cancelled)
        {
            _clickEnabled = false;
            _eventModeSelected.Raise(_gameType.ToString());
        }
        _highlighter.Overlay = false;
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = Transform.LocalPosition with { Y = _hiddenY };
        DoShow();
        _highlighter.Overlay = false;
    }

    private Tween Slide(float y, float delay, Ease ease)
    {
        Tweens.Cancel(SceneObject);
        return Transform.MoveLocalAxisTo(Height, y, _animationTime).WithDelay(delay).WithEase(ease);
    }
}
