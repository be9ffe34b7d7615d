/*
 * Loads one clip at a time from an asset reference into a VideoPlayer, and turns the player's
 * notices into VideoState changes for its listeners. LoadVideo clears the clip before, starts the
 * load and returns; HandleLoadComplete then hooks the player and gives it the clip. From there the
 * player's update step drives the states: FirstFrameReady, Prepared, Playing, and later Complete
 * or Error. Each change goes through ChangeState. Release undoes the hooks and lets the asset go,
 * on Clear and on destruction.
 */
using Ostrevo.Audio;

namespace Ostrevo.Video;

/// <summary>A panel that loads one clip, which then starts by itself. It is silent while music is switched off.</summary>
public class LocalVideoController : Component
{
    public Action? Event_CompleteCallback;
    public Action? Event_PreparedCallback;
    public Action? Event_StartedCallback;
    public Action? Event_ErrorCallback;
    public Action? Event_ReadyCallback;
    public Action<VideoState>? Event_VideoStateChange;

    private VideoState _state;
    private AssetReference? _videoAssetReference;

    [Saved]
    private VideoPlayer _videoPlayer = null!;

    [Saved]
    private AudioSource _videoAudioSource = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    protected CanvasGroup _canvasGroup = null!;

    private AssetHandle<VideoClip>? _videoLoadHandle;
    protected int _seeking;
    private bool _isPrepared;
    private bool _isPreparing;
    protected bool _loop;
    private bool _autoPlay;
    protected bool _videoStarted;

    public virtual VideoState state => _state;
    public virtual float volume => _videoAudioSource.Volume;
    public virtual double time => _videoPlayer.Time;
    public double duration => _videoPlayer.Length;
    /// <summary>
    /// Length is 0 without a clip, and 0 / 0 would give NaN, so that case answers 0. At 3 seconds
    /// into a clip of 12 it gives 0.25.
    /// </summary>
    public double progress => _videoPlayer.Exists() && duration > 0 ? time / duration : 0;
    public bool isPlaying => _state == VideoState.Playing;
    public bool isComplete => _state == VideoState.Complete;
    public bool isPrepared => _isPrepared;

    /// <summary>Whatever it is set to, the player is told to start by itself: nothing else starts a loaded clip.</summary>
    public virtual bool autoPlay
    {
        get => _autoPlay;
        set => (_autoPlay, _videoPlayer.PlayOnAwake) = (value, true);
    }

    public virtual bool loop
    {
        get => _videoPlayer.Loop;
        set => _videoPlayer.Loop = value;
    }

    public void LoadVideo(AssetReference reference)
    {
        // Runs before the new reference is stored, because Release, which it reaches through
        // Clear, works on the old one.
        Init();
        _videoAssetReference = reference;
        if (!reference.IsKeyValid)
        {
            Report("Video Asset Reference is not Valid");
            return;
        }
        _videoLoadHandle = reference.Load<VideoClip>();
        _videoLoadHandle.Completed += HandleLoadComplete;
    }

    public virtual void Play()
    {
        if (_isPreparing)
        {
            autoPlay = true;
            return;
        }
        _videoPlayer.Play();
        ChangeState(VideoState.Playing);
    }

    /// <summary>
    /// Keeps the place in the clip, where Stop rewinds; both report Stopped. A player that has not
    /// started is left alone, and the state with it.
    /// </summary>
    public virtual void Pause()
    {
        if (!_videoPlayer.IsPlaying)
            return;
        _videoPlayer.Pause();
        ChangeState(VideoState.Stopped);
    }

    public virtual void Stop()
    {
        if (!_videoPlayer.IsPlaying)
            return;
        _videoPlayer.Stop();
        ChangeState(VideoState.Stopped);
    }

    /// <summary>
    /// The last picture stays up when the player stops, so it is released separately. Release then
    /// takes the clip from the player, which also ends one that is still preparing and that Stop
    /// passes over.
    /// </summary>
    public void Clear()
    {
        Stop();
        _videoPlayer.ReleasePicture();
        Release();
    }

    public void Scrub(float percent)
    {
        if (_isPrepared)
            _videoPlayer.Time = duration * percent;
    }

    public virtual void Show(bool force)
    {
        OpenPanel();
        _canvasGroup.Alpha = 1;
    }

    /// <summary>
    /// The object stays active and the clip loaded; the panel is only made unseen. The argument has
    /// no effect here.
    /// </summary>
    public virtual void Hide(bool force)
    {
        Pause();
        _canvasGroup.Interactable = false;
        _canvasGroup.Alpha = 0;
    }

    protected override void OnEnable()
    {
        _videoPlayer.Ended += HandleVideoComplete;
        _videoPlayer.Failed += HandleDecodeFailed;
        _audioBus.eventVolumeChange += HandleVolumeChange;
        // The switch is usually set long before this panel's scene is loaded.
        _audioBus.DispatchGetMuteState(AudioGroup.MUSIC, on => HandleVolumeChange(AudioGroup.MUSIC, on ? 1 : 0));
    }

    protected override void OnDisable()
    {
        _videoPlayer.Ended -= HandleVideoComplete;
        _videoPlayer.Failed -= HandleDecodeFailed;
        _audioBus.eventVolumeChange -= HandleVolumeChange;
    }

