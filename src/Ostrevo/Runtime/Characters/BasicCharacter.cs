/*
 * Turns requests such as a wave or a pop-in into parameters and a trigger of the animation
 * controller. They go through PlayAnimation, which also restores the character's scale, remembers
 * the animation and tells subscribers of it. Speech goes to the lip-sync controller if there is
 * one, and otherwise straight to the audio bus. The shadow is shown and hidden separately, with
 * the scale that OnCreate recorded.
 */
using Ostrevo.Audio;
using Ostrevo.LipSync;

namespace Ostrevo.Core.Characters;

/// <summary>A ready-made character for any game: it animates, speaks, has a shadow and reports taps.</summary>
public class BasicCharacter : AbstractCharacter, ICharacter
{
    protected const string ANIMATOR_DIRECTION = "Direction";
    protected const string ANIMATOR_MOVE_MAGNITUDE = "MoveMagnitude";
    protected const string ANIMATOR_TOUCH_HEIGHT = "TouchHeight";
    protected const string ANIMATOR_IS_HIDDEN = "IsHidden";
    protected const string ANIMATOR_IS_SPEAKING = "IsSpeaking";

    public event Action<ICharacter, CharacterAnimation>? Event_AnimationChange;
    public event Action<ICharacter, CharacterMoveDirection>? Event_DirectionChange;
    public virtual event Action<ICharacter>? Event_Click;

    [Saved]
    private AudioBus _audioBus = null!;

    /// <summary>
    /// The last animation asked for, not what the controller is showing now. It reads Idle before
    /// the first request, as that is the enum's zero value.
    /// </summary>
    private CharacterAnimation _currentAnimationState;

    public CharacterAnimation currentAnimationState => _currentAnimationState;
    public virtual SceneObject sceneObject => SceneObject;

    public virtual void PlayAnimation(
        CharacterAnimation animation,
        CharacterMoveDirection direction = CharacterMoveDirection.None,
        float moveMagnitude = 0
    )
    {
        // Undoes the zero scale of a hidden character, which would otherwise animate unseen.
        ResetScaleToDefault();
        // Both numbers are set before the trigger, so that the state it leads to starts with them.
        // Calls that leave them out write 0, clearing what an earlier move left behind.
        _animator.SetFloat(ANIMATOR_MOVE_MAGNITUDE, moveMagnitude);
        _animator.SetFloat(ANIMATOR_DIRECTION, (int)direction);
        _animator.SetTrigger(animation.ToString());
        // Stored before the events, so a handler that reads currentAnimationState gets the new
        // value.
        _currentAnimationState = animation;
        Event_AnimationChange?.Invoke(this, animation);
        Event_DirectionChange?.Invoke(this, direction);
    }

    public override void PlayIdle() => PlayAnimation(CharacterAnimation.Idle);

    public void PlayMove(CharacterMoveDirection direction, float magnitude) =>
        PlayAnimation(CharacterAnimation.Move, direction, magnitude);

    /// <summary>
    /// Leaves the direction and currentAnimationState alone and raises no event: after
    /// PlayMove(Right, 1) the state still reads Move.
    /// </summary>
    public void StopMove() => _animator.SetFloat(ANIMATOR_MOVE_MAGNITUDE, 0);

    public void PlayTouch(CharacterMoveDirection direction, CharacterTouchHeight height)
    {
        _animator.SetFloat(ANIMATOR_TOUCH_HEIGHT, (int)height);
        PlayAnimation(CharacterAnimation.Touch, direction);
    }

    public virtual void PlayWave() => PlayAnimation(CharacterAnimation.Wave);

    public virtual void PlayCelebration() => PlayAnimation(CharacterAnimation.Celebrate);

    public void PlayReactionSuccess(CharacterMoveDirection direction) =>
        PlayAnimation(CharacterAnimation.ReactSuccess, direction);

    public void PlayReactionFail() => PlayAnimation(CharacterAnimation.ReactFail);

    public override void PlayPopIn()
    {
        SetShadow(true);
        PlayAnimation(CharacterAnimation.PopIn);
    }

    public override void PlayPopOut()
    {
        SetShadow(false);
        PlayAnimation(CharacterAnimation.PopOut);
    }

    public void Hide()
    {
        // Clears triggers that are still waiting, so that none fires later. It has to come before
        // PlayAnimation, or it would clear the Hide trigger too.
        ResetAnimator();
        ForceHide();
        SetShadow(false);
        PlayAnimation(CharacterAnimation.Hide);
    }

    public void SetShadow(bool show)
    {
        if (!_shadow.Exists())
            return;
        _shadow.Transform.LocalScale = show ? _defaultShadowScale : Vector3.Zero;
        _shadow.SetActive(show);
    }

    public void ResetAnimator()
    {
        foreach (var parameter in _animator.Parameters)
            if (parameter.Kind == AnimationParameterKind.Trigger)
                _animator.ResetTrigger(parameter.Name);
    }

    public override void SetSpeaking(bool speaking) => _animator.SetBool(ANIMATOR_IS_SPEAKING, speaking);

    public virtual void PlayVO(AudioConfigAssetReference config) => PlayVO(config, 0, null, null);

    public virtual void PlayVO(
        AudioConfigAssetReference config,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart
    )
    {
        if (_lipSyncController.Exists())
            _lipSyncController.PlayVO(config, delay, onComplete, onStart);
        else
            _audioBus.DispatchPlay(config, delay, onComplete, onStart);
    }

    public virtual void PlayVO(
        List<AudioConfigAssetReference> configs,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart
    )
    {
        // Lip sync gets the whole list, while the bus gets one entry picked at random, so without
        // lip sync the list must not be empty.
        if (_lipSyncController.Exists())
            _lipSyncController.PlayVO(configs, delay, onComplete, onStart);
        else
            _audioBus.DispatchPlay(configs.Random(), delay, onComplete, onStart);
    }

    public void StopVO(AudioConfigAssetReference config) => _audioBus.DispatchStop(config);

    /// <summary>
    /// Looks at direct children only, for this exact name. Null means that the character does not
    /// blink.
    /// </summary>
    public override SceneObject? GetClosedEyes() =>
        SceneObject.Children.FirstOrDefault(child => child.Name == "eyes - closed");

    public virtual void OnPointerClick(PointerEvent pointer) => Event_Click?.Invoke(this);
}
