using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Two flat bodies that overlap deeply are closest to parting across their thickness. If both are frozen along that
/// axis they would stay inside each other for ever, so they are eased apart from centre to centre instead.
/// </summary>
internal sealed class FrozenAxisFilter : INarrowPhaseFilter
{
    private const float PretendedDepth = 0.15f;

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        var (a, b) = (shapeA.RigidBody!, shapeB.RigidBody!);
        var allowed = a.AllowedMotion | b.AllowedMotion;
        var free = new Vector3(Has(MotionAxes.LinearX), Has(MotionAxes.LinearY), Has(MotionAxes.LinearZ));
        if (penetration <= 0 || (free * (Vector3)normal).LengthSquared() > 0.5f)
            return true;

        var apart = free * (Vector3)(b.Position - a.Position);
        if (apart == Vector3.Zero || a.MotionType != MotionType.Dynamic || b.MotionType != MotionType.Dynamic)
            return false;
        normal = Vector3.Normalize(apart);
        penetration = PretendedDepth;
        pointA = (a.Position + b.Position + normal * PretendedDepth) * 0.5f;
        pointB = pointA - normal * PretendedDepth;
        return true;

        float Has(MotionAxes axis) => (allowed & axis) != 0 ? 1 : 0;
    }
}
