using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Sums the playing sounds for a device. <see cref="Render"/> runs on the device's thread and never waits for the
/// game, so a slow frame cannot be heard.
/// </summary>
public sealed class MixerOutput
{
    public const int SampleRate = 44_100;

    // Low enough that the peaks between samples stay under -1 dB too.
    private const float Ceiling = 0.8f;
    private const float RecoveryPerFrame = 1f / (SampleRate * 0.15f);

    private readonly ConcurrentQueue<Playback> _arrivals = new();
    private readonly List<MixerVoice> _voices = [];
    private float _limiterGain = 1;
    private long _renderedFrames;

    /// <summary>How many frames <see cref="Render"/> has filled: as far as the device has played, and what it has queued.</summary>
    public long RenderedFrames => Interlocked.Read(ref _renderedFrames);

    internal void Add(Playback playback) => _arrivals.Enqueue(playback);

    /// <summary>Fills the block with the next stereo samples, left and right taking turns.</summary>
    public void Render(Span<float> block)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(block);
        frames.Clear();
        while (_arrivals.TryDequeue(out var playback))
            _voices.Add(new MixerVoice(playback));
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].AddTo(frames))
                _voices.RemoveAt(i);
        Limit(frames);
        Interlocked.Add(ref _renderedFrames, frames.Length);
    }

    /// <summary>Turns the sum down just enough when it is too loud, and slowly back up, in place of clipping it.</summary>
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            _limiterGain += (1 - _limiterGain) * RecoveryPerFrame;
            float peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }
}
