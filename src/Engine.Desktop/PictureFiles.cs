/*
 * Copies a Picture's RGBA bytes into SkiaSharp's types and writes them to disk, Save going through
 * ToImage. The results are independent of the picture's later changes, and the caller disposes of
 * them.
 */
using SkiaSharp;

namespace Engine.Desktop;

public static class PictureFiles
{
    /// <summary>A copy for SkiaSharp to draw with or encode.</summary>
    public static SKImage ToImage(this Picture picture, bool opaque = false)
    {
        // Opaque changes only how alpha is interpreted; the bytes stay as they are.
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return SKImage.FromPixelCopy(
            new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, alpha),
            picture.Pixels
        );
    }

    internal static SKBitmap ToBitmap(this Picture picture)
    {
        var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.Pixels.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>Writes WebP if the name ends in .webp, and otherwise PNG.</summary>
    public static void Save(this Picture picture, string path, bool opaque = false, int quality = 90)
    {
        // The match is case-sensitive, so a name in .WEBP gets PNG data.
        var format = path.EndsWith(".webp", StringComparison.Ordinal)
            ? SKEncodedImageFormat.Webp
            : SKEncodedImageFormat.Png;
        using var image = picture.ToImage(opaque);
        using var encoded = image.Encode(format, quality);
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
