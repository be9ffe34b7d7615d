using NVorbis;

namespace Engine;

/// <summary>Hands out a clip's samples in order. Each playing sound has its own, on the device's thread.</summary>
internal sealed class ClipReader
{
    private readonly VorbisReader? _decoder;
    private readonly float[] _samples;
    private int _next;
    private int _end;

    public ClipReader(float[] samples, int start) => (_samples, _next, _end) = (samples, start, samples.Length);

    public ClipReader(byte[] packed, int startFrame)
    {
        _decoder = new VorbisReader(new MemoryStream(packed));
        _samples = new float[2048];
        if (startFrame > 0)
            _decoder.SeekTo(startFrame);
    }

    /// <summary>False at the end of the clip.</summary>
    public bool TryRead(out float sample)
    {
        if (_next >= _end && _decoder is not null)
            (_next, _end) = (0, _decoder.ReadSamples(_samples));
        bool hasMore = _next < _end;
        sample = hasMore ? _samples[_next++] : 0;
        return hasMore;
    }
}
