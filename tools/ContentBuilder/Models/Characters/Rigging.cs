using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>What the characters' recipes share.</summary>
internal static class Rigging
{
    /// <summary>The character's own left and right.</summary>
    public static string SideName(int side) => side > 0 ? "Left" : "Right";

    /// <summary>A part for clips to move, inside a mount at the same pivot for a FollowThrough to lean.</summary>
    public static Scope Joint(this Shape shape, string name, Vector3 pivot = default, bool free = false)
    {
        var mount = shape.Part(name + "Mount", pivot, free);
        var part = shape.Part(name, pivot);
        return new Scope(() =>
        {
            part.Dispose();
            mount.Dispose();
        });
    }

    /// <summary>Draws side-on, as seen from the left: +X is the rear and Z runs across.</summary>
    public static Scope SideOn(this Shape shape, float x = 0) => shape.At(x, 0, 0, ry: 90);

    /// <summary>A point of a side-on drawing, in the upright frame.</summary>
    public static Vector3 Upright(Vector2 point) => V(0, point.Y, -point.X);

    /// <summary>An outline like a slice of a ring.</summary>
    public static Vector2[] Band(float outer, float inner, float from, float to, int n = 8) =>
        [.. FlatArc(0, 0, outer, from, to, n), .. FlatArc(0, 0, inner, to, from, n)];
}
