namespace Engine;

/// <summary>
/// A change over time that belongs to a scene object: it goes on while the object is inactive and ends when the
/// object is destroyed. <see cref="Tweens"/> starts them; the tween itself is the handle to pause or cancel it.
/// </summary>
public sealed class Tween
{
    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _completed;
    private Ease _ease;
    private float _delay;
    private double _elapsed;
    private int _passes = 1;
    private bool _pingPong;
    private bool _paused;

    internal Tween(SceneObject owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        _duration = duration;
        _begin = begin;
    }

    /// <summary>False once it has completed or been cancelled.</summary>
    public bool IsRunning { get; private set; } = true;

    internal SceneObject Owner { get; }
    internal bool IsDetached { get; private set; }

    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays that many times from the start; without a count, for ever.</summary>
    public Tween Loop(int? times = null)
    {
        _passes = times ?? int.MaxValue;
        return this;
    }

    /// <summary>Goes there and back that many times; without a count, for ever.</summary>
    public Tween PingPong(int? times = null)
    {
        _pingPong = true;
        return Loop(times * 2);
    }

    /// <summary>Puts it out of reach of <see cref="Tweens.Cancel"/>. It still ends with its object.</summary>
    public Tween Detached()
    {
        IsDetached = true;
        return this;
    }

    /// <summary>Called when it reaches its end, and never after a cancel.</summary>
    public Tween OnComplete(Action? completed)
    {
        _completed = completed;
        return this;
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    public void Cancel() => IsRunning = false;

    internal void Advance(float seconds)
    {
        if (_paused || (_elapsed += seconds) < _delay)
            return;
        double progress = _duration > 0 ? (_elapsed - _delay + 1e-6) / _duration : _passes;
        bool ended = progress >= _passes;
        int pass = ended ? _passes - 1 : (int)progress;
        float t = ended ? 1 : (float)(progress - pass);

        _apply ??= _begin();
        _apply(_ease.At(_pingPong && pass % 2 == 1 ? 1 - t : t));
        if (!ended || !IsRunning)
            return;
        IsRunning = false;
        _completed?.Invoke();
    }
}
