/*
 * Animates the button's scale from pointer events, with each new tween replacing the one before.
 * Pressing and releasing count only while interaction is enabled; leaving the button restores the
 * scale in either case.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Shrinks while it is pressed. What the press does is bound separately.</summary>
public class ZarpShopGameScreenButton : Component, IPointerDownListener, IPointerUpListener, IPointerExitListener
{
    private const float PressedScale = 0.9f;
    private const float Duration = 0.1f;

    [Saved]
    private BoolReference _isInteractionEnabled = null!;

    private Vector3 _defaultScale;
    private Tween? _activeTween;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_isInteractionEnabled)
            Scale(_defaultScale, _defaultScale * PressedScale);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_isInteractionEnabled)
            Scale(Transform.LocalScale, _defaultScale);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        // Skips the tween when the scale is within 0.00001 of the default, as when the pointer
        // passed without pressing. From a scale of 1, a full press gives 3 × 0.1² = 0.03, far
        // above the limit.
        if (Vector3.DistanceSquared(Transform.LocalScale, _defaultScale) >= 1e-10f)
            Scale(Transform.LocalScale, _defaultScale);
    }

    protected override void OnEnable() => _defaultScale = Transform.LocalScale;

    protected override void OnDisable()
    {
        _activeTween?.Cancel();
        // Put back at once, because OnEnable takes whatever scale it finds as the default and
        // would keep a shrunken one.
        Transform.LocalScale = _defaultScale;
    }

    private void Scale(Vector3 from, Vector3 to)
    {
        _activeTween?.Cancel();
        _activeTween = Tweens.Value(SceneObject, from, to, Duration, scale => Transform.LocalScale = scale);
    }
}
