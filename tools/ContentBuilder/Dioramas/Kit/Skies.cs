/*
 * Draws the far scenery of a diorama into a Shape: a graded wall of colour at z -38, and the sun,
 * rainbow, clouds, balloons, gulls and smoke that stand before it. The things that move are placed
 * first and opened as a named cut-out second, because Layer takes the cut-out's frame as the point
 * it moves about. Places, finishes and cut-outs last until their using scope closes, so their
 * order within a method decides what belongs to the moving picture.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>The sky behind a location, and what floats in it.</summary>
public static class Skies
{
    public static void Backdrop(this Shape shape, Vector3 horizon, Vector3 zenith)
    {
        using var unlit = shape.Finish(0, 1);
        // The wall spans y -5 to 7, but the colours blend only between y -2 and 5: at 1.5 the mix
        // is one half, and beyond either end the clamp holds a plain colour.
        shape.Quad(V(-32, -5, -38), V(64, 0, 0), V(0, 12, 0), zenith, 1, p =>
            Mix(horizon, zenith, Math.Clamp((p.Y + 2) / 7, 0, 1))
        );
    }

    public static void Sunshine(this Shape shape, float x, float y)
    {
        var yellow = Hex(0xFFE14D);
        using var place = shape.At(x, y, -36, rx: -5);
        using var unlit = shape.Finish(0, .85f);
        shape.Blob(0, 0, 0, 1.05f, 1.05f, .5f, yellow);
        // Opened after the disc is drawn, so only the rays turn. They start at 1.38, clear of the
        // disc's 1.05, and end by turns at 1.62 and 1.78.
        using var rays = shape.Cutout("SunRays", Motion.Turn);
        for (int i = 0; i < 12; i++)
            using (shape.At(0, 0, 0, rz: i * 30))
                shape.Tube(.12f, yellow, V(1.38f, 0, 0), V(1.62f + i % 2 * .16f, 0, 0));
    }

    public static void Cloud(this Shape shape, float x, float y, float z, float size)
    {
        // Clouds at x 0 or more are mirrored, so the two sides of the sky don't show the same
        // outline.
        using var place = shape.At(x, y, z, s: size, sx: x < 0 ? 1 : -1);
        using var cutout = shape.Cutout("Cloud", Motion.Drift);
        shape.Puff();
    }

    public static void Puff(this Shape shape)
    {
        // The undersides of the three balls lie between -.5 and -.54, and the wide blob reaches
        // -.56, which gives the cloud a nearly flat base.
        using var bright = shape.Finish(0, .62f);
        shape.Ball(-.2f, .35f, 0, .85f, White);
        shape.Ball(.75f, .12f, .15f, .62f, White);
        shape.Ball(-1.1f, -.02f, .15f, .52f, White);
        shape.Blob(0, -.18f, .2f, 1.85f, .38f, .75f, White, 2.4f);
    }

    public static void Smoke(this Shape shape, float x, float y, float z, float size)
    {
        using var place = shape.At(x, y, z, s: size);
        using var cutout = shape.Cutout("Smoke", Motion.Pulse);
        using var bright = shape.Finish(0, .6f);
        shape.Ball(0, .2f, 0, .14f, White);
        shape.Blob(.16f, .52f, 0, .22f, .19f, .2f, White);
        shape.Blob(.5f, .9f, 0, .33f, .26f, .26f, White);
        shape.Ball(.76f, .86f, .1f, .18f, White);
    }

    public static void Rainbow(this Shape shape, float x, float y, float radius)
    {
        using var soft = shape.Finish(0, .85f);
        Vector3[] bands = [Red, Orange, Sun, Leaf, Blue, Grape];
        // Bands step inwards by .33 while each tube is .4 thick, so neighbours overlap without
        // gaps. The sixth has a radius 1.65 less than the first, so the radius given must be well
        // above that.
        for (int i = 0; i < bands.Length; i++)
            shape.Tube(.2f, Mix(bands[i], White, .3f), Arc(x, y, -34, radius - i * .33f, 0, 180, 60));
    }

    public static void Balloon(this Shape shape, float x, float y, float z, float size, Vector3 colour, Vector3 stripe)
    {
        using var place = shape.At(x, y, z, s: size);
        using var cutout = shape.Cutout("Balloon", Motion.Hover);
        // The outer turn comes first, so the offset of .36 points outwards from the axis for each
        // of the twelve panels. An even count is needed for the two colours to alternate all the
        // way round.
        for (int i = 0; i < 12; i++)
            using (shape.At(0, 0, 0, ry: i * 30))
            using (shape.At(0, 0, .36f, rx: 17))
                shape.Blob(0, 0, 0, .38f, 1.08f, .58f, i % 2 == 0 ? colour : stripe);
        shape.Lathe(0, -1.25f, 0, .05f, colour, P(0, 0), P(.26f, 0), P(.42f, .35f));
        foreach (int side in Sides)
            shape.Tube(.02f, Cream, V(side * .24f, -1.2f, .1f), V(side * .2f, -1.6f, .1f));
        shape.Box(0, -1.72f, 0, .5f, .36f, .5f, .1f, Wood);
        shape.Box(0, -1.56f, 0, .58f, .1f, .58f, .05f, Sand);
    }

    public static void Gull(this Shape shape, float x, float y, float z, float size)
    {
        // The tilt grows with x, 15 degrees at x 10, so gulls in different places lean
        // differently.
        using var place = shape.At(x, y, z, rz: x * 1.5f, s: size);
        using var cutout = shape.Cutout("Gull", Motion.Hover);
        using var bright = shape.Finish(0, .5f);
        foreach (int side in Sides)
            shape.Tube(.06f, White, Curve(V(0, 0, 0), V(side * .3f, .4f, 0), V(side * .7f, .14f, 0)));
        shape.Ball(0, 0, .05f, .13f, White);
        shape.Ball(0, -.03f, .18f, .05f, Orange);
    }
}
