/*
 * Fades the colour of a SpriteRenderer by giving the colour tween its target and a way to read and
 * write that colour.
 */
namespace Ostrevo.Core.ActionSequencer;

public class ActionTweenSpriteColor : ActionTweenColor<SpriteRenderer>
{
    [Saved]
    private SpriteRenderer? _spriteRenderer;

    protected override SpriteRenderer? Target => _spriteRenderer;

    public void SetSpriteRenderer(SpriteRenderer spriteRenderer) => _spriteRenderer = spriteRenderer;

    protected override Colour ColourOf(SpriteRenderer target) => target.Colour;

    protected override void Paint(SpriteRenderer target, Colour colour) => target.Colour = colour;
}
