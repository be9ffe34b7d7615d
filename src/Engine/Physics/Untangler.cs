using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Parts bodies that are deep inside each other, as they may be when they appear. Left to the solver, their colliders
/// would push different ways, or along a frozen axis, for ever. So until they are clear, all push from centre to centre.
/// </summary>
internal sealed class Untangler : INarrowPhaseFilter
{
    private const float TangledDepth = 0.1f;
    private const float ClearDepth = 0.02f;

    private HashSet<(ulong, ulong)> _tangled = [];
    private HashSet<(ulong, ulong)> _tangledLastStep = [];

    public void BeginStep()
    {
        (_tangled, _tangledLastStep) = (_tangledLastStep, _tangled);
        _tangled.Clear();
    }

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
        if (a.MotionType != MotionType.Dynamic || b.MotionType != MotionType.Dynamic)
            return true;
        var pair = (Math.Min(a.RigidBodyId, b.RigidBodyId), Math.Max(a.RigidBodyId, b.RigidBodyId));
        bool wasTangled = _tangledLastStep.Contains(pair);
        if (penetration < (wasTangled ? ClearDepth : TangledDepth))
            return !wasTangled;

        _tangled.Add(pair);
        var apart = FreeAxes(a.AllowedMotion | b.AllowedMotion) * (Vector3)(b.Position - a.Position);
        normal = apart == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(apart);
        penetration = TangledDepth;
        pointA = (a.Position + b.Position + normal * TangledDepth) * 0.5f;
        pointB = pointA - normal * TangledDepth;
        return true;
    }

    private static Vector3 FreeAxes(MotionAxes allowed)
    {
        return new Vector3(Has(MotionAxes.LinearX), Has(MotionAxes.LinearY), Has(MotionAxes.LinearZ));

        float Has(MotionAxes axis) => (allowed & axis) != 0 ? 1 : 0;
    }
}
