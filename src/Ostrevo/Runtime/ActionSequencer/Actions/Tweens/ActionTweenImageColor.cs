/*
 * Fades the colour of an Image, with the timing, start and end all handled by the base classes.
 */
namespace Ostrevo.Core.ActionSequencer;

public class ActionTweenImageColor : ActionTweenColor<Image>
{
    [Saved]
    private Image? _image;

    protected override Image? Target => _image;

    public void SetImage(Image image) => _image = image;

    protected override Colour ColourOf(Image target) => target.Colour;

    protected override void Paint(Image target, Colour colour) => target.Colour = colour;
}
