namespace Engine;

/// <summary>A cut-scene: tracks that move any objects of the scene, and signals at set times. It holds its last frame.</summary>
public sealed class Timeline : AnimatedComponent
{
    private readonly Pose _pose = new();
    private BoundTracks? _bound;
    private KeyValuePair<float, ResponseEvent>[] _signalsInOrder = [];
    private int _nextSignal;

    /// <summary>In seconds. Left out, it is the time of the last key or signal.</summary>
    [Saved]
    public float Length { get; private set; }

    [Saved]
    public bool Loop { get; private set; }

    [Saved]
    public bool PlayOnEnable { get; private set; }

    [Saved]
    public Tracks Tracks { get; private set; } = new();

    [Saved]
    public Dictionary<float, ResponseEvent> Signals { get; private set; } = [];

    /// <summary>Invoked when it has played to its end.</summary>
    [Saved]
    public ResponseEvent Finished { get; private set; } = new();

    public bool IsPlaying { get; private set; }

    /// <summary>The components whose properties its tracks change, such as transforms, once it has begun to play.</summary>
    public ReadOnlySpan<Component> Changed => _bound is null ? default : _bound.Changed;

    public float Position { get; private set; }

    /// <summary>Starts from the beginning, and shows the first frame at once.</summary>
    public void Play()
    {
        if (_bound is null)
        {
            _bound = Tracks.Bind(SceneObject, _pose);
            _signalsInOrder = [.. Signals.OrderBy(signal => signal.Key)];
            Length = Length > 0 ? Length : Signals.Keys.Append(Tracks.Length).Max();
        }
        else if (!IsPlaying)
        {
            // Something else may have moved the objects since the last time.
            _pose.Capture();
        }
        IsPlaying = true;
        (Position, _nextSignal) = (0, 0);
        Show();
    }

    /// <summary>Stops where it is, with no further signals.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        Position += Time.Delta;
        Show();
        while (IsPlaying && _nextSignal < _signalsInOrder.Length && _signalsInOrder[_nextSignal].Key <= Position)
            _signalsInOrder[_nextSignal++].Value.Invoke();
        if (!IsPlaying || Position < Length)
            return;
        if (Loop)
        {
            (Position, _nextSignal) = (Position - Length, 0);
            return;
        }
        IsPlaying = false;
        Finished.Invoke();
    }

    private void Show()
    {
        _bound!.Blend(Math.Min(Position, Length), 1);
        _pose.EndLayer();
        _pose.EndFrame();
    }
}
