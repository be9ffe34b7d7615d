/*
 * Hides a character by setting its scale to zero and shows it by restoring the scale it was
 * created with. OnCreate records that scale and hides the character if it must not be seen yet;
 * OnFirstFrame then sets up blinking and either schedules PlayPopIn or starts the idle animation.
 * Derived classes supply the animations, and call ResetScaleToDefault to make the character
 * visible again.
 */
using Ostrevo.LipSync;

namespace Ostrevo.Core.Characters;

/// <summary>Looks after a character's scale, its first appearance and its blinking.</summary>
public abstract class AbstractCharacter : Component
{
    [Saved]
    protected Transform? _character;

    [Saved]
    protected AnimationController _animator = null!;

    [Saved]
    protected LipSyncController? _lipSyncController;

    [Saved]
    protected bool _enableBlinking = true;

    [Saved]
    protected bool _hideAtStart = true;

    [Saved]
    protected bool _popinAtStart = true;

    [Saved]
    protected float _popinDelay = 1;

    [Saved]
    protected int _totalWaveAnimations = 1;

    [Saved]
    protected SceneObject? _shadow;

    [Saved]
    protected bool _showShadow = true;

    protected CharacterBlinkController? _blinkController;
    protected Vector3 _defaultScale = Vector3.One;
    protected Vector3 _defaultShadowScale;
    protected bool _awake;
    protected Routine? _blinkRoutine;

    public virtual LipSyncController? lipSyncController => _lipSyncController;
    public SceneObject? shadow => _shadow;
    public AnimationController animator => _animator;

    /// <summary>
    /// Before OnCreate has run, only the flag is set: a scale of zero written then would be
    /// recorded as _defaultScale, and the character could not be brought back.
    /// </summary>
    public virtual void ForceHide()
    {
        if (_awake)
            Transform.LocalScale = Vector3.Zero;
        else
            _hideAtStart = true;
    }

    public abstract void PlayPopIn();

    public abstract void PlayPopOut();

    public abstract void PlayIdle();

    public abstract void SetSpeaking(bool speaking);

    public virtual void SetupBlink()
    {
        if (!_enableBlinking)
            return;
        _blinkController = SceneObject.Add<CharacterBlinkController>();
        _blinkController.Setup(GetClosedEyes());
    }

    public abstract SceneObject? GetClosedEyes();

    public void ResetScaleToDefault()
    {
        if (SceneObject.IsActiveInHierarchy)
            Transform.LocalScale = _defaultScale;
    }

    protected IEnumerable<Wait> ResetScaleToDefaultRoutine()
    {
        yield return Wait.EndOfFrame;
        ResetScaleToDefault();
    }

    protected override void OnCreate()
    {
        // A pop-in with no delay needs no hiding: with _hideAtStart false, a delay of 1 hides the
        // character until PlayPopIn, while a delay of 0 leaves it visible.
        bool startsHidden = _hideAtStart || (_popinAtStart && _popinDelay > 0);
        _defaultScale = Transform.LocalScale;
        if (startsHidden)
            Transform.LocalScale = Vector3.Zero;
        if (_shadow.Exists())
        {
            _defaultShadowScale = _shadow.Transform.LocalScale;
            if (startsHidden)
                _shadow.Transform.LocalScale = Vector3.Zero;
            _shadow.SetActive(_showShadow);
        }
        _awake = true;
    }

    protected override void OnFirstFrame()
    {
        SetupBlink();
        // The pop-in goes ahead even if _hideAtStart is set; with that flag alone, the character
        // stays at zero scale until an animation is asked for.
        if (_popinAtStart)
            CallLater(nameof(PlayPopIn), _popinDelay);
        else if (!_hideAtStart)
            PlayIdle();
    }

    protected override void OnDisable() => CancelCalls(nameof(PlayPopIn));
}
