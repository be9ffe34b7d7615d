/*
 * Turns pointer input into a physics-driven drag. A press claims the shared drag values and raises
 * the picked-up event; from then on each physics step steers the body towards the shared drag
 * position and turns it upright, or rocks it while the shared overlap flag is set. Release raises
 * the dropped event and gives the shared values back. Whether the tool was placed is decided
 * elsewhere and comes back through OnAddToolToBoard, which marks it as attached until the next
 * pick-up.
 */
using Ostrevo.Core.GameEvents;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A tool that is dragged onto the peg board. It talks to the board through channels and shared values only.</summary>
public sealed class ZarpShopGameToolStationTool : Component, ITriggerListener
{
    private readonly List<Vector3> _shapeWorldPositions = [];

    // csharpier-ignore-start
    [Saved] private RigidBody _rigidbody = null!;
    [Saved] private Collider _collider = null!;

    [Saved] private Vector3Reference _dragPlanePostion = null!;
    [Saved] private float _maxDragSpeed;
    [Saved] private float _maxDragSpeedThreshold;

    [Saved] private Vector3 _targetRotation;
    [Saved] private float _rotationLeniency;
    [Saved] private float _maxRotationSpeed;
    [Saved] private float _maxWobbleSpeed;
    [Saved] private float _wobbleMagnitude;

    [Saved] private BoolReference _isDraggingTool = null!;
    [Saved] private BoolReference _isInteractionEnabled = null!;
    [Saved] private ZarpShopGameToolStationToolReference _draggedToolReference = null!;

    /// <summary>The cells that it covers, as columns and rows from its top-left one, which is among them.</summary>
    [Saved] private List<Vector2Int> _toolShapePoints = null!;
    [Saved] private Transform _toolTopLeft = null!;
    [Saved] private Vector2Reference _pegBoardPointSize = null!;
    [Saved] private BoolReference _isToolOverlappingOtherTool = null!;

    [Saved] private MeshRenderer _modelRenderer = null!;
    [Saved] private float _fadeOutDuration;

    [Saved] private GameEvent_ZarpShopGameToolStationTool _toolDroppedEvent = null!;
    [Saved] private GameEvent_ZarpShopGameToolStationTool _toolPickedUpEvent = null!;
    [Saved] private GameEvent_Void _onToolAddedToBoard = null!;
    // csharpier-ignore-end

    private bool _isDragging;
    private bool _isAttachedToBoard;
    /// <summary>
    /// Latches once the tool has come within _rotationLeniency of its target, and stays set until
    /// the next pick-up, so that a tool still turning upright does not start to wobble.
    /// </summary>
    private bool _reachedCorrectRotation;
    private Tween? _fadeOutTween;

    public bool IsAttachedToBoard => _isAttachedToBoard;
    public RigidBody Rigidbody => _rigidbody;
    public float ColliderDepth => _collider.Bounds.Size.Z;
    public Vector3 TopLeftWorldPos => _toolTopLeft.Position;

    /// <summary>The board asks in every frame of a drag, so the next call reuses the list.</summary>
    public List<Vector3> ToolShapeWorldPositions
    {
        get
        {
            _shapeWorldPositions.Clear();
            foreach (var point in _toolShapePoints)
                _shapeWorldPositions.Add(ToolShapePointToWorldPos(new Vector2(point.X, point.Y)));
            return _shapeWorldPositions;
        }
    }

    /// <summary>
    /// Columns run towards negative X and rows towards negative Y. With the top left at (3, 4) and
    /// a point size of (0.5, 0.5), point (2, 1) lands at (2, 3.5); Z stays that of the top left.
    /// </summary>
    public Vector3 ToolShapePointToWorldPos(Vector2 point) =>
        TopLeftWorldPos - new Vector3(point * _pegBoardPointSize.value, 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        // The shared flag lets one drag run at a time: a second tool pressed meanwhile is ignored.
        if (!_isInteractionEnabled.value || _isDraggingTool.value)
            return;
        _isDragging = true;
        _isDraggingTool.value = true;
        _rigidbody.IsKinematic = false;
        _isAttachedToBoard = false;
        _draggedToolReference.value = this;
        _reachedCorrectRotation = false;
        // Raised last, so that listeners already find the shared reference set and the tool
        // detached.
        _toolPickedUpEvent.Raise(this);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Raised before EndDrag, while the shared reference still names this tool for listeners to
        // read.
        if (_isDragging)
            _toolDroppedEvent.Raise(this);
        EndDrag();
    }

