using SkiaSharp;

namespace Engine;

/// <summary>A label that wraps at its rectangle's width. It is painted afresh for each size of window.</summary>
public sealed class Text : Element
{
    private const int LargestPicture = 4096;

    private Lettering? _lettering;
    private (Lettering? Lettering, Ink Ink, float Scale) _painted;
    private Picture? _picture;

    [Saved]
    public string Value { get; set; } = "";

    [Saved]
    public float Size { get; set; } = 32;

    [Saved]
    public bool Bold { get; set; }

    [Saved]
    public Anchor Align { get; set; } = Anchor.Centre;

    /// <summary>From one line to the next, in sizes.</summary>
    [Saved]
    public float LineSpacing { get; set; } = 1.25f;

    [Saved]
    public float Outline { get; set; }

    /// <summary>How far the outline, or the letters themselves, are repeated below as a shadow.</summary>
    [Saved]
    public float Shadow { get; set; }

    /// <summary>Of the outline and the shadow.</summary>
    [Saved]
    public Colour EdgeColour { get; set; } = new(0, 0, 0);

    /// <summary>Takes the value from a string table.</summary>
    [Saved]
    public LocalizedString Localized
    {
        set => Value = value.Text;
    }

    /// <summary>The room that the wrapped lines take.</summary>
    public Vector2 PreferredSize => Lettering.Size;

    private Lettering Lettering
    {
        get
        {
            var style = new LetteringStyle(Size, Bold, LineSpacing, Rectangle.Size.X, Align.Span().Centre.X);
            if (_lettering is null || _lettering.Text != Value || _lettering.Style != style)
                _lettering = new Lettering(Value, style);
            return _lettering;
        }
    }

    /// <summary>The label at full strength, with that many pixels to a unit, and where in its own space it belongs.</summary>
    public (Picture Picture, Rect Place) Paint(float scale)
    {
        var lettering = Lettering;
        float edge = MathF.Ceiling(Outline + Shadow + Size / 4);
        var extent = lettering.Size + new Vector2(2 * edge);
        scale = Math.Min(scale, LargestPicture / Math.Max(extent.X, extent.Y));
        var wanted = (lettering, new Ink(Colour with { A = 1 }, EdgeColour, Outline, Shadow), scale);
        if (_picture is null || _painted != wanted)
        {
            _picture?.Unload();
            _picture = new Picture((int)MathF.Ceiling(extent.X * scale), (int)MathF.Ceiling(extent.Y * scale));
            _painted = wanted;
            Fill(_picture, edge);
        }

        var corner = Rectangle.Rect.Min + (Rectangle.Size - lettering.Size) * Align.Span().Centre - new Vector2(edge);
        var (width, height) = (_picture.Width / scale, _picture.Height / scale);
        return (_picture, new Rect(corner.X, corner.Y + extent.Y - height, width, height));
    }

    protected override void OnDestroy() => _picture?.Unload();

    private unsafe void Fill(Picture picture, float edge)
    {
        var (lettering, ink, scale) = _painted;
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = picture.Pixels)
        {
            using var surface = SKSurface.Create(format, (nint)pixels);
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(edge, edge);
            if (ink.Shadow > 0)
                lettering!.Draw(surface.Canvas, ink.Edge, ink.Outline, ink.Shadow);
            if (ink.Outline > 0)
                lettering!.Draw(surface.Canvas, ink.Edge, ink.Outline);
            lettering!.Draw(surface.Canvas, ink.Face);
        }
    }

    private readonly record struct Ink(Colour Face, Colour Edge, float Outline, float Shadow);
}
