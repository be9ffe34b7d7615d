using SkiaSharp;

namespace Engine;

/// <param name="Align">0 for the left, 1 for the right.</param>
internal readonly record struct LetteringStyle(float Size, bool Bold, float LineSpacing, float Width, float Align);

/// <summary>A text broken into lines, in the engine's own typeface.</summary>
internal sealed class Lettering
{
    // From the middle of a line down to its baseline, in sizes: this centres capitals and digits.
    private const float Baseline = 0.35f;

    private static readonly SKTypeface s_regular = LoadTypeface("Fredoka-Regular.ttf");
    private static readonly SKTypeface s_bold = LoadTypeface("Fredoka-SemiBold.ttf");

    private readonly List<(string Text, float Width)> _lines = [];

    public Lettering(string text, LetteringStyle style)
    {
        (Text, Style) = (text, style);
        using var font = MakeFont();
        foreach (string paragraph in text.TrimEnd('\n').Split('\n'))
            Wrap(paragraph, font);
        Size = new Vector2(_lines.Max(line => line.Width), _lines.Count * style.Size * style.LineSpacing);
    }

    public string Text { get; }
    public LetteringStyle Style { get; }
    public Vector2 Size { get; }

    /// <summary>On any thread. The first lettering of a run takes several frames' time, as Skia looks over its fonts.</summary>
    public static void WarmUp()
    {
        using var surface = SKSurface.Create(new SKImageInfo(32, 32));
        var style = new LetteringStyle(Size: 24, Bold: true, LineSpacing: 1, Width: 32, Align: 0);
        new Lettering("a", style).Draw(surface.Canvas, Colour.White, thickening: 2);
    }

    /// <summary>Draws downwards from the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, Colour colour, float thickening = 0, float drop = 0)
    {
        using var font = MakeFont();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorF = new SKColorF(colour.R, colour.G, colour.B, colour.A),
            Style = thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = thickening * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (row, line) in _lines.Index())
        {
            float baseline = ((row + 0.5f) * Style.LineSpacing + Baseline) * Style.Size + drop;
            canvas.DrawText(line.Text, (Size.X - line.Width) * Style.Align, baseline, SKTextAlign.Left, font, paint);
        }
    }

    private static SKTypeface LoadTypeface(string file) =>
        SKTypeface.FromStream(typeof(Lettering).Assembly.GetManifestResourceStream(file));

    private SKFont MakeFont() =>
        new(Style.Bold ? s_bold : s_regular, Style.Size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    private void Wrap(string rest, SKFont font)
    {
        do
        {
            int length = Style.Width > 0 ? Math.Max(1, font.BreakText(rest, Style.Width)) : rest.Length;
            // A word too long for a line, such as an address, is cut where the line ends.
            if (length < rest.Length && rest.LastIndexOf(' ', length) is > 0 and int space)
                length = space;
            string line = rest[..Math.Min(length, rest.Length)];
            _lines.Add((line, font.MeasureText(line)));
            rest = rest[line.Length..].TrimStart(' ');
        } while (rest.Length > 0);
    }
}
