using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Models.Tests;

/// <summary>The character test scene's floor, which sweeps up into a wall as a photographer's backdrop does.</summary>
public static class Stage
{
    private const float Bend = 5;

    [ModelRecipe("Content/Tests/Models/Stage", ModelKind.Set, ShortestEdge = 3)]
    public static void Build(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        shape.Sheet(24, 28, Mint, (u, v) => Sweep(u * 1.5f - 18, v - 12), Spotlight);
    }

    /// <param name="along">The way up the sheet from where it leaves the floor.</param>
    private static (Vector3, Vector3) Sweep(float x, float along)
    {
        float angle = Math.Clamp(along / Bend, 0, MathF.PI / 2);
        var normal = V(0, MathF.Cos(angle), MathF.Sin(angle));
        var onwards = V(0, normal.Z, -normal.Y);
        return (V(x, Bend, -4) - normal * Bend + onwards * (along - angle * Bend), normal);
    }

    private static Vector3 Spotlight(Vector3 point) =>
        Mix(Mint, Teal, .55f - .45f * MathF.Exp(-point.LengthSquared() / 130));
}
