/*
 * Renders the chosen .svg drawings to bitmaps, several at a time. Run picks the drawings, leaving
 * out those under a Sources folder, and Convert takes each through Render, saves the result and
 * reports its size. Each drawing writes only beside itself, under its own name, so the parallel
 * conversions share no picture.
 */
using Engine.Desktop;
using SkiaSharp;
using Svg.Skia;

namespace ContentBuilder.Art;

/// <summary>Turns each drawing into the picture beside it. A drawing's width and height are its size on the screen.</summary>
public static class ArtCommand
{
    // Above this a picture is a backdrop or an illustration, where lossless storage costs too much.
    private const int LargestPng = 512 * 512;

    [Command("art", "[FILTER...]  renders the .svg drawings")]
    public static int Run(string[] filters)
    {
        var drawings = ContentFolder
            .Find("*.svg")
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("Sources"))
            .Where(file => ContentFolder.IsChosen(Path.GetRelativePath(ContentFolder.Root, file), filters));
        Parallel.ForEach(drawings, Convert);
        return 0;
    }

    private static void Convert(string drawing)
    {
        var picture = Render(drawing);
        // Exactly 512 x 512 is still a .png; 600 x 500, at 300,000 pixels, becomes a .webp.
        var (kind, other) = picture.Width * picture.Height > LargestPng ? (".webp", ".png") : (".png", ".webp");
        string file = Path.ChangeExtension(drawing, kind);
        picture.Save(file);
        // A drawing that has crossed the limit would otherwise leave its old picture beside the
        // new one. Deleting a file that does not exist does nothing.
        File.Delete(Path.ChangeExtension(drawing, other));
        Console.WriteLine(
            $"{Path.GetRelativePath(ContentFolder.Root, file)}  {picture.Width}x{picture.Height}  {new FileInfo(file).Length / 1024} KB"
        );
    }

    private static unsafe Picture Render(string drawing)
    {
        using var svg = new SKSvg();
        var shapes = svg.Load(drawing) ?? throw new InvalidDataException($"{drawing} is not a drawing.");
        var size = Vector2.Round(new Vector2(shapes.CullRect.Width, shapes.CullRect.Height) * Image.PixelsPerUnit);
        var picture = new Picture((int)size.X, (int)size.Y);
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the picture's own pixels, so they stay pinned until the surface
        // is disposed.
        fixed (byte* pixels = picture.Pixels)
        {
            using var surface = SKSurface.Create(format, (nint)pixels);
            surface.Canvas.Scale(Image.PixelsPerUnit);
            surface.Canvas.DrawPicture(shapes);
        }
        return picture;
    }
}
