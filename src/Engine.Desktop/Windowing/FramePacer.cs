using System.Diagnostics;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Holds the frame rate down by itself, since a monitor may refresh faster or not make us wait at all.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _due;
    private double _lastFrame;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one.</summary>
    public float Wait(int framesPerSecond)
    {
        double early = _due - _clock.Elapsed.TotalSeconds;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));

        double now = _clock.Elapsed.TotalSeconds;
        double elapsed = now - _lastFrame;
        _lastFrame = now;
        // A late frame is not made up for with a rush of early ones.
        _due = Math.Max(_due + 1.0 / framesPerSecond, now);
        return (float)elapsed;
    }
}
