/*
 * Draws small props into a Shape through extension methods, so a set can place them with one call.
 * Most of them open a placement scope from the given point and size, then draw in fixed local
 * units, which lets one set of numbers serve at any scale. Tyres and the line of Bunting work
 * straight in the caller's coordinates instead. The using scopes for placement and finish close
 * when the method returns, so the caller's own settings apply again.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models;

/// <summary>Workshop odds and ends that any set may use. Each stands on the given point.</summary>
public static class Props
{
    /// <summary>Bright colours, in an order in which neighbours differ well.</summary>
    public static readonly Vector3[] Festive = [Red, Sun, Blue, Leaf, Orange, Grape];

    public static void Tin(this Shape shape, float x, float y, float z, Vector3 colour, float size = 1)
    {
        using var placed = shape.At(x, y, z, s: size);
        shape.Lathe(0, 0, 0, .06f, colour, P(.3f, 0), P(.38f, 0), P(.38f, .72f));
        // The band's radius of .39 clears the .38 wall by .01, and the spot at .395 clears the
        // band in turn. Bring any of them level and the lower layer shows through.
        shape.Lathe(0, .2f, 0, .02f, Cream, P(.39f, 0), P(.39f, .32f));
        shape.Drum(0, .7f, 0, .41f, .1f, .04f, Mix(colour, White, .35f));
        shape.Spot(0, .36f, .395f, .11f, colour);
    }

    public static void Tyres(this Shape shape, float x, float z, params Vector3[] colours)
    {
        using var rubber = shape.Finish(.3f);
        Vector2[] section = [P(.45f, 0), P(.75f, 0), P(.75f, .48f), P(.33f, .48f), P(.33f, 0)];
        // The section is .48 high, the same as the step between levels, so each tyre rests on the
        // one below. The sine nudges them out of line without chance: level 0 stays put, level 1
        // moves by about .05 and level 2 by about -.08. No colours means no tyres.
        foreach (var (level, colour) in colours.Index())
            shape.Lathe(x + Sin(level * 2.4f) * .08f, level * .48f, z, .2f, colour, section);
    }

    public static void Cone(this Shape shape, float x, float z, float size = 1)
    {
        // The turn comes from x, so cones in a row stand at different angles yet come out the same
        // on each build. At x = 2 it is 74 degrees.
        using var placed = shape.At(x, 0, z, s: size, ry: x * 37);
        shape.Box(0, .06f, 0, .7f, .13f, .7f, .045f, Orange);
        shape.Lathe(0, .1f, 0, .08f, Orange, P(.28f, 0), P(.08f, .75f), P(0, .75f));
        // The stripe follows the cone's slope about .01 outside it: at height .28 the cone's
        // radius is about .205 and the stripe's .215.
        shape.Lathe(0, .1f, 0, .01f, White, P(.215f, .28f), P(.16f, .49f));
    }

    public static void Plant(this Shape shape, float x, float y, float z, Vector3 pot, float size = 1)
    {
        using var placed = shape.At(x, y, z, s: size);
        shape.Lathe(0, 0, 0, .06f, pot, P(0, 0), P(.28f, 0), P(.4f, .55f), P(0, .55f));
        // Leaves 0 to 5 lean out 34 degrees at steps of 60 around the pot; leaf 6 stands upright
        // in the middle.
        for (int leaf = 0; leaf < 7; leaf++)
            using (shape.At(0, .45f, 0, ry: leaf * 60, rx: leaf == 6 ? 0 : 34))
                shape.Blob(0, .45f, 0, .17f, .45f, .08f, leaf % 2 == 0 ? Leaf : Pine);
    }

    /// <summary>A building block with a star on its front.</summary>
    public static void Block(
        this Shape shape,
        float x,
        float y,
        float z,
        Vector3 colour,
        float size = 1,
        float turn = 0
    )
    {
        // The box is drawn about its centre, so it is raised by half its size to stand on y. With
        // y = 0 and size 2, it is centred at 1 and fills 0 to 2.
        using var placed = shape.At(x, y + size / 2, z, s: size, ry: turn);
        shape.Box(0, 0, 0, 1, 1, 1, .13f, colour);
        shape.Slab(0, 0, .5f, .07f, .025f, .04f, Cream, Star(.33f));
    }

    /// <summary>A cog about the given point, facing +Z, with teeth of the same size whatever their number.</summary>
    public static void Gear(this Shape shape, float x, float y, float z, int teeth, Vector3 colour)
    {
        // The radius grows with the count, so the rim per tooth stays at Tau * .1, about .63, and
        // gears of different sizes mesh. Ten teeth give radius 1.
        float radius = teeth * .1f;
        using var placed = shape.At(x, y, z);
        Vector2 Rim(float tooth, float height) =>
            P(Cos(tooth * Tau / teeth), Sin(tooth * Tau / teeth)) * (radius + height);
        // Four points per tooth, in order of angle: root, tip, tip, root. A tooth spans .6 of its
        // pitch at the root and .3 at the tip, leaving .4 for the gap.
        var outline = Enumerable
            .Range(0, teeth)
            .SelectMany(i =>
                new[] { Rim(i - .3f, -.14f), Rim(i - .15f, .14f), Rim(i + .15f, .14f), Rim(i + .3f, -.14f) }
            );
        shape.Slab(0, 0, 0, .24f, .04f, .04f, colour, [.. outline]);
        shape.Spot(0, 0, .125f, radius * .66f, Mix(colour, White, .35f));
        shape.Disc(0, 0, .12f, radius * .28f, .16f, Cream);
        for (int hole = 0; hole < 3; hole++)
            using (shape.At(0, 0, 0, rz: hole * 120))
                shape.Spot(radius * .47f, 0, .13f, radius * .1f, Mix(colour, Ink, .3f));
    }

    /// <summary>A string of flags from one point to another, seen from +Z.</summary>
    public static void Bunting(this Shape shape, Vector3 from, Vector3 to, float sag, int flags)
    {
        using var shadowless = shape.Finish(.6f, Baker.CastsNoShadow);
        // The middle point drops by twice the sag because a quadratic curve passes halfway between
        // it and the chord. The loop reads line[flags + 1], so it needs flags + 2 points; the two
        // end points carry no flag.
        var line = Curve(from, (from + to) / 2 - V(0, sag * 2, 0), to, flags + 1);
        shape.Tube(.025f, Cream, line);
        for (int i = 1; i <= flags; i++)
        {
            // The neighbours on both sides give the slope at this flag, so it hangs square to the
            // string. Z plays no part, which keeps flags facing +Z.
            var along = line[i + 1] - line[i - 1];
            using (shape.At(line[i].X, line[i].Y, line[i].Z, rz: Atan(along.Y / along.X) / Deg))
                shape.Slab(
                    0,
                    0,
                    0,
                    .06f,
                    .03f,
                    .09f,
                    Festive[i % Festive.Length],
                    P(-.33f, .02f),
                    P(0, -.66f),
                    P(.33f, .02f)
                );
        }
    }
}
