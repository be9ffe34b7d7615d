/*
 * Animates the alpha of a highlighter's outer glow. The highlighter must be assigned first, which
 * hides it; StartFade then swings the glow between 0 and 1 until StopFade lets it die away and
 * switches the highlighter off.
 */
namespace KX.Zarpshop;

/// <summary>Makes a highlighter's glow swell and ebb.</summary>
public sealed class InteractableObjectPulse : Component
{
    private const float PulseSeconds = 2;
    private const float FadeOutSeconds = 0.5f;

    private Highlighter _highlighter = null!;

    // Its alpha is the present strength of the glow.
    private Colour _highlightColor;
    private Tween? _tween;

    public Highlighter highlighter
    {
        set
        {
            _highlighter = value;
            _highlightColor = value.OuterGlowColour;
            _highlighter.Enabled = false;
            SetGlow(0);
        }
    }

    public void StartFade()
    {
        // A running pulse is left alone, so repeated calls do not make the glow jump back to 0.
        if (_tween is not null)
            return;
        _highlighter.Enabled = true;
        SetGlow(0);
        // Ends a fade-out still under way, whose completion would switch the highlighter off
        // during the new pulse.
        Tweens.Cancel(SceneObject);
        _tween = FadeTo(1, PulseSeconds).PingPong();
    }

    public void StopFade()
    {
        _tween?.Cancel();
        _tween = null;
        // Starts from the present strength, so a glow at 0.6 sinks smoothly from there.
        FadeTo(0, FadeOutSeconds).OnComplete(() => _highlighter.Enabled = false);
    }

    private Tween FadeTo(float alpha, float seconds) =>
        Tweens.Value(SceneObject, _highlightColor.A, alpha, seconds, SetGlow).WithEase(Ease.InOutSine);

    private void SetGlow(float alpha)
    {
        _highlightColor = _highlightColor with { A = alpha };
        _highlighter.OuterGlowColour = _highlightColor;
    }
}
