using SkiaSharp;

namespace Engine;

/// <summary>A bitmap: premultiplied RGBA bytes, top row first.</summary>
public sealed class Picture(int width, int height) : Asset, IAssetFile<Picture>
{
    public static string[] Extensions => [".png", ".webp"];

    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Goes up with every <see cref="MarkChanged"/>, so the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public static unsafe Picture Read(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException("It is not a picture.");
        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = picture.Pixels)
            return codec.GetPixels(format, (nint)pixels) == SKCodecResult.Success
                ? picture
                : throw new InvalidDataException("The picture is damaged.");
    }
}
