namespace Engine;

/// <summary>One playing of a clip, as the game sees it. The device's thread only reads it, and follows.</summary>
public sealed class Playback
{
    private double _time;

    internal Playback(AudioClip clip, float from) => (Clip, StartTime, _time) = (clip, from, from);

    public AudioClip Clip { get; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public float Time => (float)_time;

    /// <summary>It has reached its end, or was stopped.</summary>
    public bool IsOver { get; private set; }

    internal float StartTime { get; }

    /// <summary>Stopped before its end. One that merely ended is left to ring out, as the device runs a little behind.</summary>
    internal bool WasCutShort { get; private set; }

    public void Stop()
    {
        WasCutShort |= !IsOver;
        IsOver = true;
    }

    internal void Advance(float seconds)
    {
        if (IsPaused || IsOver)
            return;
        _time += seconds;
        if (Loop)
            _time %= Clip.Length;
        else
            IsOver = _time >= Clip.Length;
    }
}
