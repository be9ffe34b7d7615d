/*
 * Drives a wash step from its opening timeline to the call that moves on to the next state.
 * OnEnable resets everything and plays the intro; OnUpdate stays idle until
 * GE_ShowAnimationComplete, then adds to the progress while the pointer is held and starts cheers.
 * Passing the total calls InteractionComplete, which shuts input off and plays the closing
 * timeline. The step ends in ReadyToContinue, once that timeline has reported its end and the
 * completion line no longer holds things up.
 */
using KX.Zarpshop.Core.Utils;
using KX.Zarpshop.Help;
using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// One step of the wash. It counts the frames in which the finger is held, wherever it is, and cheers them on. A held
/// frame counts as its share of a sixtieth of a second, so that a step takes as long to hold on a slow machine.
/// </summary>
public class ZarpShopGameWashingStateInteraction : ZarpShopGameWashingStateBase
{
    /// <summary>
    /// Progress needed to finish. At 60 held frames a second, 500 is about 8.3 seconds of holding.
    /// </summary>
    private const int INTERACTION_TOTAL = 500;
    /// <summary>
    /// Measured in progress, not in time, so the gap between cheers stands still while the finger
    /// is up. 30 is half a second of holding.
    /// </summary>
    private const int FramesBetweenFeedback = 30;
    private const float HeldFramesPerSecond = 60;

    [Saved]
    private SceneObject? _hose;

    [Saved]
    private ZarpShopGameWashingUIProgressBar _progressBar = null!;

    [Saved]
    private ParticleSystem _particles = null!;

    [Saved]
    private Timeline _directorShow = null!;

    [Saved]
    private Timeline _directorHide = null!;

    [Saved]
    private FloatVariable _washingProgress = null!;

    [Saved]
    private BoolVariable _interactionEnabled = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _voIntro = null!;

    [Saved]
    private AudioConfigAssetReference _voQuibComplete = null!;

    [Saved]
    private List<CharacterAudioListItem> _voFeedbackList = null!;

    private bool _canUpdate;
    private bool _interactionComplete;
    private bool _completeVOComplete;
    /// <summary>
    /// True from the request for a cheer until its end, so that two cheers never overlap.
    /// </summary>
    private bool _hasTriggeredFeedback;
    private bool _hideAnimationComplete;
    private float _progress;
    private int _feedbackCounter;
    /// <summary>
    /// The next cheer may start once the progress is above this. It starts at 0, so the first cheer
    /// comes with the first held frame.
    /// </summary>
    private float _triggerFeedbackCounter;
    private HelpTrigger? _helpTrigger;
    /// <summary>
    /// Holds the channel of the cheer now sounding, and is emptied when the cheer ends.
    /// InteractionComplete reads it to choose when the completion line plays.
    /// </summary>
    private AudioClaim _voFeedbackAudioChanel;

    public void GE_ShowAnimationComplete()
    {
        _canUpdate = true;
        _interactionEnabled.value = true;
    }

    public void GE_HideAnimationComplete()
    {
        _hideAnimationComplete = true;
        ReadyToContinue();
    }

    /// <summary>
    /// Called from both endings, the closing timeline's and the completion line's, in whichever
    /// order they come; the later one moves the wash on.
    /// </summary>
    public void ReadyToContinue()
    {
        if (_hideAnimationComplete && _completeVOComplete)
            Continue();
    }

    /// <summary>
    /// Overrides start their own fade and then call this, which must run or the step never ends.
    /// OnUpdate calls it once, as clearing _canUpdate stops further counting.
    /// </summary>
    public virtual void InteractionComplete()
    {
        _canUpdate = false;
        _interactionComplete = true;
        // The completion line waits for a cheer to end, and then the step does not wait for it.
        _completeVOComplete = _voFeedbackAudioChanel.Channel is not null;
        if (!_completeVOComplete)
            PlayCompleteVO();
        _interactionEnabled.value = false;
        _particles.Stop();
        // The last frame overshoots, for example to 500.4, so the progress is set back to the
        // total and the shared value ends at exactly 1.
        SetProgress(INTERACTION_TOTAL);
        _directorShow.SceneObject.SetActive(false);
        Play(_directorHide);
    }

    protected override void OnCreate()
    {
        _particles.SceneObject.SetActive(false);
        _helpTrigger = Get<HelpTrigger>();
    }

