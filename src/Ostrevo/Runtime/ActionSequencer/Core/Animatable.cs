namespace Ostrevo.Core.ActionSequencer;

/// <summary>
/// Plays the controller's state that is named after a clip. The clip says when it counts as finished, with an
/// event that calls <see cref="OnAnimationComplete"/>.
/// </summary>
[Requires(typeof(AnimationController))]
public class Animatable : Component
{
    [Saved]
    private AnimationController? _animator;

    [Saved]
    private AnimationClip? _animation;

    [Saved]
    private float _skipSpeed = 1000;

    public event Action<Animatable>? AnimationCompletedEvent;

    internal bool CanPlay => _animator.Exists() && _animation.Exists();

    public void Play()
    {
        if (!_animator.Exists() || !_animation.Exists())
            return;
        _animator.Speed = 1;
        _animator.Play(_animation.Name);
    }

    public void Pause() => SetSpeed(0);

    public void Resume() => SetSpeed(1);

    public void Skip() => SetSpeed(_skipSpeed);

    /// <summary>A cancelled animation runs on.</summary>
    public void Cancel() { }

    public void OnAnimationComplete(AnimationClip clip)
    {
        if (clip == _animation)
            AnimationCompletedEvent?.Invoke(this);
    }

    private void SetSpeed(float speed)
    {
        if (_animator.Exists())
            _animator.Speed = speed;
    }
}
