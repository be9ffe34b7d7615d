namespace Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> onto an image. The sound keeps the time and the picture follows it, dropping frames
/// if it must. Every notice comes from the update step: prepared, the first frame, started, and later the end.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoDecoder? _decoder;
    private int _shownFrame = -1;
    private double _time;
    private bool _isWanted;

    public event Action<VideoPlayer>? Prepared;
    public event Action<VideoPlayer>? Started;

    /// <summary>With the frame's number, for each frame that is shown while <see cref="SendsFrameReady"/> is on.</summary>
    public event Action<VideoPlayer, long>? FrameReady;

    /// <summary>The end of the clip, also when it loops.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>A frame could not be decoded, and the player has stopped.</summary>
    public event Action<VideoPlayer>? Failed;

    /// <summary>Setting it stops the clip before, and starts this one if <see cref="PlayOnAwake"/> is on.</summary>
    [Saved]
    public VideoClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
            if (PlayOnAwake && IsRunning)
                Play();
        }
    }

    /// <summary>Is given the <see cref="Picture"/> to show.</summary>
    [Saved]
    public Image? Target { get; set; }

    /// <summary>Plays the clip's sound track. Without one the film is silent.</summary>
    [Saved]
    public AudioSource? Speaker { get; set; }

    [Saved]
    public bool PlayOnAwake { get; set; }

    [Saved]
    public bool Loop { get; set; }

    public bool SendsFrameReady { get; set; }

    /// <summary>The last frame shown. It stays when the player stops.</summary>
    public Picture? Picture { get; private set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>In seconds.</summary>
    public double Length => Clip?.Length ?? 0;

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, Length);
            if (IsPlaying)
                StartSound();
        }
    }

    /// <summary>Decodes the first frame, without playing.</summary>
    public void Prepare()
    {
        if (_decoder is not null || !Clip.Exists())
            return;
        _decoder = new VideoDecoder(Clip, World.Current.Platform.LoadInBackground);
        _decoder.Begin(Clip.FrameAt(_time));
    }

    /// <summary>Starts, or goes on after a pause, as soon as the clip is prepared.</summary>
    public void Play()
    {
        Prepare();
        _isWanted = _decoder is not null;
    }

    public void Pause()
    {
        if (IsPlaying && Speaker.Exists())
            Speaker.Stop();
        IsPlaying = _isWanted = false;
    }

    /// <summary>Rewinds, and leaves the clip to be prepared again.</summary>
    public void Stop()
    {
        Pause();
        _decoder?.Dispose();
        (_decoder, _shownFrame, _time, IsPrepared) = (null, -1, 0, false);
    }

    public void ReleasePicture()
    {
        Picture?.Unload();
        Picture = null;
        if (Target.Exists())
            Target.Picture = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    // Any listener may stop the player, so each stage looks afresh at what is left to do.
    protected override void OnUpdate()
    {
        if (_decoder is { IsBusy: false, HasFailed: true })
            Fail();
        if (!IsPrepared && _decoder is { IsBusy: false })
        {
            IsPrepared = true;
            Prepared?.Invoke(this);
        }
        if (IsPlaying)
            Advance();
        if (IsPrepared)
            FollowWithPicture();
        if (IsPrepared && _isWanted && !IsPlaying)
        {
            IsPlaying = true;
            StartSound();
            Started?.Invoke(this);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleasePicture();

    private void StartSound()
    {
        if (!Speaker.Exists())
            return;
        Speaker.Clip = Clip!.Sound;
        if (Speaker.Clip is null)
            Log.Warning($"[VideoPlayer] \"{Clip.Key}\" has no sound track, and plays in silence.", SceneObject);
        Speaker.Time = (float)_time;
        if (!Speaker.IsPlaying)
            Speaker.Play();
    }

    private void Advance()
    {
        _time = Speaker is { IsPlaying: true } ? Speaker.Time : TimeWithoutSound();
        if (_time < Length)
            return;
        _time = Length;
        var ending = _decoder;
        Ended?.Invoke(this);
        if (_decoder != ending)
            return;
        if (Loop)
            Time = 0;
        else
            Stop();
    }

    // A sound track that is no longer heard has played to its end, perhaps during one long frame.
    private double TimeWithoutSound() =>
        Math.Max(_time + Engine.Time.Delta, Speaker is { IsRunning: true, Clip: { } sound } ? sound.Length : 0);

    private void FollowWithPicture()
    {
        if (_decoder is not { IsBusy: false, HasFailed: false } decoder)
            return;
        int due = Clip!.FrameAt(_time);
        bool isNew = decoder.Frame != _shownFrame && decoder.Frame <= due;
        if (isNew)
            Show(decoder);

        // One frame is decoded ahead of its time. A world that nobody draws has no use for any but the first.
        int next = due == _shownFrame ? due + 1 : due;
        if (next != decoder.Frame && next < Clip.FrameCount && World.Current.IsDrawn)
            decoder.Begin(next);
        if (isNew && SendsFrameReady)
            FrameReady?.Invoke(this, _shownFrame);
    }

    private void Show(VideoDecoder decoder)
    {
        if (Picture is null || (Picture.Width, Picture.Height) != (Clip!.Width, Clip.Height))
        {
            ReleasePicture();
            Picture = new Picture(Clip!.Width, Clip.Height);
        }
        decoder.Canvas.CopyTo(Picture.Pixels, 0);
        Picture.MarkChanged();
        Target?.Picture = Picture;
        _shownFrame = decoder.Frame;
    }

    private void Fail()
    {
        Log.Error($"[VideoPlayer] \"{Clip!.Key}\" has a frame that cannot be decoded.", SceneObject);
        Stop();
        Failed?.Invoke(this);
    }
}
