/*
 * Builds a rounded solid between an ellipsoid and a box, and lays paint on its front in thin
 * raised coats. The constructor makes the solid; Patch, Eyes and Smile then send a unit disc
 * through Paint, which maps it to x and y, finds the surface there with Front and lifts it along
 * the normal. Line does the same for tubes. The shared _lift rises with each coat, so the order of
 * calls decides what covers what. Paint while the frame in which the skin was made is open, since
 * points are kept in its coordinates.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>A finely cut cushion on whose front a face or markings can be painted, measured from its centre.</summary>
public sealed class Skin
{
    public const string OpenEyes = "Eyes";
    public const string ShutEyes = "Blink";

    private const float CoatThickness = .003f;
    private static readonly Vector3 Blush = Hex(0xFF7C78);
    private static readonly Vector3 Throat = Hex(0x701A3A);
    private static readonly Vector3 Tongue = Hex(0xFF7680);
    private static readonly Vector3 Pupil = Hex(0x221C3E);

    private readonly Shape _shape;
    private readonly Vector3 _centre;
    private readonly Vector3 _radii;
    /// <summary>
    /// With 2 the solid is an ellipsoid; higher powers push it out towards a box.
    /// </summary>
    private readonly float _power;
    /// <summary>
    /// The height of the latest coat above the skin: the first lies at .007, the second at .010.
    /// Without the difference, coats would share a surface and flicker through each other.
    /// </summary>
    private float _lift = .004f;

    /// <param name="cheek">Where the right cheek blushes; the left one mirrors it.</param>
    public Skin(Shape shape, Vector3 centre, Vector3 radii, Vector3 colour, float power = 2.2f, Vector2? cheek = null)
    {
        (_shape, _centre, _radii, _power) = (shape, centre, radii, power);
        // The grid runs 96 steps around the z axis and 64 from the foremost point to the hindmost.
        shape.Sheet(
            96,
            64,
            colour,
            (u, v) => OnSurface(Direction(u * Tau / 96, v * PI / 64)),
            point => Blushed(colour, point, cheek)
        );

        Vector3 Direction(float around, float back)
        {
            // Dividing by this sum's root puts the direction on the surface where the powers of x,
            // y and z add up to 1. With a power of 4, a diagonal of (.71, .71, 0) moves out to
            // (.84, .84, 0).
            var unit = V(Cos(around) * Sin(back), Sin(around) * Sin(back), Cos(back));
            return unit / Pow(Pow(Abs(unit.X), power) + Pow(Abs(unit.Y), power) + Pow(Abs(unit.Z), power), 1 / power);
        }
    }

    /// <summary>The point of the front above x and y.</summary>
    public Vector3 At(float x, float y) => Front(P(x, y)).Point;

    /// <summary>A marking that takes the light as the skin does.</summary>
    public void Patch(float x, float y, float rx, float ry, Vector3 colour, Vector2? cheek = null) =>
        Paint(
            disc => P(x + disc.X * rx, y + disc.Y * ry),
            (_, point) => Blushed(colour, point, cheek),
            Baker.CastsNoShadow
        );

    /// <summary>Glossy eyes, and the happy arches that replace them in a blink. With x = 0 there is only one.</summary>
    public void Eyes(float x, float y, float radius, Vector3 iris, bool whites = false, bool lashes = false)
    {
        int[] sides = x == 0 ? [0] : Sides;
        // Taken once, before either part opens, so that the open and the shut eyes carry the same
        // number.
        string suffix = _shape.Parts.Count.ToString();
        float lift = _lift;
        using (_shape.Part(OpenEyes + suffix))
            foreach (int side in sides)
            {
                // Both eyes start from the same height; otherwise the second would stand further
                // out than the first.
                _lift = lift;
                var centre = P(side * x, y);
                var size = P(radius, radius * 1.2f);
                if (whites)
                {
                    Oval(centre + P(0, radius * .05f), size * 1.4f, _ => Pupil);
                    Oval(centre, size * 1.34f, disc =>
                        Mix(White, Hex(0xD5DAF2), Math.Clamp(disc.Y * 1.6f - .6f, 0, 1))
                    );
                    // The iris moves towards the nose within the white. The lashes below are
                    // placed from the unmoved centre.
                    centre.X -= side * radius * .13f;
                }
                Oval(centre, size, _ => Pupil);
                // The iris is darkest at the top, under the lid, and reaches its full colour from
                // about .69 of the way down.
                Oval(centre, size * .9f, disc =>
                    Mix(Mix(iris, Pupil, .7f), iris, Math.Clamp(.45f - disc.Y * .8f, 0, 1))
                );
                Oval(centre + size * P(0, .08f), size * .66f, _ => Pupil);
                // The highlights are not mirrored, so both eyes seem lit from the same side.
                Oval(centre + size * P(-.32f, .4f), size * .3f, _ => White);
                Oval(centre + size * P(.36f, -.34f), size * .13f, _ => White);
                for (int i = 0; lashes && i < 2; i++)
                {
                    var outwards = P(side * Cos(.45f + i * .45f), Sin(.45f + i * .45f)) * size * (whites ? 1.38f : 1);
                    Line(radius * .09f, Pupil, [P(side * x, y) + outwards, P(side * x, y) + outwards * 1.3f]);
                }
            }
        using (_shape.Part(ShutEyes + suffix))
            foreach (int side in sides)
                Line(radius * .17f, Pupil, FlatArc(side * x, y - radius * .5f, radius, 20, 160));
        // The eyes' coats no longer count, so later paint starts as low as their first oval.
        // Markings that reach under the eyes must be painted before them.
        _lift = lift;
    }

    public void Brows(float x, float y, float width, Vector3 colour)
    {
        // The crown of the arc is at y. Turning it by 12 degrees makes the outer end dip: on the
        // right it runs from 43 to 113 degrees.
        foreach (int side in Sides)
            Line(width * .17f, colour, FlatArc(side * x, y - width, width, 55 - side * 12, 125 - side * 12));
    }

    /// <summary>An open, laughing mouth that hangs from y.</summary>
    public void Smile(float y, float halfWidth, float depth, bool teeth = false)
    {
        Paint(Mouth, (disc, _) => Throat * (.9f - .3f * disc.Y), .8f);
        Line(halfWidth * .06f, Throat * .85f, [.. FlatArc(0, 0, 1, 0, 360, 64).Select(Mouth)]);
        // The tongue is a smaller disc inside the mouth's own, sent through the same mapping, so
        // it bends with the mouth and stays within its edge.
        Paint(disc => Mouth(P(disc.X * .58f, disc.Y * .3f - .66f)), (disc, _) => Tongue * (.95f + .05f * disc.Y), .85f);
        if (!teeth)
            return;
        foreach (int side in Sides)
        {
            var root = At(side * halfWidth * .22f, y - depth * .16f);
            using (_shape.Finish(.6f, .5f))
                _shape.Box(root.X, root.Y, root.Z + .03f, halfWidth * .42f, depth * .62f, .06f, .03f, White);
        }

        // The upper half is squashed to a tenth, and the square of x lifts the corners. For y =
        // .1, a half width of .46 and a depth of .38, the corners reach .27 and the bottom -.28.
        Vector2 Mouth(Vector2 disc) =>
            P(disc.X * halfWidth, y + disc.Y * depth * (disc.Y > 0 ? .1f : 1) + disc.X * disc.X * halfWidth * .36f);
    }

    public void Line(float radius, Vector3 colour, Vector2[] points)
    {
        using var flat = _shape.Finish(.1f, .7f);
        _shape.Tube(radius, colour, [.. points.Select(point => Front(point).Point + Front(point).Normal * _lift)]);
    }

    private void Oval(Vector2 centre, Vector2 size, Func<Vector2, Vector3> colour) =>
        Paint(disc => centre + disc * size, (disc, _) => colour(disc), 1);

    /// <summary>Lays a coat over the earlier ones, in the shape that the unit disc is mapped to.</summary>
    private void Paint(Func<Vector2, Vector2> place, Func<Vector2, Vector3, Vector3> colour, float glow)
    {
        const int Spokes = 48;
        const int Rings = 16;
        using var finish = _shape.Finish(glow < .5f ? .15f : 0, glow);
        _lift += CoatThickness;
        for (int spoke = 0; spoke < Spokes; spoke++)
        for (int ring = 0; ring < Rings; ring++)
        {
            _shape.AddTriangle(Corner(spoke, ring), Corner(spoke, ring + 1), Corner(spoke + 1, ring + 1));
            _shape.AddTriangle(Corner(spoke, ring), Corner(spoke + 1, ring + 1), Corner(spoke + 1, ring));
        }

        int Corner(int spoke, int ring)
        {
            // The remainder makes the last spoke fall exactly on the first, so the disc has no
            // seam. In ring 0 the corners coincide at the centre.
            var disc = P(Cos(spoke % Spokes * Tau / Spokes), Sin(spoke % Spokes * Tau / Spokes)) * ring / Rings;
            var (point, normal) = Front(place(disc));
            return _shape.AddCorner(point + normal * _lift, normal, colour(disc, point));
        }
    }

    private Vector3 Blushed(Vector3 colour, Vector3 point, Vector2? cheek)
    {
        var local = point - _centre;
        if (cheek is null || local.Z < 0)
            return colour;
        // The distance is measured in blush radii, with height counting 1.35 times, so the blush
        // is wider than tall. Its strength is .75 in the middle, about .18 at one radius and
        // almost nothing at two.
        float away = ((P(Abs(local.X), local.Y) - cheek.Value) * P(1, 1.35f)).Length() / (_radii.X * .21f);
        return Mix(colour, Blush, .75f * Exp(-Pow(away, 3) * 1.4f));
    }

    private (Vector3 Point, Vector3 Normal) Front(Vector2 point)
    {
        // Inside the outline, depth is what the powers of x and y leave of 1: with a power of 2,
        // (.6, 0) gives .8. A point outside is pulled back to the rim at depth 0, so a marking may
        // overrun the edge.
        var unit = point / P(_radii.X, _radii.Y);
        float used = Pow(Abs(unit.X), _power) + Pow(Abs(unit.Y), _power);
        return OnSurface(used < 1 ? new(unit, Pow(1 - used, 1 / _power)) : new(unit / Pow(used, 1 / _power), 0));
    }

    private (Vector3 Point, Vector3 Normal) OnSurface(Vector3 unit)
    {
        // The normal is the gradient of the surface equation, which holds only for a unit that
        // lies on it. CopySign restores the sign that Abs removes.
        float Slope(float t) => CopySign(Pow(Abs(t), _power - 1), t);
        return (_centre + unit * _radii, Vector3.Normalize(V(Slope(unit.X), Slope(unit.Y), Slope(unit.Z)) / _radii));
    }
}
