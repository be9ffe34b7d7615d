/*
 * Positions and scales a rectangle from shared variables. While enabled it listens to them: the
 * start of a drag records the position, each later drag amount is added to that record, clamped
 * and eased towards in a routine, and a change of scale or of either size recomputes the bounds.
 * MoveAndScale stops that routine and tweens position and scale instead. Positions count from the
 * centre of the screen, so content and bounds are symmetrical about zero.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Content larger than the screen. It eases after a drag, and never lets its edge come into view.</summary>
public class ZarpShopGameScreenDraggableRectTransform : Component
{
    private const float CloseEnough = 0.5f;

    [Saved]
    private BoolReference _isDragInteractionEnabled = null!;

    [Saved]
    private Rectangle _rectTransform = null!;

    [Saved]
    private Vector3Reference _localScale = null!;

    [Saved]
    private float _dragSpeed;

    [Saved]
    private bool _lockX;

    [Saved]
    private bool _lockY;

    [Saved]
    private BoolReference _isDragging = null!;

    [Saved]
    private Vector2Reference _dragAmount = null!;

    [Saved]
    private Vector2Reference _screenSize = null!;

    [Saved]
    private Vector2Reference _draggableSize = null!;

    /// <summary>
    /// Where the content was when the drag began. Drag amounts are totals from that moment, not
    /// steps from frame to frame.
    /// </summary>
    private Vector2 _initialAnchoredPosition;
    private DragBounds _dragBounds;
    private Routine? _dragCoroutine;

    public bool lockX => _lockX;
    public bool lockY => _lockY;
    public Vector2 screenSize => _screenSize.value;

    /// <param name="targetPosition">The point of the unscaled content to bring as near the centre as the bounds allow.</param>
    /// <param name="onComplete">Never called if either tween is cancelled, or if there is no target.</param>
    public (Tween? Position, Tween? Scale) MoveAndScale(
        float duration,
        Vector2? targetPosition = null,
        Vector3? targetScale = null,
        Action? onComplete = null
    )
    {
        if (targetPosition is null && targetScale is null)
            return default;
        // What is left of a drag would pull against the move.
        _dragCoroutine?.Stop();

        var scale = targetScale ?? _localScale.value;
        var from = _rectTransform.Position;
        // Bounds come from the final scale, since _dragBounds only follows the present one. A
        // target is negated to bring it to the centre: (100, 0) at scale 2 gives (-200, 0) before
        // clamping.
        var to = BoundsAt(scale).Clamp((-targetPosition ?? from) * scale.AsVector2());
        // Both tweens count this down, so whichever ends last calls onComplete.
        int running = 2;
        return (
            Tweens.Value(SceneObject, from, to, duration, at => _rectTransform.Position = at).OnComplete(Finish),
            Tweens
                .Value(SceneObject, _localScale.value, scale, duration, now => _localScale.value = now)
                .OnComplete(Finish)
        );

        void Finish()
        {
            if (--running == 0)
                onComplete?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        _screenSize.OnValueChanged += HandleSize;
        _draggableSize.OnValueChanged += HandleSize;
        _isDragging.OnValueChanged += HandleDragging;
        _dragAmount.OnValueChanged += HandleDragAmount;
        _localScale.OnValueChanged += HandleScale;
        if (_draggableSize.usesInternal)
            _draggableSize.value = _rectTransform.Size;
        UpdateBounds();
    }

    protected override void OnFirstFrame() => UpdateBounds();

    protected override void OnDisable()
    {
        _screenSize.OnValueChanged -= HandleSize;
        _draggableSize.OnValueChanged -= HandleSize;
        _isDragging.OnValueChanged -= HandleDragging;
        _dragAmount.OnValueChanged -= HandleDragAmount;
        _localScale.OnValueChanged -= HandleScale;
    }

    private void HandleSize(Vector2 size) => UpdateBounds();

    private void HandleScale(Vector3 scale)
    {
        _rectTransform.Transform.LocalScale = scale;
        // Must follow the line above, because UpdateBounds reads the scale back from the
        // transform.
        UpdateBounds();
    }

    /// <summary>
    /// Only the start matters here. When the drag ends the routine is left running, which gives the
    /// easing after release.
    /// </summary>
    private void HandleDragging(bool isDragging)
    {
        if (isDragging)
            _initialAnchoredPosition = _rectTransform.Position;
    }

    private void HandleDragAmount(Vector2 amount)
    {
        if (!_isDragging || !SceneObject.IsActive || !_isDragInteractionEnabled)
            return;
        // A locked axis keeps its starting value: from (10, 20), an amount of (5, 7) with Y locked
        // gives (15, 20).
        var target = _initialAnchoredPosition + new Vector2(_lockX ? 0 : amount.X, _lockY ? 0 : amount.Y);
        // Two routines at once would pull the content towards different targets.
        _dragCoroutine?.Stop();
        _dragCoroutine = StartRoutine(EaseTowards(_dragBounds.Clamp(target)));
    }

    private IEnumerable<Wait> EaseTowards(Vector2 target)
    {
        while (Vector2.Distance(_rectTransform.Position, target) > CloseEnough)
        {
            // Covers a share of the remaining distance each frame, so it slows as it nears: speed
            // 10 at 0.016 seconds covers 16%. The limit of 1 keeps a long frame from overshooting.
            _rectTransform.Position = Vector2.Lerp(
                _rectTransform.Position,
                target,
                Math.Clamp(_dragSpeed * Time.Delta, 0, 1)
            );
            yield return Wait.EndOfFrame;
        }
        _dragCoroutine = null;
    }

    private void UpdateBounds() => _dragBounds = BoundsAt(_rectTransform.Transform.LocalScale);

    public DragBounds BoundsAt(Vector3 scale)
    {
        // Half of what sticks out beyond the screen: content 3000 wide on a screen of 2000 may
        // move from -500 to 500.
        var spare = (_draggableSize.value * scale.AsVector2() - _screenSize.value) / 2;
        return new DragBounds(-spare.X, spare.X, -spare.Y, spare.Y);
    }

    /// <summary>The range of the content's position. Its ends cross over where the content is smaller than the screen.</summary>
    public readonly record struct DragBounds(float MinX, float MaxX, float MinY, float MaxY)
    {
        public Vector2 Clamp(Vector2 point) => new(Clamp(point.X, MinX, MaxX), Clamp(point.Y, MinY, MaxY));

        /// <summary>
        /// Math.Clamp would throw when min is above max, which crossed ends bring about.
        /// </summary>
        private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);
    }
}
