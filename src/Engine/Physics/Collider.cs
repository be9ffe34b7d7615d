using Jitter2.Collision.Shapes;

namespace Engine;

/// <param name="Distance">From the ray's origin to <paramref name="Point"/>.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A simple solid that rays hit, the pointer presses and rigid bodies bump into, while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space, like every size of a collider.</summary>
    [Saved]
    public Vector3 Centre { get; set; }

    /// <summary>Bodies pass through a trigger, and both are told.</summary>
    [Saved]
    public bool IsTrigger { get; set; }

    /// <summary>How far beside it a press still counts, when no other collider is closer to the pointer.</summary>
    [Saved]
    public float PointerMargin { get; set; }

    /// <summary>The box around it in the world, enabled or not.</summary>
    public Bounds Bounds => new Bounds(Centre, HalfSize).Transformed(Transform.LocalToWorld);

    private protected abstract Vector3 HalfSize { get; }

    /// <summary>Where the ray enters this collider. A ray that starts inside does not enter it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, out hit, maxDistance, margin: 0);

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, float margin)
    {
        hit = default;
        if (!IsRunning || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return false;
        // The direction keeps the length that scaling gives it, so distances along it stay those of the world.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Centre;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (Entry(origin, direction, margin) is not (>= 0 and var distance) || distance > maxDistance)
            return false;
        hit = new RaycastHit(this, ray.At(distance), distance);
        return true;
    }

    /// <summary>Its form at world scale, unturned and centred on the origin.</summary>
    internal RigidBodyShape CreateShape()
    {
        Matrix4x4.Decompose(Transform.LocalToWorld, out var scale, out _, out _);
        // The solver refuses a shape without volume, such as a plane or something scaled to nothing.
        return CreateShape(Vector3.Max(Vector3.Abs(scale * HalfSize), new Vector3(0.001f)));
    }

    private protected abstract RigidBodyShape CreateShape(Vector3 halfSize);

    /// <summary>How many directions from the origin the line enters the form, grown by the margin. Null if it misses.</summary>
    private protected abstract float? Entry(Vector3 origin, Vector3 direction, float margin);
}
