/*
 * Builds the ground of a diorama, and the water, roads, hills and rocks on it, as extension
 * methods on Shape. Most shapes hand a function of two parameters to Surface, which samples it as
 * a grid and works out the normals itself. Along turns a list of ground points into a curve that
 * Ribbon and Dashes both follow, so a road and its markings agree when given the same points.
 * Variation comes from sines, positions or a fixed seed, so a rebuild gives the same result.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>Ground, water and roads, cut finely enough to hold soft shadows.</summary>
public static class Terrain
{
    public static readonly Vector3 Earth = Hex(0xA96C48);
    public static readonly Vector3 Track = Mix(Sand, Wood, .25f);
    public static readonly Vector3 Tarmac = Hex(0x8288B4);
    public static readonly Vector3 Lagoon = Hex(0x4FD2EA);
    public static readonly Vector3 Snow = Hex(0xF2F7FF);

    /// <summary>Gentle, repeatable unevenness between 0 and 1.</summary>
    public static float Mottle(float x, float z) =>
        .5f + .25f * Sin(x * .7f + 1.7f * Sin(z * .6f)) + .25f * Sin(z * 1.1f + 1.3f * Sin(x * .45f + 2));

    public static float Between(this Random random, float from, float to) => float.Lerp(from, to, random.NextSingle());

    /// <summary>A surface that faces upwards, over two parameters from 0 to 1.</summary>
    public static void Surface(
        this Shape shape,
        int nu,
        int nv,
        Func<float, float, Vector3> point,
        Func<Vector3, Vector3> tint
    )
    {
        // Step for the finite differences. The u samples may fall this far outside 0 to 1, so
        // every point function must accept that.
        const float Nudge = .002f;
        shape.Sheet(
            nu,
            nv,
            default,
            (u, v) => (point(u / (float)nu, v / (float)nv), Normal(u / (float)nu, v / (float)nv)),
            tint
        );

        Vector3 Normal(float u, float v)
        {
            // Keeps the v samples inside the surface and off its ends. At the centre of a Pad or
            // Hill, v 0 gives one point for all u, and the cross product would be zero and have no
            // direction.
            v = Math.Clamp(v, 2 * Nudge, 1 - 2 * Nudge);
            var normal = Vector3.Cross(
                point(u + Nudge, v) - point(u - Nudge, v),
                point(u, v + Nudge) - point(u, v - Nudge)
            );
            // Turning the normal upwards frees callers from caring which way round their
            // parameters run.
            return Vector3.Normalize(normal.Y < 0 ? -normal : normal);
        }
    }

    /// <summary>The floor of a location, from the bottom of its picture back to the horizon.</summary>
    public static void Ground(this Shape shape, Func<Vector3, Vector3> tint)
    {
        using var matt = shape.Finish(0);
        // Depth runs from z 6.2 to -19.8 and half the width from 11.5 to 22. The squared term
        // spreads the rows from about .16 apart in front to nearly .5 at the back, which spends
        // detail where it is seen closest.
        shape.Surface(150, 80, (u, v) => V((u * 2 - 1) * (11.5f + v * 10.5f), 0, 6.2f - v * 13 - v * v * 13), tint);
    }

    public static void Meadow(this Shape shape) =>
        shape.Ground(p => Mix(Mix(Leaf, Pine, .22f), Mix(Leaf, Sun, .22f), Mottle(p.X, p.Z)));

    /// <summary>A flat, round-edged patch with a wavy outline, standing on y = 0: a pond, a bed, a beach.</summary>
    public static void Pad(
        this Shape shape,
        float x,
        float z,
        float rx,
        float rz,
        float height,
        Vector3 colour,
        float wave = .06f,
        float power = 2
    ) => shape.Pad(x, z, rx, rz, height, _ => colour, wave, power);

    public static void Pad(
        this Shape shape,
        float x,
        float z,
        float rx,
        float rz,
        float height,
        Func<Vector3, Vector3> tint,
        float wave = .06f,
        float power = 2
    )
    {
        // Larger pads get more rings, and five more are kept for the rounded edge. Radii of 2.6
        // and 2.4 give 13 rings, so the flat top ends at v 13/18, about .72.
        int rings = (int)(Max(rx, rz) * 4) + 3;
        const int EdgeRings = 5;
        float flat = rings / (float)(rings + EdgeRings);
        shape.Surface(48 + rings * 5, rings + EdgeRings, Point, tint);

        Vector3 Point(float u, float v)
        {
            var (sin, cos) = SinCos(u * Tau);
            // Distance to the outline at this angle. Power 2 gives an ellipse and higher powers
            // approach a rectangle: with 8, a diagonal reaches about 1.3 times as far. Adding x to
            // the angle gives pads at different x different coasts.
            float reach = (1 + wave * Coast(u * Tau + x)) / Pow(Pow(Abs(cos), power) + Pow(Abs(sin), power), 1 / power);
            // Runs from 0 to 1.5 radians across the edge rings, almost a quarter turn. The rim
            // then ends just below y 0, leaving no gap, and about 1.2 times the height outside the
            // given radii.
            float over = Max(0, v - flat) / (1 - flat) * 1.5f;
            float inside = Min(v / flat, 1) * reach;
            float lip = Sin(over) * height * 1.2f;
            return V(x + cos * (rx * inside + lip), height * (Cos(over) * 1.1f - .1f), z + sin * (rz * inside + lip));
        }
    }

    /// <summary>
    /// Whole-number frequencies make the outline meet itself after a full turn. The sum stays
    /// within 1.6 either way, so a wave of .06 moves the coast by less than a tenth.
    /// </summary>
    private static float Coast(float angle) =>
        Sin(angle * 3 + 1) * .7f + Sin(angle * 5) * .6f + Sin(angle * 8 + 2) * .3f;

    /// <summary>Adds a hill, and gives the point of its surface above any x and z.</summary>
    public static Func<float, float, Vector3> Hill(
        this Shape shape,
        float x,
        float z,
        float rx,
        float rz,
        float height,
        Func<Vector3, Vector3> tint
    )
    {
        using var matt = shape.Finish(0);
        // The sheet goes 1.1 times as far as the radii, where the parabola is at -.21 of the
        // height, so the rim is buried in the ground.
        shape.Surface(
            40 + (int)(rx * 14),
            12 + (int)(rx * 4),
            (u, v) => On(x + Cos(u * Tau) * v * rx * 1.1f, z + Sin(u * Tau) * v * rz * 1.1f),
            tint
        );
        // The same function shapes the sheet, so things placed with it sit on the hill. Outside
        // the radii it gives points below y 0.
        return On;

        Vector3 On(float px, float pz) => V(px, height * (1 - P((px - x) / rx, (pz - z) / rz).LengthSquared()), pz);
    }

    /// <summary>A smooth line through points on the ground, the first and last of which only steer it.</summary>
    public static Vector3 Along(Vector2[] points, float t)
    {
        // Needs at least four points, as the clamp throws with fewer. Five points make two spans:
        // t .75 gives place 1.5, halfway between the third and the fourth. The clamp on i lets t 1
        // end exactly on the last but one point, and lets t slightly outside 0 to 1 extend the end
        // spans.
        float place = t * (points.Length - 3);
        int i = Math.Clamp((int)place, 0, points.Length - 4);
        var (a, b, c, d, f) = (points[i], points[i + 1], points[i + 2], points[i + 3], place - i);
        // A Catmull-Rom spline: it passes through b at f 0 and c at f 1, while a and d only bend
        // it.
        var point = b + .5f * f * (c - a + f * (2 * a - 5 * b + 4 * c - d + f * (3 * (b - c) + d - a)));
        return V(point.X, 0, point.Y);
    }

    public static void Ribbon(this Shape shape, float width, float height, Vector3 colour, params Vector2[] points)
    {
        using var matt = shape.Finish(0);
        shape.Surface(points.Length * 22, 10 + (int)(width * 4), Point, _ => colour);

        Vector3 Point(float u, float v)
        {
            var side = Vector3.Normalize(
                Vector3.Cross(Along(points, u + .002f) - Along(points, u - .002f), Vector3.UnitY)
            );
            // The cosine crowds the columns towards both edges, where the power of 40 below drops
            // the height to 0. At .9 of the way out the road still has over 98% of its height.
            float across = -Cos(v * PI);
            return Along(points, u) + side * across * width / 2 + V(0, height * (1 - Pow(Abs(across), 40)), 0);
        }
    }

    public static void Dashes(this Shape shape, int count, float radius, float y, params Vector2[] points)
    {
        using var paint = shape.Finish(0, .4f);
        using var flattened = shape.At(0, y, 0, sy: .15f);
        // Each dash fills the middle 44% of its share of the curve and is a straight tube between
        // two points on it, so sharp bends need a higher count.
        for (int i = 0; i < count; i++)
            shape.Tube(radius, Cream, Along(points, (i + .28f) / count), Along(points, (i + .72f) / count));
    }

    public static void Ripples(this Shape shape, Rect area, float size, Func<float, float, bool> isOpenWater)
    {
        // A fixed seed repeats the ripples on every build. Numbers are drawn in loop order, and
        // two only where the water is open, so a change to isOpenWater also shifts the ripples
        // after it. The size must be above 0, or the loops don't end.
        var random = new Random(8);
        for (float z = area.Min.Y; z < area.Max.Y; z += size * 2.6f)
        for (float x = area.Min.X + random.Between(0, 2); x < area.Max.X; x += size * random.Between(2.6f, 7))
            if (isOpenWater(x, z))
                shape.Ripple(x, z + random.Between(-.4f, .4f), size * random.Between(.7f, 1.2f));
    }

    private static void Ripple(this Shape shape, float x, float z, float size)
    {
        using var foam = shape.Finish(0, .8f);
        using var place = shape.At(x, .02f, z, s: size);
        // Three crests and two troughs over a width of 1: y is .11 at the middle and both ends,
        // and .01 halfway between.
        shape.Tube(
            .035f,
            Mix(Sky, White, .7f),
            [.. Enumerable.Range(-10, 21).Select(i => V(i * .05f, .11f - .1f * Abs(Sin(i * PI / 10)), 0))]
        );
    }

    /// <summary>The foam round something that stands in water.</summary>
    public static void Wake(this Shape shape, float x, float z, float rx, float rz)
    {
        using var foam = shape.Finish(0, .55f);
        // The wide, thin ring lies lower than the white pad after it, so it shows only around the
        // outside.
        shape.Pad(x, z, rx + .35f, rz + .45f, .012f, Mix(Lagoon, White, .3f));
        shape.Pad(x, z, rx, rz, .04f, Mix(Sky, White, .85f), .05f);
    }

    public static void Rock(this Shape shape, float x, float z, float size)
    {
        // The turn comes from x, so rocks differ by place yet repeat on every build.
        using var place = shape.At(x, 0, z, ry: x * 70, rz: 8, s: size);
        using var matt = shape.Finish(.15f);
        shape.Blob(0, .15f, 0, .6f, .45f, .5f, Mix(Steel, Grape, .14f), 2.5f);
        shape.Blob(.6f, .05f, .25f, .32f, .24f, .3f, Mix(Steel, Cream, .3f), 2.4f);
    }

    public static void Peak(this Shape shape, float x, float z, float radius, float height, Vector3 rock)
    {
        using var place = shape.At(x, 0, z, ry: x * 50, sx: radius, sy: height, sz: radius * .8f);
        using var matt = shape.Finish(.05f);
        shape.Surface(96, 30, (u, v) => Slope(u, v * 1.2f), p => Mix(Mix(rock, White, .25f), rock, p.Y * 1.6f));
        // The snow follows the same slope down to between .40 and .52, in seven waves. It is
        // lifted by .05, which shrinks to 0 at its edge so that it closes onto the rock.
        shape.Surface(
            96,
            20,
            (u, v) => Slope(u, v * (.46f + .06f * Sin(u * Tau * 7))) + V(0, .05f * (1 - Pow(v, 14)), 0),
            _ => Snow
        );

        static Vector3 Slope(float around, float down)
        {
            // Five ridges that grow with the way down. The .012 under the root rounds off what
            // would be a pointed cone, with its top at .98, and at 1.2 the foot is below the
            // ground.
            float reach = down * (1 + .09f * down * Sin(around * Tau * 5));
            return V(Cos(around * Tau) * reach, 1.1f * (1 - Sqrt(down * down + .012f)), Sin(around * Tau) * reach);
        }
    }
}
