/*
 * Carries one sound through loading, an optional delay, playback, fades and completion, and then
 * makes itself available again. Play stores the request and starts the clip loader;
 * HandleLoadComplete sets up the audio source and starts DoPlay, which waits out the delay, plays
 * and watches for the end. Fades run as a second routine and move _fadeLevel, from which the
 * source's volume is worked out. A sound ends through Complete, which calls back and then
 * releases, or directly through Release when the channel is destroyed or given a new request.
 */
namespace Ostrevo.Audio;

/// <summary>
/// One pooled player, serving one request at a time. Whoever keeps it beyond the start callback should
/// <see cref="Claim"/> it, because it goes on to other requests.
/// </summary>
public sealed class AudioChannel : Component
{
    private const string IdleName = "Audio Channel";

    private string? _debugKey;
    private string? _releasedKey;
    private AudioChannelClipLoader? _loader;
    private AudioSource? _audioSource;
    private AudioClip? _audioClip;
    private float _baseVolume = 1;
    private float _volMultiplier = 1;
    private bool _adjustVol;
    private bool _autoPlay;
    private bool _didStart;
    private bool _isChannelAvailable = true;
    private bool _isComplete;
    private bool _isPlaying;
    private bool _isPaused;
    private bool _fadingOut;
    private bool _fadingIn;
    private bool _released;
    private AudioChannelSettings? _settings;
    private bool _fadeInWhenLoaded;
    private float _fadeInDuration = 0.5f;
    private Routine? _fadeCoroutine;
    private Routine? _playCoroutine;

    // Fades move this share of the full volume, so a group that is switched off stays silent through them.
    private float _fadeLevel = 1;

    public Action? eventLoading;
    public Action? eventLoaded;
    public Action? eventPlaying;
    public Action? eventPaused;
    public Action? eventComplete;

    public bool debug { get; set; }
    public AudioManager audioManager { get; set; } = null!;

    public string? key => _settings?.audioKey;
    public AudioGroup group => _settings?.group ?? AudioGroup.NONE;
    public AudioChannelSettings? settings => _settings;

    /// <summary>True from the start of the delay, through any pause, to the end.</summary>
    public bool isPlaying => _isPlaying;

    /// <summary>As <see cref="isPlaying"/>, but also while the clip is loading.</summary>
    public bool isBusy => _settings is not null && !_isComplete;

    public bool isPaused => _isPaused;
    public bool isFading => _fadingOut || _fadingIn;
    public bool isAvailable => _isChannelAvailable;
    /// <summary>
    /// A sound still in its delay has not started and a paused one is silent on purpose, so neither
    /// counts as done.
    /// </summary>
    public bool isDone => _didStart && !_isPaused && _audioSource is { IsPlaying: false };
    public bool cannotOverride => _settings is { cannotOverride: true };
    public AudioSource? audioSource => _audioSource;
    public float time => _audioSource?.Time ?? 0;
    public float length => _audioClip?.Length ?? 0;

    public float volume
    {
        set
        {
            _audioSource?.Volume = value;
            // With a full volume of 0 no share can be worked out, and the old level stays. Setting
            // 0.3 at a full volume of 0.6 gives level 0.5, from which a later fade-out starts.
            if (FullVolume > 0)
                _fadeLevel = value / FullVolume;
        }
    }

    /// <summary>
    /// While _adjustVol is false, this is the group's volume times the config's scale: 0.8 and 0.5
    /// give 0.4. Without a request it is 0.
    /// </summary>
    private float FullVolume => _baseVolume * (_adjustVol ? _volMultiplier : _settings?.volumeScale ?? 0);

    /// <summary>
    /// For a start callback to keep, given the reference that it asked for. The claim is empty when the request was
    /// refused and this is the channel of the sound that refused it.
    /// </summary>
    public AudioClaim Claim(AudioConfigAssetReference? requested) =>
        _settings?.audioConfigAssetReference == requested ? new AudioClaim(this) : default;

