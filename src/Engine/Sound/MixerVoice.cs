namespace Engine;

/// <summary>The audible side of a <see cref="Playback"/>: its samples at the device's rate and its current volume.</summary>
internal sealed class MixerVoice(Playback playback)
{
    // Any change of volume, a stop or a pause too, takes up to 10 ms: a jump would click.
    private const float GainStep = 1f / (MixerOutput.SampleRate * 0.01f);

    // Half the power in each speaker keeps a mono clip as loud as it measures.
    private const float MonoSpread = 0.7071f;

    private readonly AudioClip _clip = playback.Clip;
    private readonly double _step = (double)playback.Clip.SampleRate / MixerOutput.SampleRate;
    private ClipReader? _reader;
    private float _gain = playback.Volume;
    private bool _hasRunOut;

    // The output lies between the middle two of these frames of the clip, by the fraction _phase.
    private Vector2 _before;
    private Vector2 _from;
    private Vector2 _to;
    private Vector2 _after;
    private double _phase = 3;

    /// <summary>Adds the next stretch of the sound. False when there is no more to come.</summary>
    public bool AddTo(Span<Vector2> frames)
    {
        try
        {
            return Mix(frames);
        }
        catch (Exception)
        {
            // Damage deep inside a streamed clip shows only here. It ends that sound and no other.
            return false;
        }
    }

    private bool Mix(Span<Vector2> frames)
    {
        bool isCut = playback.WasCutShort;
        bool isHeld = isCut || playback.IsPaused;
        float target = isHeld ? 0 : playback.Volume;
        foreach (ref var frame in frames)
        {
            if (isHeld && _gain == 0)
                return !isCut;
            for (; _phase >= 1; _phase--)
                (_before, _from, _to, _after) = (_from, _to, _after, ReadFrame());
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            frame += Interpolate((float)_phase) * _gain;
            _phase += _step;
        }
        return !_hasRunOut;
    }

    private Vector2 ReadFrame()
    {
        _reader ??= _clip.OpenAt((int)(playback.StartTime * _clip.SampleRate));
        if (!_reader.TryRead(out float left))
        {
            if (playback.Loop)
                _reader = _clip.OpenAt(0);
            _hasRunOut = !_reader.TryRead(out left);
        }
        if (_clip.Channels == 1)
            return new Vector2(left * MonoSpread);
        _reader.TryRead(out float right);
        return new Vector2(left, right);
    }

    /// <summary>A Catmull-Rom curve through the four frames.</summary>
    private Vector2 Interpolate(float t)
    {
        var cubic = 3 * (_from - _to) + _after - _before;
        var square = 2 * _before - 5 * _from + 4 * _to - _after;
        return _from + 0.5f * t * (_to - _before + t * (square + t * cubic));
    }
}
