/*
 * Takes a voice line from request to rest. PlayVO makes a Line, and LookUp loads its audio config
 * and any mouth data before giving it to the bus. The bus calls Line.Start, which hands the
 * controller a claim on the channel; OnUpdate then matches the channel's time to a frame, and
 * SetFrame passes the shape to the renderers. Line.Complete, or a claim that has lost its channel,
 * brings the mouth back to rest. The field _line names the current line, and work resumed after a
 * wait compares itself with it before changing the playback state.
 */
using Ostrevo.Audio;

namespace Ostrevo.LipSync;

/// <summary>Plays a character's voice lines and moves its mouth in time with them. It follows one line at a time.</summary>
public sealed class LipSyncController : Component
{
    private const string ANIMATOR_IS_SPEAKING = "IsSpeaking";
    private const string ANIMATOR_LIPSYNC_SPEAK = "LipSync-Speak";

    private static readonly Random s_random = Chance.Source;

    [Saved]
    private AnimationController? _animator;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private List<LipSyncRendererBase> _lipSyncRenderers = [];

    private Line? _line;
    private AssetHandle<LipSyncConfig>? _loadHandle;
    private LipSyncConfig? _lipSyncConfig;
    private int _currentFrameID;
    private LipSyncFrame? _currentFrame;
    private AudioClaim? _audioChannel;
    private bool _initalised;
    private LipSyncController? _linkedController;

    public IReadOnlyList<LipSyncRendererBase> renderers => _lipSyncRenderers;

    public void PlayVO(
        AudioConfigAssetReference? audioConfig,
        float delay = 0,
        Action? onComplete = null,
        Action<AudioChannel>? onStart = null
    )
    {
        // GiveWay leaves the old line's completion callback in place, so its requester can still
        // be told of its end.
        _line?.GiveWay();
        UnLoad();
        if (audioConfig is { IsKeyValid: true })
        {
            // The field is assigned before LookUp runs, because LookUp compares its argument with
            // it.
            LookUp(_line = new Line(this, audioConfig, delay, onComplete, onStart));
            return;
        }
        if (audioConfig is not null)
            Log.Warning($"[LipSyncController] Audio Config is not valid: {audioConfig.Key}");
        // A null or invalid config counts as a line that is already over: the mouth rests and
        // onComplete is called without waiting for the delay.
        SetRestingFrame();
        AudioCallback.Call(onComplete);
    }

    /// <summary>Plays one of the lines, chosen at random.</summary>
    public void PlayVO(
        IReadOnlyList<AudioConfigAssetReference> audioConfigs,
        float delay = 0,
        Action? onComplete = null,
        Action<AudioChannel>? onStart = null
    ) => PlayVO(audioConfigs[s_random.Next(audioConfigs.Count)], delay, onComplete, onStart);

    /// <summary>The other controller then shows every shape that this one shows.</summary>
    public void LinkController(LipSyncController? controller) => _linkedController = controller;

    public void ClearLinkedController() => _linkedController = null;

    public void SetFrame(LipSyncPhonetic phonetic)
    {
        foreach (var renderer in _lipSyncRenderers)
            renderer.SetFrame(phonetic);
        // The linked controller passes the shape on to its own link in turn, so links must not
        // form a circle.
        if (_linkedController.Exists())
            _linkedController.SetFrame(phonetic);
    }

    protected override void OnCreate() => Initalise();

    protected override void OnUpdate()
    {
        if (_audioChannel is not { } claim)
            return;
        // A stopped line calls nobody, so its end has to be noticed.
        if (claim.Channel is not { } channel)
            Finish();
        else if (channel.isPlaying && _lipSyncConfig is not null)
            ShowFrameAt(channel.time, _lipSyncConfig.frames);
    }

    /// <summary>
    /// Clearing _line also tells a LookUp still waiting that its line is no longer current.
    /// </summary>
    protected override void OnDestroy() => UnLoad();

    /// <summary>
    /// Reached from OnCreate or from LookUp, whichever comes first. The flag keeps the second call
    /// from putting a moving mouth back to rest.
    /// </summary>
    private void Initalise()
    {
        if (_initalised)
            return;
        _initalised = true;
        if (!_animator.Exists())
            _animator = Get<AnimationController>();
        SetRestingFrame();
    }

    /// <summary>
    /// Missing mouth data does not silence a line: with a null config, an empty key or a failed
    /// data load, DoPlay still runs and the mouth stays at rest.
    /// </summary>
    private async void LookUp(Line line)
    {
        var configLoad = World.Current.Assets.Load<AudioConfig>(line.ConfigKey);
        string? key = await configLoad is { } config && _line == line ? KeyOf(config) : null;
        // Only the key is needed from the config, so its handle is released before the mouth data
        // is loaded.
        configLoad.Release();

        if (!string.IsNullOrEmpty(key))
        {
            Initalise();
            if (LipSyncLocalizationHelper.GetLipSyncAssetReference<LipSyncConfig>(key) is { } dataLoad)
            {
                await dataLoad;
                TakeData(dataLoad, line);
            }
        }

        // A line replaced during the loads ends here without a callback. If the speaker was
        // destroyed, Complete is called so that the requester does not wait forever.
        if (_line == line)
            DoPlay(line);
        else if (IsDestroyed)
            line.Complete();
    }

    /// <summary>
    /// Mouth data is found by the key of a single clip. A config with two or more references gives
    /// null, and the line plays without mouth movement.
    /// </summary>
    private static string? KeyOf(AudioConfig config)
    {
        if (config.totalReferences <= 1)
            return config.GetAssetKey();
        Log.Warning("[LipSyncController] AudioConfig contains multiple clips, this is unsupported for LipSync");
        return null;
    }

