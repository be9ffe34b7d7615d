namespace Engine;

/// <summary>
/// Takes values from wherever they are to the ones given, as a button's press and release do.
/// Beginning one stops every tween of the objects that it moves, and so any other transition of theirs.
/// </summary>
public sealed class Transition : Component
{
    private readonly Pose _pose = new();
    private BoundTracks? _bound;

    /// <summary>Tracks with one value each.</summary>
    [Saved]
    public Tracks To { get; private set; } = new();

    [Saved]
    public float Duration { get; private set; } = 0.2f;

    [Saved]
    public Ease Ease { get; private set; } = Ease.OutQuad;

    public void Begin()
    {
        var bound = _bound ??= To.Bind(SceneObject, _pose);
        var moved = bound.Objects.ToList();
        moved.ForEach(Tweens.Cancel);
        _pose.Capture();
        Tweens
            .Value(moved.FirstOrDefault() ?? SceneObject, 0, 1, Duration, weight =>
            {
                bound.Blend(0, weight);
                _pose.EndLayer();
                _pose.EndFrame();
            })
            .WithEase(Ease);
    }
}
