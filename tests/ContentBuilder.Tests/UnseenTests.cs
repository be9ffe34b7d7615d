/*
 * Checks that baking drops the triangles no viewer could see. Yard builds a scene with a wall, two
 * fixed balls and a free one, with or without a line of sight; the tests bake it and look at what
 * is left of each part. The helpers find a part's triangles and work out their centres and
 * directions.
 */
using System.Numerics;
using ContentBuilder.Modelling;

namespace ContentBuilder.Tests;

public class UnseenTests
{
    private static readonly Vector3 Eye = new(0, 2, 12);

    /// <summary>A wall with a ball hidden behind it, another in the open, and one further back that may move.</summary>
    private static (Shape Shape, ModelRecipeAttribute Recipe) Yard(bool seenAlong)
    {
        // The eye moves from z 12 to z 10, in front of the wall at z 0. The hidden ball and the
        // balloon lie straight behind the wall, while sight of the ball at x 8 passes beside it.
        var shape = new Shape();
        shape.Quad(new Vector3(-20, 0, -20), new Vector3(0, 0, 40), new Vector3(40, 0, 0), Vector3.One, 4);
        using (shape.Part("Wall"))
            shape.Box(0, 2, 0, 6, 4, .4f, .05f, Vector3.One);
        using (shape.Part("Hidden"))
            shape.Ball(0, 1.5f, -3, 1, Vector3.One);
        using (shape.Part("Open"))
            shape.Ball(8, 1.5f, -3, 1, Vector3.One);
        using (shape.Part("Balloon", free: true))
            shape.Ball(0, 1.5f, -6, 1, Vector3.One);
        if (seenAlong)
            shape.SeenAlong(Eye, Eye + new Vector3(0, 0, -2));
        return (shape, new ModelRecipeAttribute("Yard", ModelKind.Set));
    }

    /// <summary>
    /// Bakes the same yard twice, once with a line of sight and once without, so that the second
    /// shows which triangles there were to lose.
    /// </summary>
    [Fact]
    public void DropsWhatTheStillPartsHideAndWhatFacesAwayFromEveryEye()
    {
        var (shape, recipe) = Yard(seenAlong: true);

        Baker.Bake(shape, recipe, draft: true);

        Assert.Empty(TrianglesOf(shape, "Hidden"));
        var open = TrianglesOf(shape, "Open").ToArray();
        Assert.NotEmpty(open);
        // The back of the ball in the open faces away from every eye, but its whole front stays.
        Assert.DoesNotContain(open, t => Centre(shape, t).Z < -3.6f && Facing(shape, t).Z < -.9f);
        // What may move keeps all of itself, hidden or not.
        Assert.Contains(TrianglesOf(shape, "Balloon"), t => Facing(shape, t).Z < -.9f);
        var (whole, _) = Yard(seenAlong: false);
        Baker.Bake(whole, recipe, draft: true);
        // A positive dot product means that the triangle faces the first eye position.
        var facingTheEye = TrianglesOf(whole, "Open")
            .Where(t => Vector3.Dot(Facing(whole, t), Eye - Centre(whole, t)) > 0);
        // The first argument is the larger set: every triangle facing the eye must be among those
        // kept. Comparing two shapes this way needs corners to be numbered alike in both.
        Assert.Subset(open.ToHashSet(), facingTheEye.ToHashSet());
    }

    /// <summary>
    /// With no eye given, hidden cannot be judged, so even the ball behind the wall must stay.
    /// </summary>
    [Fact]
    public void KeepsEverythingWhereNoSightIsGiven()
    {
        var (shape, recipe) = Yard(seenAlong: false);

        Baker.Bake(shape, recipe, draft: true);

        Assert.NotEmpty(TrianglesOf(shape, "Hidden"));
    }

    /// <summary>
    /// A triangle is assigned to a part by its first corner alone.
    /// </summary>
    private static IEnumerable<Triangle> TrianglesOf(Shape shape, string part) =>
        shape.Triangles.Where(t => shape.Corners[t.A].Coat.Part.Name == part);

    private static Vector3 Centre(Shape shape, Triangle t) =>
        (shape.Corners[t.A].Position + shape.Corners[t.B].Position + shape.Corners[t.C].Position) / 3;

    /// <summary>
    /// The direction follows from the order of the corners; swapping two of them would turn it
    /// round.
    /// </summary>
    private static Vector3 Facing(Shape shape, Triangle t)
    {
        var a = shape.Corners[t.A].Position;
        return Vector3.Normalize(Vector3.Cross(shape.Corners[t.B].Position - a, shape.Corners[t.C].Position - a));
    }
}