    protected override void OnDestroy() => Release();

    protected void OpenPanel()
    {
        _canvasGroup.SceneObject.SetActive(true);
        _canvasGroup.Interactable = true;
        _canvasGroup.BlocksPointer = true;
    }

    protected virtual void Init()
    {
        _isPrepared = false;
        _isPreparing = true;
        // This also turns on the player's PlayOnAwake, which the Clip setter needs to start the
        // clip in HandleLoadComplete.
        autoPlay = false;
        Clear();
        // Comes after Clear, which may report Stopped and would otherwise replace Loading.
        ChangeState(VideoState.Loading);
    }

    protected virtual void ChangeState(VideoState state)
    {
        if (_state == state)
            return;
        // Stored before the callbacks run, so a listener that asks isPlaying or isComplete gets
        // the new answer. The state's own callback goes first, then the general one; Loading,
        // Stopped and FirstFrameReady have only the general one.
        _state = state;
        Report($"Video State: {state}");
        var callback = state switch
        {
            VideoState.Prepared => Event_PreparedCallback,
            VideoState.Playing => Event_StartedCallback,
            VideoState.Complete => Event_CompleteCallback,
            VideoState.Error => Event_ErrorCallback,
            _ => null,
        };
        callback?.Invoke();
        Event_VideoStateChange?.Invoke(state);
    }

    protected virtual void Release()
    {
        if (_videoAssetReference is { HasValidHandle: true })
        {
            _videoLoadHandle?.Completed -= HandleLoadComplete;
            // A clip that is still being prepared would otherwise start after it has been let go.
            _videoPlayer.Clip = null;
            // These are still attached if the clip never got as far as its first frame or its
            // start. The player is used again for the next clip, so a leftover handler would run
            // twice.
            _videoPlayer.FrameReady -= HandleFirstFrameReady;
            _videoPlayer.Prepared -= HandlePrepareCompleted;
            _videoPlayer.Started -= HandleStarted;
            _videoAssetReference.Release();
        }
        _videoAssetReference = null;
    }

    protected virtual void SetupAudioTrack() => _videoPlayer.Speaker = _videoAudioSource;

    protected virtual void HandleVideoComplete(VideoPlayer player)
    {
        if (_loop)
            return;
        Report("Video Has Finished Playing!");
        // The player still counts as playing while it raises Ended, so this goes through, and
        // listeners get Stopped before Complete. It also drops the decoder, by which the player
        // sees that it has nothing left to loop or stop.
        Stop();
        ChangeState(VideoState.Complete);
    }

    /// <summary>
    /// Prepared is reported here, once there is a picture to see, and after the FirstFrameReady of
    /// HandlePrepareCompleted. The player would raise this for each frame it shows, so the handler
    /// and the switch are both taken off at the first.
    /// </summary>
    protected virtual void HandleFirstFrameReady(VideoPlayer player, long frameIdx)
    {
        Report("Video First Frame Ready");
        player.FrameReady -= HandleFirstFrameReady;
        player.SendsFrameReady = false;
        SetupAudioTrack();
        ChangeState(VideoState.Prepared);
        Event_ReadyCallback?.Invoke();
    }

    // Only the music switch speaks for a film's sound: a notice about effects or voices must not bring it back.
    protected virtual void HandleVolumeChange(AudioGroup group, float volume)
    {
        // A level becomes a plain switch: 0.3 gives full volume, 0 gives silence.
        if (group == AudioGroup.MUSIC)
            _videoAudioSource.Volume = volume == 0 ? 0 : 1;
    }

    protected virtual void HandleLoadComplete(AssetHandle<VideoClip> handle)
    {
        handle.Completed -= HandleLoadComplete;
        if (handle.Status != LoadStatus.Succeeded)
        {
            Report("An error has occured while trying to load the Video Asset Reference");
            ChangeState(VideoState.Error);
            return;
        }
        Report("Video Asset Load Complete");
        _videoPlayer.SendsFrameReady = true;
        _videoPlayer.FrameReady += HandleFirstFrameReady;
        _videoPlayer.Prepared += HandlePrepareCompleted;
        _videoPlayer.Started += HandleStarted;
        // Starts the clip at once if the player is running. If it is not, the Prepare call below
        // decodes the first frame; otherwise that call finds a decoder and returns.
        _videoPlayer.Clip = handle.Result;
        SetupAudioTrack();
        _videoPlayer.Prepare();
    }

    private void HandlePrepareCompleted(VideoPlayer player)
    {
        Report("Video Prepared");
        player.Prepared -= HandlePrepareCompleted;
        ChangeState(VideoState.FirstFrameReady);
    }

    private void HandleStarted(VideoPlayer player)
    {
        Report("Video Started");
        // The player raises Started again when it goes on after a pause; only the first one
        // belongs to the load.
        player.Started -= HandleStarted;
        ChangeState(VideoState.Playing);
    }

    /// <summary>
    /// The player has stopped itself before it raises Failed, so only the state is left to set.
    /// </summary>
    private void HandleDecodeFailed(VideoPlayer player) => ChangeState(VideoState.Error);

    private static void Report(string message) => Log.Info($"[LocalVideoController] {message}");
}
