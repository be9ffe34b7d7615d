using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class BoxCollider : Collider
{
    [Saved]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Smaller boxes in the object's own space, for a form that one box fits badly: a ray then has to enter one of
    /// them. The whole box is still the collider's bounds and its shape for bodies.
    /// </summary>
    public Bounds[] Pieces { get; set; } = [];

    private protected override Vector3 HalfSize => Size / 2;

    private protected override RigidBodyShape CreateShape(Vector3 halfSize) => new BoxShape(halfSize * 2);

    private protected override float? Entry(Vector3 origin, Vector3 direction, float margin)
    {
        var grown = new Vector3(margin);
        if (Pieces.Length == 0)
            return Entry(origin, direction, HalfSize + grown);
        float nearest = float.PositiveInfinity;
        foreach (var piece in Pieces)
            if (Entry(origin + Centre - piece.Centre, direction, piece.Extents + grown) is >= 0 and var entry)
                nearest = MathF.Min(nearest, entry);
        return float.IsFinite(nearest) ? nearest : null;
    }

    private static float? Entry(Vector3 origin, Vector3 direction, Vector3 half)
    {
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }
            float farSide = MathF.CopySign(half[axis], direction[axis]);
            enter = MathF.Max(enter, (-farSide - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (farSide - origin[axis]) / direction[axis]);
        }
        return enter <= leave ? enter : null;
    }
}
