using NVorbis;

namespace Engine;

/// <summary>Hands out a clip's samples in order. Each playing sound has its own, on the device's thread.</summary>
internal sealed class ClipReader
{
    private readonly VorbisReader? _decoder;
    private readonly float[] _decoded = [];
    private readonly short[] _quantised = [];
    private readonly float _step;
    private int _next;
    private int _end;

    /// <param name="step">What one step of a 16-bit sample is worth.</param>
    public ClipReader(short[] samples, float step, int start) =>
        (_quantised, _step, _next, _end) = (samples, step, start, samples.Length);

    public ClipReader(byte[] packed, int startFrame)
    {
        _decoder = new VorbisReader(new MemoryStream(packed));
        _decoded = new float[2048];
        if (startFrame > 0)
            _decoder.SeekTo(startFrame);
    }

    /// <summary>False at the end of the clip.</summary>
    public bool TryRead(out float sample)
    {
        if (_decoder is not null)
        {
            if (_next >= _end)
                (_next, _end) = (0, _decoder.ReadSamples(_decoded));
            bool decodedMore = _next < _end;
            sample = decodedMore ? _decoded[_next++] : 0;
            return decodedMore;
        }
        bool hasMore = _next < _end;
        sample = hasMore ? _quantised[_next++] * _step : 0;
        return hasMore;
    }
}
