using static System.MathF;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Modelling;

/// <summary>Primitives that are round about an axis or a path.</summary>
public static class Turnings
{
    /// <summary>Turns a (radius, height) profile, listed bottom to top, about Y.</summary>
    public static void Lathe(
        this Shape shape,
        float x,
        float y,
        float z,
        float round,
        Vector3 colour,
        params Vector2[] profile
    )
    {
        var rounded = Paths.Fillet(shape, profile, round, closed: false);
        // Whole quarters put points exactly on both axes, so the widest radius is reached there.
        int around = 4 * shape.RoundSteps(profile.Max(point => point.X) * 1.5f);
        shape.Sheet(around, rounded.Count - 1, colour, Point);

        (Vector3, Vector3) Point(int u, int v)
        {
            var (sin, cos) = SinCos(u * Tau / around);
            var (point, normal) = rounded[v];
            return (V(x + point.X * cos, y + point.Y, z + point.X * sin), V(normal.X * cos, normal.Y, normal.X * sin));
        }
    }

    /// <summary>An upright round-edged cylinder standing on y.</summary>
    public static void Drum(
        this Shape shape,
        float x,
        float y,
        float z,
        float r,
        float h,
        float round,
        Vector3 colour
    ) => shape.Lathe(x, y, z, round, colour, P(0, 0), P(r, 0), P(r, h), P(0, h));

    /// <summary>A round-edged disc that faces +Z.</summary>
    public static void Disc(this Shape shape, float x, float y, float z, float r, float d, Vector3 colour)
    {
        // The turn takes Y to +Z, and starting at -d / 2 centres the disc on z. At .45 of the
        // thickness at most, the two rounded rims cannot meet.
        using (shape.At(x, y, z, rx: 90))
            shape.Drum(0, -d / 2, 0, r, d, Min(d, r) * .45f, colour);
    }

    /// <summary>A flat painted spot or ring that faces +Z.</summary>
    public static void Spot(this Shape shape, float x, float y, float z, float r, Vector3 colour, float inner = 0)
    {
        int around = 4 * Math.Max(2, shape.Steps(r * 2));
        // Row 0 lies at the inner radius. When that is 0 its points weld into one centre and half
        // the triangles, being empty, are dropped.
        shape.Sheet(around, 1, colour, (u, v) => (V(x, y, z) + Spoke(u, around) * (v == 0 ? inner : r), Vector3.UnitZ));
    }

    /// <summary>A torus that faces +Z.</summary>
    public static void Ring(this Shape shape, float x, float y, float z, float r, float thick, Vector3 colour)
    {
        int around = 4 * shape.RoundSteps(r * 2);
        int across = Math.Max(shape.IsStandIn ? 4 : 6, 4 * shape.Steps(thick));
        shape.Sheet(around, across, colour, Point);

        (Vector3, Vector3) Point(int u, int v)
        {
            var normal = Spoke(u, around) * Cos(v * Tau / across) + V(0, 0, Sin(v * Tau / across));
            // r runs to the middle of the tube and thick is the tube's own radius, so the ring
            // reaches r + thick.
            return (V(x, y, z) + Spoke(u, around) * r + normal * thick, normal);
        }
    }

    /// <summary>A round-ended tube through the points.</summary>
    public static void Tube(this Shape shape, float r, Vector3 colour, params Vector3[] path)
    {
        int steps = shape.Steps(r);
        int around = Math.Max(shape.IsStandIn ? 4 : 6, 4 * steps);
        int last = path.Length - 1;
        List<(Vector3 Centre, Vector3 Along, Vector3 Side, float Closing)> rings = [];

        // Off every axis, so that no path starts parallel to it; carried along, it keeps the tube from twisting.
        var side = V(.011f, .017f, 1);
        for (int i = 0; i <= last; i++)
        {
            // An inner point takes the direction between its two neighbours, which halves the
            // bend; an end has only one. Those points must differ, or the direction is not finite
            // and AddCorner throws.
            var along = Vector3.Normalize(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]);
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            // Only the ends get extra rings. With 2 steps, a path of two points has 3 rings at
            // each end, closing from -90 to 0 and from 0 to 90 degrees, so the tube reaches r past
            // both points.
            for (int cap = i == 0 ? -steps : 0; cap <= (i == last ? steps : 0); cap++)
                rings.Add((path[i], along, side, cap * PI / 2 / steps));
        }
        shape.Sheet(around, rings.Count - 1, colour, Point);

        (Vector3, Vector3) Point(int u, int v)
        {
            var ring = rings[v];
            var spoke = Spoke(u, around);
            var outwards = ring.Side * spoke.X + Vector3.Cross(ring.Along, ring.Side) * spoke.Y;
            var normal = outwards * Cos(ring.Closing) + ring.Along * Sin(ring.Closing);
            return (ring.Centre + normal * r, normal);
        }
    }

    private static Vector3 Spoke(int index, int count) => V(Cos(index * Tau / count), Sin(index * Tau / count), 0);
}
