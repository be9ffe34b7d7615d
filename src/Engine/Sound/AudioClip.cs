using System.Buffers.Binary;
using NVorbis;

namespace Engine;

/// <summary>
/// A mono or stereo sound. A short one is decoded once and kept as 16-bit samples, half the memory of the decoder's
/// floats; a long one stays packed and is decoded as it plays.
/// </summary>
public sealed class AudioClip : Asset, IAssetFile<AudioClip>
{
    private const float LongestUnpacked = 2;

    private static readonly uint[] s_checksumTable = MakeChecksumTable();

    private readonly short[]? _samples;
    private readonly float _step;
    private readonly byte[]? _packed;

    /// <param name="samples">With two channels, left and right take turns. Full scale is the loudest, or 1 if none is louder.</param>
    public AudioClip(ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(new short[samples.Length], Loudest(samples) / short.MaxValue, channels, sampleRate) =>
        Quantise(samples, _samples!, _step);

    /// <param name="step">What one step of a sample is worth.</param>
    private AudioClip(short[] samples, float step, int channels, int sampleRate)
    {
        (_samples, _step) = (samples, step);
        (Channels, SampleRate, Frames) = (channels, sampleRate, samples.Length / channels);
    }

    private AudioClip(byte[] packed, VorbisReader format)
    {
        _packed = packed;
        (Channels, SampleRate, Frames) = (format.Channels, format.SampleRate, (int)format.TotalSamples);
    }

    public static string[] Extensions => [".ogg"];

    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public static AudioClip Read(string path)
    {
        byte[] packed = File.ReadAllBytes(path);
        if (!IsWholeOggStream(packed))
            throw new InvalidDataException("The sound is cut short or damaged.");

        using var decoder = new VorbisReader(new MemoryStream(packed));
        if (decoder.Channels > 2 || decoder.TotalSamples <= 0)
            throw new InvalidDataException("The sound is empty, or neither mono nor stereo.");
        if (decoder.TotalTime.TotalSeconds > LongestUnpacked)
            return new AudioClip(packed, decoder);

        // The decoder clips what it decodes to full scale, so that is the step of every clip read from a file.
        var samples = new short[decoder.TotalSamples * decoder.Channels];
        float step = 1f / short.MaxValue;
        Span<float> piece = stackalloc float[2048];
        for (int done = 0, read; done < samples.Length; done += read)
        {
            // A piece at a time, so that the whole clip is never held as floats as well.
            read = decoder.ReadSamples(piece[..Math.Min(piece.Length, samples.Length - done)]);
            if (read == 0)
                throw new InvalidDataException("The sound is damaged.");
            Quantise(piece[..read], samples.AsSpan(done), step);
        }
        return new AudioClip(samples, step, decoder.Channels, decoder.SampleRate);
    }

    internal ClipReader OpenAt(int frame) =>
        _samples is null ? new ClipReader(_packed!, frame) : new ClipReader(_samples, _step, frame * Channels);

    /// <summary>Full scale is the loudest sample, or 1 if none is louder.</summary>
    private static float Loudest(ReadOnlySpan<float> samples)
    {
        float loudest = 1;
        foreach (float sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    private static void Quantise(ReadOnlySpan<float> samples, Span<short> into, float step)
    {
        for (int i = 0; i < samples.Length; i++)
            into[i] = (short)Math.Clamp(MathF.Round(samples[i] / step), -short.MaxValue, short.MaxValue);
    }

    /// <summary>
    /// The decoder passes over missing or damaged pages in silence, so walk them: each must be whole and match its
    /// checksum, and they must lead to the closing one.
    /// </summary>
    private static bool IsWholeOggStream(ReadOnlySpan<byte> bytes)
    {
        const int flagsAt = 5;
        const int closingFlag = 4;
        const int headerSize = 27;
        while (bytes.Length >= headerSize && bytes.StartsWith("OggS"u8))
        {
            int tableEnd = headerSize + bytes[headerSize - 1];
            int pageSize = tableEnd;
            foreach (byte segment in bytes[headerSize..Math.Min(tableEnd, bytes.Length)])
                pageSize += segment;
            if (pageSize > bytes.Length || !HasItsChecksum(bytes[..pageSize]))
                return false;
            if ((bytes[flagsAt] & closingFlag) != 0)
                return true;
            bytes = bytes[pageSize..];
        }
        return false;
    }

    /// <summary>A page's checksum covers the whole page, with the four bytes that hold it taken as zeros.</summary>
    private static bool HasItsChecksum(ReadOnlySpan<byte> page)
    {
        const int checksumAt = 22;
        uint sum = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte value = i is >= checksumAt and < checksumAt + 4 ? (byte)0 : page[i];
            sum = (sum << 8) ^ s_checksumTable[(byte)(sum >> 24) ^ value];
        }
        return sum == BinaryPrimitives.ReadUInt32LittleEndian(page[checksumAt..]);
    }

    private static uint[] MakeChecksumTable()
    {
        const uint polynomial = 0x04C11DB7;
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint entry = i << 24;
            for (int bit = 0; bit < 8; bit++)
                entry = (entry & 0x80000000) != 0 ? (entry << 1) ^ polynomial : entry << 1;
            table[i] = entry;
        }
        return table;
    }
}
