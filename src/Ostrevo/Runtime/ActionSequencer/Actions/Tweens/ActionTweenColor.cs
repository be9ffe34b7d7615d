/*
 * Runs a colour from a start to _endColor and hands each value of the tween to Paint. Subclasses
 * supply the target and say how its colour is read and written; the base class checks that the
 * target exists before it calls Begin or JumpToEnd.
 */
namespace Ostrevo.Core.ActionSequencer;

/// <summary>Fades a colour, from the present one unless a start is specified.</summary>
public abstract class ActionTweenColor<TTarget> : ActionTween<TTarget>
    where TTarget : Component
{
    [Saved]
    private bool _specifyStartColour;

    [Saved]
    private Colour _startColor = Colour.White;

    [Saved]
    private Colour _endColor = Colour.White;

    public void SetStartColour(Colour colour) => _startColor = colour;

    public void SetEndColour(Colour colour) => _endColor = colour;

    public void SpecifyStartColour(bool specify) => _specifyStartColour = specify;

    protected abstract Colour ColourOf(TTarget target);

    protected abstract void Paint(TTarget target, Colour colour);

    protected override Tween Begin(TTarget target)
    {
        // The present colour is read once, as the tween starts, so a step played again fades from
        // whatever colour it then finds.
        var from = _specifyStartColour ? _startColor : ColourOf(target);
        return Tweens.Value(SceneObject, from, _endColor, _duration, colour => Paint(target, colour));
    }

    protected override void JumpToEnd(TTarget target) => Paint(target, _endColor);
}
