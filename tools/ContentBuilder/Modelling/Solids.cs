/*
 * Models boxes, ellipsoids and flat sheets by giving Shape.Sheet a function from grid indices to a
 * position and normal. Box and Blob wrap their grid round until the last column meets the first,
 * where AddCorner welds the seam. Rows that shrink to a point leave empty triangles, which
 * AddTriangle drops.
 */
using static System.MathF;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Modelling;

/// <summary>Boxes, balls and flat sheets.</summary>
public static class Solids
{
    /// <summary>A flat sheet that faces Cross(du, dv), cut into cells so that it can hold baked light.</summary>
    public static void Quad(
        this Shape shape,
        Vector3 corner,
        Vector3 du,
        Vector3 dv,
        Vector3 colour,
        float cell = .6f,
        Func<Vector3, Vector3>? tint = null
    )
    {
        // Rounding up keeps cells no longer than cell: a side of 1.5 at .6 gives 3 cells of .5. A
        // side of zero length has no normal, so AddCorner throws.
        int nu = (int)Ceiling(du.Length() / cell);
        int nv = (int)Ceiling(dv.Length() / cell);
        shape.Sheet(nu, nv, colour, (u, v) => (corner + du * u / nu + dv * v / nv, Vector3.Cross(du, dv)), tint);
    }

    /// <summary>A box about its centre, with edges rounded by r.</summary>
    public static void Box(
        this Shape shape,
        float x,
        float y,
        float z,
        float w,
        float h,
        float d,
        float r,
        Vector3 colour
    )
    {
        r = Min(r, Min(w, Min(h, d)) / 2);
        int steps = shape.Steps(r);
        int perQuarter = steps + 1;
        int top = 2 * perQuarter + 1;
        var core = V(w, h, d) / 2 - new Vector3(r);
        shape.Sheet(4 * perQuarter, top, colour, Point);

        // A ball whose eight quarters are pushed apart, closed above and below.
        (Vector3, Vector3) Point(int u, int v)
        {
            if (v == 0 || v == top)
                return (V(x, y + (v == 0 ? -h : h) / 2, z), V(0, v == 0 ? -1 : 1, 0));
            // With 2 steps a quarter has 3 columns. Columns 2 and 3 both face 90 degrees but
            // belong to corners on opposite sides in x, so the flat side lies between them.
            int quarter = u / perQuarter % 4;
            int half = (v - 1) / perQuarter;
            float around = (quarter + u % perQuarter / (float)steps) * PI / 2;
            float up = (half - 1 + (v - 1) % perQuarter / (float)steps) * PI / 2;
            var normal = V(Cos(around) * Cos(up), Sin(up), Sin(around) * Cos(up));
            var outwards = V(quarter is 0 or 3 ? 1 : -1, half * 2 - 1, quarter < 2 ? 1 : -1);
            return (V(x, y, z) + core * outwards + normal * r, normal);
        }
    }

    public static void Ball(this Shape shape, float x, float y, float z, float r, Vector3 colour) =>
        shape.Blob(x, y, z, r, r, r, colour);

    public static void Ball(this Shape shape, Vector3 centre, float r, Vector3 colour) =>
        shape.Ball(centre.X, centre.Y, centre.Z, r, colour);

    /// <summary>An ellipsoid; a power above 2 fills it out towards a cushion.</summary>
    public static void Blob(
        this Shape shape,
        float x,
        float y,
        float z,
        float rx,
        float ry,
        float rz,
        Vector3 colour,
        float power = 2
    )
    {
        var radii = V(rx, ry, rz);
        // Higher powers bulge further, so they ask for more segments: power 4 counts as twice the
        // radius.
        int steps = Math.Max(rx > .08f && !shape.IsStandIn ? 3 : 2, shape.Steps(Max(rx, Max(ry, rz)) * power / 2));
        shape.Sheet(4 * steps, 2 * steps, colour, Point);

        (Vector3, Vector3) Point(int u, int v)
        {
            float around = u * PI / 2 / steps;
            float back = v * PI / 2 / steps;
            var unit = V(Cos(around) * Sin(back), Sin(around) * Sin(back), Cos(back));
            // Scales the direction until its powers sum to 1. At power 4 the diagonal (.71, .71,
            // 0) becomes (.84, .84, 0), which fills out the corner.
            unit /= Pow(Pow(Abs(unit.X), power) + Pow(Abs(unit.Y), power) + Pow(Abs(unit.Z), power), 1 / power);
            return (V(x, y, z) + unit * radii, V(Slope(unit.X), Slope(unit.Y), Slope(unit.Z)) / radii);
        }

        // The gradient of that sum; divided by the radii it gives the normal, so no radius may be
        // zero.
        float Slope(float t) => CopySign(Pow(Abs(t), power - 1), t);
    }
}
