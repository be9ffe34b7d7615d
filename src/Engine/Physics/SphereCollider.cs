/*
 * Models a ball of the given Radius, both as a solver shape and as a ray test relative to its
 * centre.
 */
using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class SphereCollider : Collider
{
    [Saved]
    public float Radius { get; set; } = 0.5f;

    private protected override Vector3 HalfSize => new(Radius);

    private protected override RigidBodyShape CreateShape(Vector3 halfSize) =>
        new SphereShape(MathF.Max(halfSize.X, MathF.Max(halfSize.Y, halfSize.Z)));

    private protected override float? Entry(Vector3 origin, Vector3 direction, float margin)
    {
        float radius = Radius + margin;
        // Results count in lengths of direction: origin (-2,0,0), direction (2,0,0) and radius 0.5
        // give closest 1 and entry 0.75.
        float closest = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        float halfChordSquared = radius * radius - (origin + direction * closest).LengthSquared();
        return halfChordSquared >= 0 ? closest - MathF.Sqrt(halfChordSquared / direction.LengthSquared()) : null;
    }
}
