/*
 * Moves a target in world space between two points, each taken from a vector, a transform or a
 * scene object as its source says. Begin places the target at the start if one is specified,
 * locates the end once and tweens to that fixed point. The end is also cached for JumpToEnd, and
 * the cache is dropped when the step completes or is cancelled.
 */
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Moves an object through the world, to a point or to where another object is when the step starts.</summary>
public class ActionTweenMove : ActionTweenOverDistance
{
    [Saved]
    private bool _specifyStartPosition;

    [Saved]
    private PositionSource _startPositionSource;

    [Saved]
    private Vector3 _startVector;

    [Saved]
    private SceneObject? _startSceneObject;

    [Saved]
    private Transform? _startTransform;

    [Saved]
    private PositionSource _endPositionSource;

    [Saved]
    private Vector3 _endVector;

    [Saved]
    private SceneObject? _endSceneObject;

    [Saved]
    private Transform? _endTransform;

    /// <summary>
    /// Keeps the point found by Begin, since the end object may move during the tween. While it is
    /// null, as when a skip comes before any play, JumpToEnd locates the end afresh.
    /// </summary>
    private Vector3? _cachedEndPosition;

    private Vector3 startPosition => Locate(_startPositionSource, _startVector, _startSceneObject, _startTransform);
    private Vector3 endPosition => Locate(_endPositionSource, _endVector, _endSceneObject, _endTransform);

    public void SpecifyStartPosition(bool specify) => _specifyStartPosition = specify;

    /// <summary>
    /// The SetStart overloads only store a value and leave the source alone, so the source has to
    /// be set to match. The same goes for the end.
    /// </summary>
    public void SetStartPositionSource(PositionSource source) => _startPositionSource = source;

    public void SetStart(Vector3 start) => _startVector = start;

    public void SetStart(Transform start) => _startTransform = start;

    public void SetStart(SceneObject start) => _startSceneObject = start;

    public void SetEndPositionSource(PositionSource source) => _endPositionSource = source;

    public void SetEnd(Vector3 end) => _endVector = end;

    public void SetEnd(Transform end) => _endTransform = end;

    public void SetEnd(SceneObject end) => _endSceneObject = end;

    protected override Tween Begin(Transform target)
    {
        // The start must be applied before the end is located, because the end can depend on where
        // the target stands. The distance is measured from the start too: (0, 0, 0) to (3, 4, 0)
        // is 5, or 2.5 seconds at a rate of 2.
        if (_specifyStartPosition)
            target.Position = startPosition;
        var end = endPosition;
        _cachedEndPosition = end;
        return target.MoveTo(end, SecondsFor(Vector3.Distance(target.Position, end)));
    }

    protected override void JumpToEnd(Transform target) => target.Position = _cachedEndPosition ?? endPosition;

    protected override void CancelAction()
    {
        base.CancelAction();
        // The next run must look up the end again, as its object may be elsewhere by then.
        _cachedEndPosition = null;
    }

    protected override void CompleteAction()
    {
        // First, because a loop starts the next pass from inside the report.
        _cachedEndPosition = null;
        base.CompleteAction();
    }

    /// <summary>
    /// A source whose object is missing falls back to the target's present position, so a move with
    /// no end object stays where it is. Target is not null here, because the base class checks it
    /// before Begin and JumpToEnd.
    /// </summary>
    private Vector3 Locate(PositionSource source, Vector3 vector, SceneObject? sceneObject, Transform? transform) =>
        source switch
        {
            PositionSource.Vector => vector,
            PositionSource.Transform when transform.Exists() => transform.Position,
            PositionSource.SceneObject when sceneObject.Exists() => sceneObject.Transform.Position,
            _ => Target!.Position,
        };
}
