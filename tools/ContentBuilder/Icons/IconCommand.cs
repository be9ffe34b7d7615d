using System.Buffers.Binary;
using ContentBuilder.Shots;
using Engine.Desktop;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>
/// Photographs Wibbit in front of a patch of sky and grass, and writes the program's icon in the form each system
/// wants: a Windows icon, a Mac icon whose tile leaves the margin a Mac's icons share, and a picture for Linux menus.
/// </summary>
public static class IconCommand
{
    private const int Large = 1024;
    private const string Subject = "Core/Characters/Wibbit/Wibbit-Default";

    // Sizes that each system asks for, so that none of them has to scale a picture itself.
    private static readonly int[] s_windowsSizes = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];

    // Each entry of a Mac icon holds one size; the Retina entries hold twice the size their type is named for.
    private static readonly (string Type, int Size)[] s_macEntries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("ic11", 32),
        ("icp6", 64),
        ("ic12", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic13", 256),
        ("ic09", 512),
        ("ic14", 512),
        ("ic10", 1024),
    ];

    public static string Folder { get; } = Path.Combine(ContentFolder.Repository, "src", "Zarpshop.Desktop", "Icon");

    [Command("icon", "makes the program's icons from Wibbit's model")]
    public static int Run(string[] arguments)
    {
        if (arguments.Length != 0)
        {
            Console.Error.WriteLine("usage: ContentBuilder icon");
            return 2;
        }
        using var wibbit = Photograph();
        // Windows and Linux show an icon as it is drawn; a Mac's icons leave about a tenth of each side clear, and the
        // Finder adds no margin of its own.
        using var full = Compose(wibbit, margin: Large / 64);
        using var mac = Compose(wibbit, margin: Large * 100 / 1024);

        Directory.CreateDirectory(Folder);
        Write("ZarpShop.ico", WindowsIcon(full));
        Write("ZarpShop.icns", MacIcon(mac));
        Write("ZarpShop.png", Png(full, 256));
        return 0;
    }

    private static void Write(string name, byte[] contents)
    {
        string file = Path.Combine(Folder, name);
        File.WriteAllBytes(file, contents);
        Console.WriteLine($"{Path.GetRelativePath(ContentFolder.Repository, file)}  {contents.Length / 1024} KB");
    }

    /// <summary>Wibbit, three-quarters on, cut out and cropped to what is drawn.</summary>
    private static SKImage Photograph()
    {
        using var studio = new Studio(RenderQuality.Offline with { Vignette = false, IsLive = false });
        studio.Open(Subject);
        studio.RunTo(0.05);
        const float fieldOfView = 25;
        var box = studio.SubjectBounds();
        var turn = Angles.FromEuler(new(-8, 30, 0));
        float distance = box.Extents.Length() * 0.9f / MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        studio.Aim(box.Centre + Vector3.Transform(Vector3.UnitZ, turn) * distance, box.Centre, fieldOfView).Background =
            Colour.Clear;
        var picture = studio.Render(Large, Large);
        if (studio.HasLoggedError)
            throw new InvalidOperationException($"{Subject} did not draw cleanly.");
        using var image = picture.ToImage();
        return image.Subset(DrawnPart(picture));
    }

    private static SKRectI DrawnPart(Picture picture)
    {
        var (left, top, right, bottom) = (picture.Width, picture.Height, 0, 0);
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture.Pixels[(y * picture.Width + x) * 4 + 3] > 8)
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
        return right < left
            ? throw new InvalidDataException($"{Subject} drew nothing.")
            : new(left, top, right + 1, bottom + 1);
    }

    /// <summary>A rounded tile of sky over a green hill, with Wibbit standing on the hill.</summary>
    private static SKImage Compose(SKImage wibbit, int margin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Large, Large, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var tile = SKRect.Create(margin, margin, Large - 2 * margin, Large - 2 * margin);
        var rounded = new SKRoundRect(tile, tile.Width * 0.2237f);

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) })
        {
            shadow.ImageFilter = SKImageFilter.CreateBlur(margin / 4f + 1, margin / 4f + 1);
            var dropped = new SKRoundRect(rounded);
            dropped.Offset(0, margin / 8f);
            canvas.DrawRoundRect(dropped, shadow);
        }

        canvas.Save();
        canvas.ClipRoundRect(rounded, antialias: true);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, tile.Top),
                new SKPoint(0, tile.Bottom),
                [new SKColor(0x4c, 0xa8, 0xec), new SKColor(0xb9, 0xe4, 0xfb)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(tile, sky);
        }
        float horizon = tile.Top + tile.Height * 0.74f;
        using (var grass = new SKPaint { IsAntialias = true })
        {
            grass.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, horizon),
                new SKPoint(0, tile.Bottom),
                [new SKColor(0x86, 0xd1, 0x5a), new SKColor(0x4f, 0xa6, 0x3a)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawOval(tile.MidX, horizon + tile.Height * 0.9f, tile.Width * 1.1f, tile.Height * 0.9f, grass);
        }

        float scale = Math.Min(tile.Width * 0.86f / wibbit.Width, tile.Height * 0.8f / wibbit.Height);
        var size = new SKSize(wibbit.Width * scale, wibbit.Height * scale);
        var place = SKRect.Create(
            tile.MidX - size.Width / 2,
            horizon + tile.Height * 0.12f - size.Height,
            size.Width,
            size.Height
        );
        using (var underneath = new SKPaint { IsAntialias = true, Color = new SKColor(0x1d, 0x4a, 0x1a, 70) })
        {
            underneath.ImageFilter = SKImageFilter.CreateBlur(tile.Width * 0.02f, tile.Width * 0.02f);
            canvas.DrawOval(
                place.MidX,
                place.Bottom - size.Height * 0.03f,
                size.Width * 0.45f,
                size.Height * 0.06f,
                underneath
            );
        }
        canvas.DrawImage(wibbit, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
        canvas.Restore();
        return surface.Snapshot();
    }

    /// <summary>Halves the picture while that keeps it at least twice the size wanted, so that no pixel is skipped.</summary>
    private static SKImage Scale(SKImage source, int size)
    {
        var image = source;
        while (image.Width >= size * 4)
            image = Draw(image, image.Width / 2, new SKSamplingOptions(SKFilterMode.Linear), release: image != source);
        return Draw(image, size, new SKSamplingOptions(SKCubicResampler.Mitchell), release: image != source);
    }

    private static SKImage Draw(SKImage image, int size, SKSamplingOptions sampling, bool release)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, SKRect.Create(size, size), sampling);
        if (release)
            image.Dispose();
        return surface.Snapshot();
    }

    private static byte[] Png(SKImage image, int size)
    {
        using var scaled = size == image.Width ? null : Scale(image, size);
        using var encoded = (scaled ?? image).Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>An icon file whose every entry is a PNG, which Windows has read since Vista.</summary>
    private static byte[] WindowsIcon(SKImage image)
    {
        var pictures = s_windowsSizes.Select(size => Png(image, size)).ToList();
        const int header = 6,
            entry = 16;
        var file = new byte[header + entry * pictures.Count + pictures.Sum(picture => picture.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        int offset = header + entry * pictures.Count;
        foreach (var (i, (size, picture)) in s_windowsSizes.Zip(pictures).Index())
        {
            var about = span.Slice(header + entry * i, entry);
            // A width and height of 0 stand for 256.
            about[0] = about[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(about[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(about[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(about[8..], (uint)picture.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(about[12..], (uint)offset);
            picture.CopyTo(span[offset..]);
            offset += picture.Length;
        }
        return file;
    }

    /// <summary>A Mac icon file: a list of typed entries, each a PNG, with big-endian lengths that count their headers.</summary>
    private static byte[] MacIcon(SKImage image)
    {
        var entries = s_macEntries.Select(entry => (entry.Type, Picture: Png(image, entry.Size))).ToList();
        var file = new byte[8 + entries.Sum(entry => 8 + entry.Picture.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        int offset = 8;
        foreach (var (type, picture) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + picture.Length));
            picture.CopyTo(span[(offset + 8)..]);
            offset += 8 + picture.Length;
        }
        return file;
    }
}