    public void Play(AudioChannelSettings settings)
    {
        // Has to come before the flags are set, because it marks the channel as released and
        // available.
        Release();
        _released = _isChannelAvailable = _isComplete = _isPlaying = _isPaused = false;
        _fadingOut = _fadingIn = _fadeInWhenLoaded = _adjustVol = false;
        _autoPlay = true;
        _fadeLevel = 1;
        _settings = settings;
        _debugKey = settings.audioKey;
        ShowState("Loading");
        Log($"{_debugKey} Play");
        _audioSource ??= Get<AudioSource>() ?? SceneObject.Add<AudioSource>();

        Log($"{_debugKey} Do Loading");
        _loader ??= SceneObject.Add<AudioChannelClipLoader>();
        // Subscribed before Load, which reports back at once when no load can be started. The
        // channel may then be complete and released before Play returns.
        _loader.Event_LoadComplete += HandleLoadComplete;
        _loader.Load(settings);
    }

    /// <summary>Ends the sound without its completion callback.</summary>
    public void Stop() => Complete(false);

    public void Complete(bool invokeCallback)
    {
        if (!isBusy)
            return;
        // Raised before the callbacks, so one that ends this sound again gets no further than the
        // check above. The channel stays unavailable until Release, so a callback that asks for
        // another sound is not given this one.
        _isComplete = true;
        _isPaused = _isPlaying = false;
        ShowState("Complete");
        if (invokeCallback)
            AudioCallback.Call(_settings!.playCompleteCallback);
        AudioCallback.Call(eventComplete);
        Release();
    }

    public void Pause()
    {
        // While the clip is loading there is nothing to pause.
        if (!_isPlaying)
            return;
        _isPaused = true;
        _audioSource!.Pause();
        ShowState("Paused");
        eventPaused?.Invoke();
    }

    public void Resume()
    {
        if (!_isPlaying || !_isPaused)
            return;
        _isPaused = false;
        // After a pause during the delay the source has not started yet; DoPlay starts it when the
        // delay is over.
        if (_didStart)
            _audioSource!.Play();
        ShowState("Playing");
        eventPlaying?.Invoke();
    }

    /// <summary>Fades to silence and then completes, with the callback.</summary>
    public void FadeOut(float duration)
    {
        if (_fadingOut || !isBusy)
            return;
        StopFade();
        // A paused sound is silent already, so it completes at once instead of fading.
        if (_isPaused)
        {
            Complete(true);
            return;
        }
        _fadingOut = true;
        // A sound that has not been heard yet should not burst in halfway through its own fade.
        _fadeCoroutine = StartRoutine(Fade(duration, _didStart ? _fadeLevel : 0, 0, () => Complete(true)));
    }

    /// <summary>Fades up from silence, or from as far as a fade-out has come.</summary>
    public void FadeIn(float duration)
    {
        if (_fadingIn || !isBusy)
            return;
        // Read before StopFade, which clears the flag that this depends on.
        float from = _fadingOut ? _fadeLevel : 0;
        StopFade();
        // The clip is still loading, so DoPlay starts the fade later. StopFade has already called
        // off any fade-out, which would have completed the request.
        if (_audioClip is null)
        {
            (_fadeInWhenLoaded, _fadeInDuration) = (true, duration);
            return;
        }
        _fadingIn = true;
        Resume();
        _fadeCoroutine = StartRoutine(Fade(duration, from, 1));
    }

    /// <summary>
    /// Joins the request's own completion callback, so it is not called after Stop either. On an
    /// idle channel it is dropped.
    /// </summary>
    public void AddCallback(Action callback) => _settings?.playCompleteCallback += callback;

    /// <summary>
    /// Keeps the fade level, so switching the group in the middle of a fade does not disturb its
    /// progress.
    /// </summary>
    internal void SetGroupVolume(float groupVolume)
    {
        _baseVolume = groupVolume;
        SetFadeLevel(_fadeLevel);
    }

    protected override void OnDestroy() => Release();

