using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class BoxCollider : Collider
{
    [Saved]
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Vector3 HalfSize => Size / 2;

    private protected override RigidBodyShape CreateShape(Vector3 halfSize) => new BoxShape(halfSize * 2);

    private protected override float? Entry(Vector3 origin, Vector3 direction, float margin)
    {
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = HalfSize[axis] + margin;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }
            float farSide = MathF.CopySign(half, direction[axis]);
            enter = MathF.Max(enter, (-farSide - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (farSide - origin[axis]) / direction[axis]);
        }
        return enter <= leave ? enter : null;
    }
}
