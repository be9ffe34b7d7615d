namespace Engine;

/// <summary>Plays one clip at a time, for as long as it is enabled.</summary>
public sealed class AudioSource : Component
{
    private Playback? _playback;
    private float _startTime;

    /// <summary>Changing it stops the clip that is playing.</summary>
    [Saved]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Saved]
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _playback?.Volume = field;
        }
    } = 1;

    [Saved]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _playback?.Loop = value;
        }
    }

    [Saved]
    public bool PlayOnAwake { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _playback is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip. It is back at 0 once the clip has ended.</summary>
    public float Time
    {
        get => _playback is { IsOver: false } ? _playback.Time : _startTime;
        set
        {
            bool wasPlaying = IsPlaying;
            Stop();
            _startTime = value;
            if (wasPlaying)
                Play();
        }
    }

    /// <summary>Goes on after a pause; otherwise starts afresh.</summary>
    public void Play()
    {
        if (_playback is { IsOver: false, IsPaused: true })
        {
            _playback.IsPaused = false;
        }
        else if (Clip.Exists() && IsRunning)
        {
            _playback?.Stop();
            _playback = World.Current.Mixer.Play(Clip, Volume, Loop, _startTime);
            _startTime = 0;
        }
    }

    public void Pause() => _playback?.IsPaused = true;

    public void Stop()
    {
        _playback?.Stop();
        _playback = null;
        _startTime = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
