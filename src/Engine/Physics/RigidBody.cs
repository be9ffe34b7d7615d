using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}

/// <summary>
/// Makes its object fall and bump into the colliders of its own scene. Its form is that of the colliders on and below
/// it, and its origin is its centre of mass. Moving its transform moves the body there at once.
/// </summary>
public sealed class RigidBody : Component
{
    private const float Gravity = 9.81f;
    private const float Tremble = 0.001f;

    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    private Quaternion? _wantedRotation;
    private int _shownVersion = -1;

    [Saved]
    public float Mass { get; set; } = 1;

    [Saved]
    public float GravityScale { get; set; } = 1;

    [Saved]
    public float Friction { get; set; } = 0.5f;

    [Saved]
    public float Bounciness { get; set; }

    /// <summary>A kinematic body stays where its transform is put, and others bump into it.</summary>
    [Saved]
    public bool IsKinematic { get; set; }

    /// <summary>World axes along which neither gravity nor contacts move it. A velocity that is set does, for one step.</summary>
    [Saved]
    public Axes FrozenPosition { get; set; }

    /// <summary>World axes about which it does not turn by itself.</summary>
    [Saved]
    public Axes FrozenRotation { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The axis that it turns about, with a length in radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>As of the last physics step. The transform trails this by up to a step, so that motion looks even.</summary>
    public Vector3 Position => WasMoved ? Transform.Position : _position;

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation => WasMoved ? Transform.Rotation : _rotation;

    private bool WasMoved => Transform.Version != _shownVersion;

    /// <summary>Turns it to this rotation in the coming physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _wantedRotation = Quaternion.Normalize(rotation);

    internal void WriteTo(SolverBody solved)
    {
        if (WasMoved || IsKinematic)
            AdoptTransform();
        (_previousPosition, _previousRotation) = (_position, _rotation);
        _rotation = _wantedRotation ?? _rotation;
        _wantedRotation = null;

        if (IsKinematic)
            Velocity = AngularVelocity = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
            if ((FrozenPosition & (Axes)(1 << axis)) != 0)
                _position[axis] += Velocity[axis] * Time.PhysicsStep;

        // Each of these costs the solver its remembered contacts, which a resting body needs to keep still.
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var allowed = MotionAxes.All & ~(MotionAxes)((int)FrozenPosition | (int)FrozenRotation << 3);
        if (solved.MotionType != motion)
            solved.MotionType = motion;
        if (solved.AllowedMotion != allowed)
            solved.AllowedMotion = allowed;
        if ((Vector3)solved.Position != _position)
            solved.Position = _position;
        if ((Quaternion)solved.Orientation != _rotation)
            solved.Orientation = _rotation;

        solved.Friction = Friction;
        solved.Restitution = Bounciness;
        solved.Velocity = Velocity - Vector3.UnitY * (IsKinematic ? 0 : Gravity * GravityScale * Time.PhysicsStep);
        solved.AngularVelocity = AngularVelocity;
    }

    internal void ReadFrom(SolverBody solved)
    {
        (_position, _rotation) = (solved.Position, solved.Orientation);
        (Velocity, AngularVelocity) = (solved.Velocity, solved.AngularVelocity);
        Show(1);
    }

    internal void Show(float progress)
    {
        if (WasMoved)
            AdoptTransform();
        var position = Vector3.Lerp(_previousPosition, _position, progress);
        var rotation = Quaternion.Slerp(_previousRotation, _rotation, progress);
        // A resting body still trembles in the solver. Left alone, its transform lets the renderer keep its picture.
        bool looksTheSame =
            Vector3.Distance(position, Transform.Position) + (rotation - Transform.Rotation).Length() < Tremble;
        if (looksTheSame || (IsKinematic && _previousRotation == _rotation))
            return;
        (Transform.Position, Transform.Rotation) = (position, rotation);
        _shownVersion = Transform.Version;
    }

    private void AdoptTransform()
    {
        _previousPosition = _position = Transform.Position;
        _previousRotation = _rotation = Transform.Rotation;
        _shownVersion = Transform.Version;
    }
}
