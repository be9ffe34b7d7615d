using SkiaSharp;

namespace Engine;

/// <summary>A bitmap: premultiplied RGBA bytes, top row first.</summary>
public sealed class Picture(int width, int height) : Asset, IAssetFile<Picture>
{
    private string? _path;
    private byte[]? _pixels;

    // Outside the managed heap, so that its memory goes back at once and not at some later collection.
    private SKBitmap? _decoded;

    public static string[] Extensions => [".png", ".webp"];

    public int Width => width;
    public int Height => height;

    /// <summary>For whoever changes the picture. Asking for them keeps them in memory for good.</summary>
    public byte[] Pixels => _pixels ??= _path is null ? new byte[width * height * 4] : Bytes.ToArray();

    /// <summary>For reading, until <see cref="Shed"/> is called.</summary>
    public ReadOnlySpan<byte> Bytes =>
        _pixels is null && _path is not null ? (_decoded ??= Decode(_path)).GetPixelSpan() : Pixels;

    /// <summary>Goes up with every <see cref="MarkChanged"/>, so the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public static Picture Read(string path)
    {
        var decoded = Decode(path);
        return new Picture(decoded.Width, decoded.Height) { _path = path, _decoded = decoded };
    }

    public void MarkChanged() => Version++;

    /// <summary>Frees what can be decoded from its file again. The renderer calls this once it has its own copy.</summary>
    public void Shed()
    {
        _decoded?.Dispose();
        _decoded = null;
    }

    public override void Unload()
    {
        base.Unload();
        Shed();
    }

    private static SKBitmap Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException("It is not a picture.");
        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        throw new InvalidDataException("The picture is damaged.");
    }
}