    public void OnAddToolToBoard(ZarpShopGameToolStationTool tool)
    {
        // The announcement carries the tool that was added, and the others have to ignore it.
        if (tool != this)
            return;
        _isAttachedToBoard = true;
        _onToolAddedToBoard.Raise();
    }

    public void ResetToOrigin() => Transform.LocalPosition = Vector3.Zero;

    public void FadeOutAndDestroy(Action? onComplete)
    {
        // A second call changes nothing, and its onComplete is never invoked.
        if (_fadeOutTween is not null)
            return;
        var materials = _modelRenderer.OwnMaterials();
        _fadeOutTween = Tweens.Value(SceneObject, 1, 0, _fadeOutDuration, Fade).OnComplete(Finish);

        void Fade(float alpha)
        {
            for (int i = 0; i < materials.Count; i++)
                materials[i].Colour = materials[i].Colour with { A = alpha };
        }

        void Finish()
        {
            // The callback runs before the object is destroyed, so it can still use the tool.
            onComplete?.Invoke();
            SceneObject.Destroy();
        }
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Get<ZarpShopGameToolStationToolResetCollider>() is null)
            return;
        _rigidbody.Velocity = Vector3.Zero;
        ResetToOrigin();
    }

    protected override void OnPhysicsStep()
    {
        // Clearing the shared flag from elsewhere also stops the steering, even while _isDragging
        // is still set.
        if (!_isDragging || !_isDraggingTool.value)
            return;
        PullTowardsPointer();
        // Spin picked up from collisions is dropped in each step, which leaves the turning to
        // MoveRotation.
        _rigidbody.AngularVelocity = Vector3.Zero;
        bool atTarget = Angles.Between(Angles.FromEuler(_targetRotation), _rigidbody.Rotation) < _rotationLeniency;
        if (_isToolOverlappingOtherTool.value && _reachedCorrectRotation)
            Wobble(atTarget);
        else if (atTarget)
            _reachedCorrectRotation = true;
        else
            TurnTowards(Vector3.Zero, _maxRotationSpeed);
    }

    // The shared values outlive the scene: left set, they would keep every tool of the next visit from being picked up.
    protected override void OnDisable()
    {
        if (_isDragging)
            EndDrag();
    }

    private void EndDrag()
    {
        _isDragging = false;
        _isDraggingTool.value = false;
        _draggedToolReference.value = null;
    }

    private void PullTowardsPointer()
    {
        var gap = _dragPlanePostion.value - _rigidbody.Position;
        float distance = gap.Length();
        // Without this, the division below would be zero by zero and give a NaN velocity.
        if (distance == 0)
            return;
        // Full strength from the threshold outwards, then easing off in proportion: with a
        // threshold of 2, a gap of 0.5 gives a quarter. The step length is a factor too, so a
        // _maxDragSpeed of 500 at a step of 0.02 s tops out at 10.
        float strength = Math.Clamp(distance / _maxDragSpeedThreshold, 0, 1);
        _rigidbody.Velocity = gap / distance * (strength * _maxDragSpeed * Time.PhysicsStep);
    }

    /// <summary>
    /// Rocks about Z by choosing a new target each time the last is reached. With a magnitude of 5
    /// and a start from zero, the targets run -5, 5, -5 and so on.
    /// </summary>
    private void Wobble(bool atTarget)
    {
        var otherSide = _targetRotation with
        {
            Z = _targetRotation == Vector3.Zero ? -_wobbleMagnitude : -_targetRotation.Z,
        };
        TurnTowards(atTarget ? otherSide : _targetRotation, _maxWobbleSpeed);
    }

    private void TurnTowards(Vector3 target, float degreesPerSecond)
    {
        // Kept for the next step, whose atTarget test measures against it; Wobble also reads it to
        // know which side comes next.
        _targetRotation = target;
        _rigidbody.MoveRotation(
            Angles.Towards(_rigidbody.Rotation, Angles.FromEuler(target), degreesPerSecond * Time.PhysicsStep)
        );
    }
}
