using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Models.Tests;

/// <summary>The character test scene's floor and wall.</summary>
public static class Stage
{
    [ModelRecipe("Content/Tests/Models/Stage", ModelKind.Set, ShortestEdge = .6f)]
    public static void Build(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        shape.Quad(V(-16, 0, -8), V(0, 0, 18), V(32, 0, 0), Mint, 2, Spotlight);
        shape.Quad(V(-16, 0, -8), V(32, 0, 0), V(0, 14, 0), Mint, 2, Spotlight);
    }

    private static Vector3 Spotlight(Vector3 point) => Mix(Mint, Teal, Math.Min(point.LengthSquared() / 500, .5f));
}