    private void HandleLoadComplete(AudioChannelClipLoader loader)
    {
        loader.Event_LoadComplete -= HandleLoadComplete;
        if (!loader.hasLoaded)
        {
            Log($"{_debugKey} [ERROR] Audio Clip has not loaded", force: true, warning: true);
            Complete(true);
            return;
        }
        _audioSource!.Clip = _audioClip = loader.audioClip;
        _audioSource.Loop = _settings!.loop;
        _audioSource.Time = 0;
        _audioSource.PlayOnAwake = false;
        SetGroupVolume(audioManager.GetVolume(group));
        eventLoaded?.Invoke();

        // A load can end without a clip; the requester then hears at once that the sound is over.
        if (_autoPlay && _audioClip is null)
            Complete(true);
        else if (_autoPlay)
            _playCoroutine = StartRoutine(DoPlay(_settings));
    }

    private IEnumerable<Wait> DoPlay(AudioChannelSettings request)
    {
        _isPlaying = true;
        if (request.playDelay > 0)
        {
            yield return Wait.Seconds(request.playDelay);
            // The delay runs on during a pause, so a sound that is still paused when it ends is
            // held here until Resume.
            yield return Wait.While(() => _isPaused);
        }
        if (_fadeInWhenLoaded)
            FadeIn(_fadeInDuration);
        _audioSource!.Play();
        _didStart = true;
        ShowState("Playing");
        AudioPlayCounter.IncreaseCount(request.configKey);
        eventPlaying?.Invoke();

        yield return WaitWhilePlaying();
        // The wait also ends when the request was ended elsewhere. The comparison keeps this
        // routine from completing a later request.
        if (_settings == request)
            Complete(true);
    }

    private Wait WaitWhilePlaying() => Wait.While(() => isBusy && !isDone);

    private IEnumerable<Wait> Fade(float duration, float from, float to, Action? onEnd = null)
    {
        if (!_isPlaying)
        {
            SetFadeLevel(from);
            yield return Wait.EndOfFrame;
        }
        // A duration of 0 skips the loop and goes straight to the end level. From 0.5 to 1 over 2
        // seconds, the level is 0.75 after 1 second; Math.Min keeps a long last frame from
        // overshooting.
        for (float elapsed = 0; elapsed < duration; )
        {
            elapsed += Time.Delta;
            SetFadeLevel(float.Lerp(from, to, Math.Min(1, elapsed / duration)));
            yield return Wait.NextFrame;
        }
        SetFadeLevel(to);
        _fadingOut = _fadingIn = false;
        onEnd?.Invoke();
    }

    private void StopFade()
    {
        _fadeCoroutine?.Stop();
        _fadingOut = _fadingIn = _fadeInWhenLoaded = false;
    }

    private void SetFadeLevel(float level)
    {
        _fadeLevel = level;
        _audioSource?.Volume = FullVolume * level;
    }

    /// <summary>
    /// Does nothing on a channel that holds no request. Stopping the routines and taking off the
    /// load handler keep leftovers of this request from reaching the next one.
    /// </summary>
    private void Release()
    {
        if (_released || _settings is null)
            return;
        Log($"{_debugKey} Releasing");
        _fadeCoroutine?.Stop();
        _playCoroutine?.Stop();
        (_releasedKey, _debugKey) = (key, null);
        _audioSource?.Clip = _audioClip = null;
        _settings = null;
        _autoPlay = _didStart = false;
        eventLoaded = eventPlaying = eventPaused = eventComplete = null;
        _loader?.Event_LoadComplete -= HandleLoadComplete;
        _loader?.Release();
        SceneObject.Name = IdleName;
        _released = _isChannelAvailable = true;
    }

    private void ShowState(string state) => SceneObject.Name = $"{IdleName} | {_settings?.configKey} | {state}";

    private void Log(string message, bool force = false, bool warning = false)
    {
        if (!debug && !force)
            return;
        if (warning)
            Engine.Log.Warning($"[AudioChanel] {message}");
        else
            Engine.Log.Info($"[AudioChanel] {message}");
    }
}
