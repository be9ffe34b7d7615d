/*
 * Turns each CharacterAnimation into a trigger of the same name on the animation controller.
 * OnCreate gathers the controller's trigger names and the character's normal scale, and must run
 * before anything is played, because DoPlayAnimation refuses names that are not in that list.
 * Hiding works through scale and the active flag, and each accepted animation restores both first.
 */
using Ostrevo.Core.Characters;

namespace KX.Zarpshop;

/// <summary>Plays a character's animations. It never pops in by itself: the scene's logic says when.</summary>
public class CharacterAnimator : Component
{
    private const string ANIMATOR_IS_HIDDEN = "IsHidden";

    /// <summary>Scaled to hide and show the character, so no clip may scale it.</summary>
    [Saved]
    private Transform _character = null!;

    [Saved]
    private AnimationController _animator = null!;

    [Saved]
    private bool _hideAtStart = true;

    [Saved]
    private bool _popinAtStart = true;

    [Saved]
    private float _popinDelay = 1;

    private List<string> _animatorTriggers = [];
    private bool _awake;
    private Vector3 _defaultScale = Vector3.One;
    private CharacterAnimation _currentAnimationState;

    public AnimationController animator => _animator;

    public void PlayAnimation(CharacterAnimation animation) => DoPlayAnimation(animation);

    public void PlayIdle() => DoPlayAnimation(CharacterAnimation.Idle);

    public void PlayPopIn() => DoPlayAnimation(CharacterAnimation.PopIn);

    public void PlayPopOut() => DoPlayAnimation(CharacterAnimation.PopOut);

    public void PlayWave() => DoPlayAnimation(CharacterAnimation.Wave);

    public void PlayCelebration() => DoPlayAnimation(CharacterAnimation.Celebrate);

    public void PlayReactionSuccess() => DoPlayAnimation(CharacterAnimation.ReactSuccess);

    public void PlayReactionFail() => DoPlayAnimation(CharacterAnimation.ReactFail);

    public void DoPlayAnimation(CharacterAnimation animation)
    {
        string trigger = animation.ToString();
        Log.Info($"[CharacterAnimation] Play Animation: '{trigger}'");
        // Tested before anything is touched, so a missing trigger leaves scale, visibility and the
        // current state as they were.
        if (!HasTrigger(trigger))
        {
            Log.Info($"[CharacterAnimator] Animator does not have trigger: {trigger}");
            return;
        }
        ResetScaleToDefault();
        // Withdraws the previous request, so that it cannot compete with the new one if it is
        // still pending.
        _animator.ResetTrigger(_currentAnimationState.ToString());
        _animator.SetTrigger(trigger);
        _currentAnimationState = animation;
    }

    /// <summary>With a Hide trigger, the hiding is handed over to that animation.</summary>
    public void ForceHide()
    {
        Log.Info("[CharacterAnimation] Force Hide!");
        _character.LocalScale = Vector3.Zero;
        _character.SceneObject.SetActive(false);
        ResetAnimator();
        // Without a Hide trigger this only logs, and the zero scale and inactive object remain.
        // With one, DoPlayAnimation undoes both.
        DoPlayAnimation(CharacterAnimation.Hide);
    }

    public void ResetAnimator() => _animatorTriggers.ForEach(_animator.ResetTrigger);

    public void ResetScaleToDefault()
    {
        Log.Info("[CharacterAnimation] Reset Scale");
        _character.LocalScale = _defaultScale;
        _character.SceneObject.SetActive(true);
    }

    public bool HasTrigger(string name) => _animatorTriggers.Contains(name);

    protected override void OnCreate()
    {
        _animatorTriggers =
        [
            .. from parameter in _animator.Parameters
            where parameter.Kind == AnimationParameterKind.Trigger
            select parameter.Name,
        ];
        // Read before ForceHide can set the scale to zero, or there would be no size to restore.
        _defaultScale = _character.LocalScale;
        _awake = true;
    }

    protected override void OnFirstFrame()
    {
        // With _hideAtStart off and _popinAtStart on, a delay of 1 hides the character and a delay
        // of 0 lets it idle. Neither branch plays PopIn.
        if (_hideAtStart || (_popinAtStart && _popinDelay > 0))
            ForceHide();
        else
            PlayIdle();
    }
}
