using ContentBuilder.Modelling;

namespace ContentBuilder.Dioramas;

public static class Friend
{
    /// <summary>Stands a friend in a location as a cut-out, named after the method that builds it.</summary>
    public static void Meet(
        this Shape shape,
        Action<Shape> friend,
        Vector3 foot,
        float turn,
        float size = 1,
        Motion motion = Motion.Breathe
    )
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, ry: turn, s: size);
        using var fine = shape.Detail(1.5f);
        using var cutout = shape.Cutout(friend.Method.Name, motion, shaded: true);
        friend(shape);
    }
}