    /// <summary>
    /// Settles who owns the handle: the current line's data is kept until UnLoad, and anything else
    /// is released at once.
    /// </summary>
    private void TakeData(AssetHandle<LipSyncConfig> load, Line line)
    {
        if (load.Status == LoadStatus.Failed)
            Log.Warning($"[LipSyncController] Unable To Load Lip Sync Config: {load.Status} {load.Error}");
        else if (load.Result is null)
            Log.Warning("[LipSyncController] Something has gone wrong loading the LipSync Config");

        if (_line == line && load.Result is not null)
            (_loadHandle, _lipSyncConfig) = (load, load.Result);
        else
            load.Release();
    }

    private void DoPlay(Line line)
    {
        // Shows the first frame's shape before the sound starts and sends the search in
        // ShowFrameAt back to the beginning.
        SetCurrentFrame(0);
        line.Play(_audioBus);
    }

    private void BeginSpeaking(AudioClaim claim)
    {
        // Stored before the early return, so that OnUpdate also notices the end of a line without
        // mouth data.
        _audioChannel = claim;
        if (_lipSyncConfig is null || !_animator.Exists())
            return;
        _animator.SetBool(ANIMATOR_IS_SPEAKING, true);
        _animator.SetTrigger(ANIMATOR_LIPSYNC_SPEAK);
    }

    /// <summary>
    /// Searches forward from the current frame. Frames include both ends, so with "AI 12-20"
    /// followed by "E 20-25", time 0.2 still shows AI and 0.21 moves on to E. In a gap between
    /// frames nothing matches and the last shape stays.
    /// </summary>
    private void ShowFrameAt(float time, IReadOnlyList<LipSyncFrame> frames)
    {
        for (int id = _currentFrameID; id < frames.Count; id++)
        {
            if (!frames[id].Contains(time))
                continue;
            if (frames[id] != _currentFrame)
                SetCurrentFrame(id);
            return;
        }
    }

    private void SetCurrentFrame(int id)
    {
        _currentFrameID = id;
        _currentFrame = _lipSyncConfig?.GetFrame(id);
        SetFrame(_currentFrame?.Phonetic ?? LipSyncPhonetic.Rest);
    }

    /// <summary>
    /// Leaves the completion callback to Line.Complete; when OnUpdate calls this for a stopped
    /// line, onComplete is not called.
    /// </summary>
    private void Finish()
    {
        UnLoad();
        SetRestingFrame();
    }

    private void SetRestingFrame()
    {
        SetFrame(LipSyncPhonetic.Rest);
        if (!_animator.Exists())
            return;
        _animator.SetBool(ANIMATOR_IS_SPEAKING, false);
        _animator.ResetTrigger(ANIMATOR_LIPSYNC_SPEAK);
    }

    private void UnLoad()
    {
        _line = null;
        _lipSyncConfig = null;
        _audioChannel = null;
        _loadHandle?.Release();
    }

    /// <summary>
    /// The bus calls back the line, not the controller. So an older line cannot finish a newer one, and whoever waits
    /// for a line still hears of its end when the speaker has been destroyed. The audio manager asks the requester,
    /// through the line, whether the line is still wanted.
    /// </summary>
    private sealed class Line(
        LipSyncController speaker,
        AudioConfigAssetReference audioConfig,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart
    ) : AudioCallback.IRelay
    {
        private readonly AudioConfigAssetReference _audioConfig = audioConfig;
        private readonly float _delay = delay;
        private readonly Action? _completeCallback = onComplete;
        /// <summary>
        /// Kept apart from _startCallback, which is cleared on the way, because IsOrphaned needs
        /// the requested callback for as long as the line exists.
        /// </summary>
        private readonly Action<AudioChannel>? _requestedStart = onStart;
        private Action<AudioChannel>? _startCallback = onStart;
        private AudioClaim _claim;
        private bool _replaced;

        public string ConfigKey => _audioConfig.Key;

        public bool IsOrphaned => AudioCallback.IsOrphaned(_completeCallback, _requestedStart);

        public void Play(AudioBus bus) => bus.DispatchPlay(_audioConfig, _delay, Complete, Start);

        /// <summary>A newer line of the speaker's takes its place. If this one has not been heard yet, it never is.</summary>
        /// <remarks>One that is being heard plays on, until the newer one is played in its turn.</remarks>
        public void GiveWay()
        {
            // Covers a line the bus has not started yet: Start will see the flag and stop it. A
            // line already claimed but not sounding is stopped below.
            _replaced = true;
            _startCallback = null;
            if (_claim.Channel is { } channel && channel.audioSource?.IsPlaying != true)
                channel.Stop();
        }

        public void Complete()
        {
            _startCallback = null;
            // The speaker is brought to rest before the callback runs, so the callback can call
            // PlayVO without having its new line cleared. A replaced line skips this and only
            // reports its end.
            if (speaker._line == this)
                speaker.Finish();
            AudioCallback.Call(_completeCallback);
        }

        private void Start(AudioChannel channel)
        {
            // The claim is taken even for an unwanted line, since it is the means of stopping it.
            // Such a line does not reach its start callback.
            var claim = _claim = channel.Claim(_audioConfig);
            if (_replaced || IsOrphaned)
            {
                claim.Stop();
                if (speaker._line == this)
                    speaker.Finish();
                return;
            }
            if (speaker._line == this)
                speaker.BeginSpeaking(claim);
            AudioCallback.Call(_startCallback, channel);
        }
    }
}
