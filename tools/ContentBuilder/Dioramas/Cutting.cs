using System.Runtime.InteropServices;
using Engine.Desktop;
using SkiaSharp;

namespace ContentBuilder.Dioramas;

/// <summary>A piece of a photograph, and where in the photograph it was, in pixels from the top left.</summary>
internal sealed record Cutting(Picture Picture, SKRectI Place)
{
    private const int Margin = 3;

    /// <summary>All that is not see-through; null when that is nothing.</summary>
    public static Cutting? Trim(Picture photograph) => Differing(photograph, null);

    /// <summary>The part of a photograph in which it differs from another.</summary>
    public static Cutting? Differing(Picture photograph, Picture? other)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(photograph.Pixels.AsSpan());
        var others = MemoryMarshal.Cast<byte, uint>(other?.Pixels);
        var place = new SKRectI(int.MaxValue, int.MaxValue, 0, 0);
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] == (other is null ? 0 : others[i]))
                continue;
            var (y, x) = Math.DivRem(i, photograph.Width);
            place = new(Math.Min(place.Left, x), Math.Min(place.Top, y), Math.Max(place.Right, x + 1), y + 1);
        }
        if (place.Right == 0)
            return null;
        place.Inflate(Margin, Margin);
        return Draw(photograph, place, 1, null);
    }

    /// <summary>A soft white shape, a little larger than what the photograph shows.</summary>
    public static Cutting Glow(Picture photograph)
    {
        const int Spread = 9;
        const int Softness = 13;
        var place = Trim(photograph)!.Place;
        // It fades towards the feet, where it would hide the shadow that holds a friend on the ground.
        var fade = SKShader.CreateLinearGradient(
            new(0, place.Bottom - place.Height / 4),
            new(0, place.Bottom),
            [SKColors.White, SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        place.Inflate(Spread + 3 * Softness, Spread + 3 * Softness);
        using var paint = new SKPaint();
        paint.ImageFilter = SKImageFilter.CreateBlendMode(
            SKBlendMode.SrcIn,
            SKImageFilter.CreateBlur(Softness, Softness, SKImageFilter.CreateDilate(Spread, Spread)),
            SKImageFilter.CreateShader(fade)
        );
        return Draw(photograph, place, .25f, paint);
    }

    private static Cutting Draw(Picture photograph, SKRectI place, float scale, SKPaint? paint)
    {
        var picture = new Picture((int)(place.Width * scale), (int)(place.Height * scale));
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var image = photograph.ToImage();
        canvas.Clear();
        canvas.Scale(scale);
        canvas.Translate(-place.Left, -place.Top);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        bitmap.GetPixelSpan().CopyTo(picture.Pixels);
        return new Cutting(picture, place);
    }
}
