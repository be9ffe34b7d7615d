using System.Buffers.Binary;
using SkiaSharp;

namespace Engine;

/// <summary>A film: an animated WebP, kept packed, and the sound of the <c>.ogg</c> file beside it, if there is one.</summary>
public sealed class VideoClip : Asset, IAssetFile<VideoClip>
{
    private const string Extension = ".video.webp";

    // Outside the managed heap, where the decoders read it without a copy of their own.
    private readonly SKData _packed;
    private readonly SKCodecFrameInfo[] _frames;
    private readonly double[] _frameEnds;

    private VideoClip(SKData packed, AudioClip? sound)
    {
        (_packed, Sound) = (packed, sound);
        using var codec = OpenCodec();
        (Width, Height, _frames) = (codec.Info.Width, codec.Info.Height, codec.FrameInfo);
        if (_frames.Length == 0)
            throw new InvalidDataException("It is a still picture.");
        int milliseconds = 0;
        _frameEnds = [.. _frames.Select(frame => (milliseconds += frame.Duration) / 1000.0)];
    }

    public static string[] Extensions => [Extension];
    public static bool LoadsAhead => false;

    public int Width { get; }
    public int Height { get; }
    public int FrameCount => _frames.Length;

    /// <summary>It goes by the film's key, which is only given out after the file has been read.</summary>
    public AudioClip? Sound
    {
        get
        {
            field?.Key = Key;
            return field;
        }
    }

    /// <summary>In seconds.</summary>
    public double Length => _frameEnds[^1];

    public static VideoClip Read(string path)
    {
        using var file = File.OpenRead(path);
        var packed = SKData.Create(file);
        // The decoder would take a file that is cut short for a shorter film.
        var bytes = packed.AsSpan();
        if (bytes.Length < 8 || BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]) > bytes.Length - 8)
        {
            packed.Dispose();
            throw new InvalidDataException("The film is cut short or damaged.");
        }
        string soundFile = path[..^Extension.Length] + AudioClip.Extensions[0];
        try
        {
            return new VideoClip(packed, File.Exists(soundFile) ? AudioClip.Read(soundFile) : null);
        }
        catch
        {
            packed.Dispose();
            throw;
        }
    }

    internal int FrameAt(double seconds)
    {
        int found = Array.BinarySearch(_frameEnds, seconds);
        return Math.Min(found < 0 ? ~found : found + 1, FrameCount - 1);
    }

    /// <summary>Whether the frame is a picture by itself. The others hold only what has changed.</summary>
    internal bool IsWhole(int frame) => _frames[frame].RequiredFrame < 0;

    /// <summary>The codec holds the packed film for as long as it is open, even after the clip is unloaded.</summary>
    internal SKCodec OpenCodec() => SKCodec.Create(_packed) ?? throw new InvalidDataException("It is not a film.");

    public override void Unload()
    {
        base.Unload();
        _packed.Dispose();
    }
}