    protected override void OnEnable()
    {
        _feedbackCounter = 0;
        _triggerFeedbackCounter = 0;
        SetProgress(0);
        _canUpdate = false;
        _interactionEnabled.value = false;
        // The same component serves again when the state is entered again, so flags left from the
        // last run would end the step too early.
        _interactionComplete = _completeVOComplete = _hasTriggeredFeedback = _hideAnimationComplete = false;
        _audioBus.DispatchPlay(_voIntro, 0, HandleIntroVOComplete);
        if (_hose.Exists())
            _hose.SetActive(true);
        Play(_directorShow);
        _progressBar.Show();
        _particles.SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Both switches must be on: _canUpdate belongs to this step, while _interactionEnabled is
        // shared with the touch plane and the follower.
        if (!_canUpdate || !_interactionEnabled.value)
            return;
        if (!World.Current.Pointer.IsHeld)
        {
            StopSpraying();
            return;
        }
        Spray();
        // A frame of 1/30 second adds 2 and one of 1/60 adds 1, so both reach the total after the
        // same time.
        SetProgress(_progress + Time.Delta * HeldFramesPerSecond);
        if (_progress > INTERACTION_TOTAL)
            InteractionComplete();
        else if (_progress > _triggerFeedbackCounter && !_hasTriggeredFeedback)
            PlayFeedback();
    }

    protected override void OnDisable()
    {
        // The switch is shared, and would otherwise still be on when the next wash is loaded.
        _interactionEnabled.value = false;
        _directorShow.SceneObject.SetActive(false);
        _directorHide.SceneObject.SetActive(false);
        if (_hose.Exists())
            _hose.SetActive(false);
        _progressBar.Hide();
        _particles.SceneObject.SetActive(false);
    }

    private static void Play(Timeline director)
    {
        director.SceneObject.SetActive(true);
        director.Play();
    }

    private void SetProgress(float frames)
    {
        _progress = frames;
        _washingProgress.value = frames / INTERACTION_TOTAL;
    }

    /// <summary>
    /// Called in every held frame, but acts only when the particles are not yet playing, so the
    /// help is told to stop once for each press.
    /// </summary>
    private void Spray()
    {
        if (_particles.IsPlaying)
            return;
        _particles.Play();
        _helpTrigger?.TriggerStop();
    }

    private void StopSpraying()
    {
        if (!_particles.IsPlaying)
            return;
        _particles.Stop();
        _helpTrigger?.TriggerStart();
    }

    private void HandleIntroVOComplete()
    {
        // Help for a child who has already begun would cut off a cheer, whose end the step relies on hearing.
        if (IsRunning && _progress == 0)
            _helpTrigger?.PlayHelpVO();
    }

    /// <summary>
    /// Takes the lines in list order and wraps round: with three lines the index goes 0, 1, 2, 0.
    /// </summary>
    private void PlayFeedback()
    {
        _hasTriggeredFeedback = true;
        var item = _voFeedbackList[_feedbackCounter];
        _feedbackCounter = (_feedbackCounter + 1) % _voFeedbackList.Count;
        Action<AudioChannel> onStart = channel => _voFeedbackAudioChanel = channel.Claim(item.audioConfig);
        // Wibbit's lines also go to the bus when he is absent. Both routes pass the same two
        // callbacks, without which no further cheer could start.
        if (item.character == CharacterID.Quib || !_characterWibbit.Exists())
        {
            _audioBus.DispatchPlay(item.audioConfig, 0, HandleFeedbackComplete, onStart);
            return;
        }
        _characterWibbit.animator.PlayReactionSuccess();
        _characterWibbit.speech.PlayVO(item.audioConfig, 0, HandleFeedbackComplete, onStart);
    }

    private void HandleFeedbackComplete()
    {
        _hasTriggeredFeedback = false;
        _voFeedbackAudioChanel = default;
        // A cheer that ends at progress 120 lets the next one start above 150.
        _triggerFeedbackCounter = _progress + FramesBetweenFeedback;
        // The step was finished during this cheer, so the completion line that InteractionComplete
        // held back is played now, unless the state has been left.
        if (_interactionComplete && IsRunning)
            PlayCompleteVO();
    }

    private void PlayCompleteVO() => _audioBus.DispatchPlay(_voQuibComplete, 0, HandleCompleteVOComplete);

    private void HandleCompleteVOComplete()
    {
        Log.Info("[ZarpShopGameWashingStateInteractive] Complete VO Complete");
        _completeVOComplete = true;
        ReadyToContinue();
    }
}
