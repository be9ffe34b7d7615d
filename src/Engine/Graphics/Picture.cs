using SkiaSharp;

namespace Engine;

/// <summary>A bitmap: premultiplied RGBA bytes, top row first.</summary>
public sealed class Picture(int width, int height) : Asset, IAssetFile<Picture>
{
    private const int FewestPixelsToHalve = 400 * 400;

    private string? _path;
    private byte[]? _pixels;

    // Outside the managed heap, so that its memory goes back at once and not at some later collection.
    private SKBitmap? _decoded;

    public static string[] Extensions => [".png", ".webp"];

    /// <summary>
    /// Art is made for twice the screen's size. A host with a small window sets this, and large WebP files are then
    /// decoded at half their width and height, which takes a quarter of the memory.
    /// </summary>
    public static bool LoadsHalved { get; set; }

    public int Width => width;
    public int Height => height;

    /// <summary>At full size. Asking for them keeps them in memory for good.</summary>
    public byte[] Pixels => _pixels ??= _path is null ? new byte[width * height * 4] : ReadPixels();

    /// <summary>Goes up with every <see cref="MarkChanged"/>, so the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public static Picture Read(string path)
    {
        using var codec = Open(path);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        float scale = LoadsHalved && width * height >= FewestPixelsToHalve ? 0.5f : 1;
        return new Picture(width, height) { _path = path, _decoded = Decode(codec, scale) };
    }

    public void MarkChanged() => Version++;

    /// <summary>Hands over, once, what was decoded when the file was loaded. The caller disposes of it.</summary>
    public SKBitmap? TakeDecoded() => _pixels is null ? Interlocked.Exchange(ref _decoded, null) : null;

    /// <summary>Reads the picture's file again, on any thread. The caller disposes of the result.</summary>
    public SKBitmap DecodeAgain(float scale)
    {
        using var codec = Open(_path ?? throw new InvalidOperationException("The picture has no file."));
        return Decode(codec, scale);
    }

    public override void Unload()
    {
        base.Unload();
        _decoded?.Dispose();
        _decoded = null;
    }

    private static SKCodec Open(string path) =>
        SKCodec.Create(path) ?? throw new InvalidDataException("It is not a picture.");

    private static SKBitmap Decode(SKCodec codec, float scale)
    {
        var size = codec.GetScaledDimensions(scale);
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        throw new InvalidDataException("The picture is damaged.");
    }

    private byte[] ReadPixels()
    {
        using var bitmap = DecodeAgain(scale: 1);
        return bitmap.Bytes;
    }
}
