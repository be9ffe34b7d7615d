/*
 * Tracks two separate states: whether the button is showing, which drives its scale, and whether
 * it is enabled, which decides if presses and clicks count. Show and Hide change both, while
 * Enable and Disable change only the second. OnCreate sets the starting state, and OnFirstFrame
 * then starts the pop if one is wanted.
 */
using Ostrevo.Audio;

namespace KX.Zarpshop.Core.UI;

/// <summary>The game's standard button. It pops in and out, and answers a press with movement and sound.</summary>
public class GeneralUIButton : Component, IPointerDownListener, IPointerUpListener, IPointerClickListener
{
    private static readonly float ANIMATION_SHOW_TIME = 0.25f;
    private static readonly float ANIMATION_HIDE_TIME = 0.25f;

    [Saved]
    private bool _isEnabled = true;

    [Saved]
    private bool _hideOnAwake = true;

    [Saved]
    private bool _showOnStart = true;

    [Saved]
    private float _showStartDelay;

    [Saved]
    private ParticleSystem? _particles;

    [Saved]
    private Transform _innerTransform = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference? _voClick;

    [Saved]
    private AudioConfigAssetReference? _sfxShow;

    [Saved]
    private AudioConfigAssetReference? _sfxPress;

    [Saved]
    private Transition? _defaultTransition;

    [Saved]
    private Transition? _pressTransition;

    [Saved]
    private ResponseEvent? _eventPressed;

    private bool _isShowing;
    private bool _pointerIsDown;

    public event Action? Event_Click;

    /// <summary>
    /// The waiting call is filed under the name Show, which is how it can be cancelled later.
    /// </summary>
    public void Show(float delay) => CallLater(nameof(Show), delay);

    public void Show()
    {
        // A repeated call neither replays the pop nor its sound.
        if (_isShowing)
            return;
        // This enables even a button that was saved as disabled.
        Enable();
        _isShowing = true;
        CancelCalls(nameof(Show));
        // A shrink still running would fight the pop over the same scale.
        Tweens.Cancel(_innerTransform.SceneObject);
        _defaultTransition?.Begin();
        _innerTransform.ScaleTo(Vector3.One, ANIMATION_SHOW_TIME).WithEase(Ease.OutBack);
        Play(_sfxShow);
    }

    public void Hide()
    {
        if (!_isShowing)
            return;
        // Disabled before the shrink begins, so a click during that quarter of a second is
        // ignored.
        Disable();
        _isShowing = false;
        Tweens.Cancel(_innerTransform.SceneObject);
        _innerTransform.ScaleTo(Vector3.Zero, ANIMATION_HIDE_TIME).WithEase(Ease.InSine);
    }

    /// <summary>Unlike <see cref="Hide"/>, this also calls off a show that is still waiting for its delay.</summary>
    public void Withdraw()
    {
        CancelCalls(nameof(Show));
        Hide();
    }

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    /// <summary>Does what a click does in the scene data, silently.</summary>
    public void ForceSelect() => _eventPressed?.Invoke();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!_isEnabled)
            return;
        _pointerIsDown = true;
        _pressTransition?.Begin();
        _particles?.Play();
        Play(_sfxPress);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (_pointerIsDown)
            _defaultTransition?.Begin();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!_isEnabled)
            return;
        // The spoken line comes first, then listeners in code, then the responses set in the scene
        // data.
        Play(_voClick);
        Event_Click?.Invoke();
        _eventPressed?.Invoke();
    }

    protected override void OnCreate()
    {
        // A button that shows on start must begin hidden, or Show would take it as already showing
        // and return without a pop.
        _hideOnAwake |= _showOnStart;
        _isShowing = !_hideOnAwake;
        _innerTransform.LocalScale = _isShowing ? Vector3.One : Vector3.Zero;
        if (!_isEnabled || _hideOnAwake)
            Disable();
    }

    protected override void OnFirstFrame()
    {
        if (_showOnStart)
            Show(_showStartDelay);
    }

    protected override void OnDisable()
    {
        // A show still waiting for its delay is dropped, and nothing here restarts it on enabling.
        CancelCalls(nameof(Show));
        Tweens.Cancel(_innerTransform.SceneObject);
        // A pop that is cut short would otherwise come back frozen at half its size.
        _innerTransform.LocalScale = _isShowing ? Vector3.One : Vector3.Zero;
    }

    /// <summary>
    /// The flag blocks presses by itself, so a button without an Image or a Collider can still be
    /// disabled.
    /// </summary>
    private void SetEnabled(bool enabled)
    {
        _isEnabled = enabled;
        Get<Image>()?.Enabled = enabled;
        Get<Collider>()?.Enabled = enabled;
    }

    private void Play(AudioConfigAssetReference? sound)
    {
        if (sound is not null)
            _audioBus.DispatchPlay(sound);
    }
}
