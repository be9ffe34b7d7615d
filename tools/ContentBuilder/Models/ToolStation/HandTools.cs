/*
 * Draws seven tools and holds the metal colour that Gadgets shares. ToolModels.Build runs one
 * method per tool, with the cell scale and glossy finish already set, and the methods do not
 * depend on one another. The tools face +Z, and their pieces are sunk into each other so that no
 * gaps show at the joints.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ToolStation;

internal static class HandTools
{
    /// <summary>Darker than the palette's steel, which would be lost against the cream board.</summary>
    public static readonly Vector3 Metal = Mix(Steel, Blue, .06f);

    public static void Hammer(Shape shape)
    {
        // The claw reaches 1.3 to the right and the striking face only .72 to the left, so the
        // whole hammer is shifted to sit about evenly round the middle of its cells.
        using var overHandle = shape.At(-.27f, 0, 0);
        var head = Metal;
        shape.Tube(.18f, Wood, V(0, -.4f, 0), V(0, 1.28f, 0));
        shape.Lathe(
            0,
            -1.44f,
            0,
            .16f,
            Red,
            P(0, 0),
            P(.33f, 0),
            P(.25f, .45f),
            P(.29f, .9f),
            P(.25f, 1.3f),
            P(0, 1.3f)
        );
        shape.Drum(0, -.22f, 0, .28f, .17f, .08f, Sun);
        shape.Box(0, .98f, 0, .68f, .76f, .62f, .2f, head);
        // Turning by 90 points the drums' Y axis to the left, so .2 and .42 are distances from the
        // handle to the neck and the striking face.
        using (shape.At(0, .98f, 0, rz: 90))
        {
            shape.Drum(0, .2f, 0, .26f, .3f, .05f, head);
            shape.Drum(0, .42f, 0, .38f, .3f, .11f, Metal);
        }
        shape.Slab(
            0,
            0,
            0,
            .46f,
            .13f,
            .3f,
            head,
            P(.1f, .7f),
            P(.7f, .8f),
            P(1.3f, .42f),
            P(.92f, 1.22f),
            P(.1f, 1.34f)
        );
        shape.Slab(0, .98f, .31f, .08f, .03f, .03f, Sun, Star(.23f));
    }

    public static void Saw(Shape shape)
    {
        const int Teeth = 7;
        // Odd points drop by .26 to make the teeth, and the line climbs .012 a step so that the
        // blade narrows. Point 1 is (-.605, -.528). The count is odd, so the row ends on a high
        // point and joins the toe without half a tooth.
        var edge = Enumerable
            .Range(0, Teeth * 2 + 1)
            .Select(i => P(-.8f + i * .195f, -.28f + i * .012f - i % 2 * .26f));
        shape.Slab(0, 0, 0, .16f, .05f, .07f, Metal, [.. edge, P(1.95f, .3f), P(-.8f, .46f)]);
        shape.Disc(1.62f, .1f, .06f, .09f, .07f, Tyre);
        shape.Box(-.85f, 0, 0, .62f, .98f, .46f, .2f, Orange);
        // The ends of this loop are buried in the orange block, which closes it into a handle.
        // Stretching the depth by 1.3 makes the grip thicker without widening it from the front.
        using (shape.At(0, 0, 0, sz: 1.3f))
            shape.Tube(.155f, Orange, [V(-.9f, .33f, 0), .. Arc(-1.48f, 0, 0, .33f, 90, 270), V(-.9f, -.33f, 0)]);
        foreach (int side in Sides)
            shape.Disc(-.8f, side * .2f, .22f, .1f, .1f, Cream);
    }

    public static void Spanner(Shape shape)
    {
        // The arc runs from 116 degrees round the bottom to 424, which is 64, and so leaves 52
        // degrees open at the top. The last three points go back from right to left and cut the
        // notch between the jaws. They have to stay in that order or the outline would cross
        // itself.
        Vector2[] jaws = [.. FlatArc(0, .94f, .53f, 116, 424, 18), P(.2f, .92f), P(0, .78f), P(-.2f, .92f)];
        shape.Slab(0, 0, 0, .42f, .09f, .09f, Sun, jaws);
        shape.Box(0, -.1f, 0, .46f, 1.5f, .32f, .14f, Sun);
        shape.Box(0, -.08f, .14f, .2f, .85f, .1f, .05f, Sky);
        using (shape.At(0, -1.02f, 0, sz: 1.35f))
            shape.Ring(0, 0, 0, .29f, .145f, Sun);
    }

    public static void Screwdriver(Shape shape)
    {
        shape.Lathe(0, 0, 0, .22f, Leaf, P(0, 0), P(.38f, 0), P(.24f, .36f), P(.38f, .6f), P(.38f, 1.45f), P(0, 1.45f));
        // Five ribs at -96, -48, 0, 48 and 96 degrees cover the front and sides, and the back
        // stays bare. They reach .405 out, just beyond the handle's .38.
        for (int i = -2; i <= 2; i++)
            using (shape.At(0, 0, 0, ry: i * 48))
                shape.Tube(.07f, Pine, V(0, .72f, .335f), V(0, 1.18f, .335f));
        shape.Drum(0, -.14f, 0, .22f, .2f, .07f, Sun);
        shape.Tube(.125f, Metal, V(0, -.9f, 0), V(0, 0, 0));
        // The flat blade begins at -.72, above the shaft's end at -.9, so the two overlap.
        shape.Slab(
            0,
            0,
            0,
            .2f,
            .06f,
            .07f,
            Metal,
            P(-.13f, -1.45f),
            P(.13f, -1.45f),
            P(.25f, -1),
            P(.1f, -.72f),
            P(-.1f, -.72f),
            P(-.25f, -1)
        );
    }

    public static void Pliers(Shape shape)
    {
        foreach (int side in Sides)
        {
            // Only the right half is described, and a side of -1 mirrors it. The halves meet at x
            // = 0 between .3 and .7, while the tips stay .14 out and leave a gap.
            using var mirrored = shape.At(0, 0, 0, sx: side);
            shape.Slab(
                0,
                0,
                0,
                .36f,
                .08f,
                .09f,
                Metal,
                P(0, .3f),
                P(.52f, .42f),
                P(.62f, .9f),
                P(.38f, 1.46f),
                P(.14f, 1.44f),
                P(.13f, 1.14f),
                P(.25f, .97f),
                P(0, .7f)
            );
            shape.Tube(.17f, Metal, V(0, .4f, 0), V(.36f, -.05f, 0));
            shape.Tube(.235f, Grape, Curve(V(.4f, -.14f, 0), V(.88f, -.6f, 0), V(.62f, -1.22f, 0)));
            // The collar's tilt of 42 lies between the slopes of the arm and of the grip, so it
            // covers the bend where they join.
            using (shape.At(.31f, -.03f, 0, rz: 42))
                shape.Drum(0, -.08f, 0, .27f, .16f, .07f, Sun);
        }
        shape.Disc(0, .46f, 0, .34f, .5f, Mix(Metal, Tyre, .3f));
        shape.Disc(0, .46f, .24f, .15f, .12f, Sun);
    }

    public static void Brush(Shape shape)
    {
        var paint = Mix(Pink, Red, .3f);
        using (shape.At(0, 1.16f, 0, sz: 1.3f))
            shape.Ring(0, 0, 0, .19f, .115f, Teal);
        shape.Slab(
            0,
            0,
            0,
            .36f,
            .12f,
            .22f,
            Teal,
            P(-.46f, -.35f),
            P(.46f, -.35f),
            P(.46f, .12f),
            P(.15f, .28f),
            P(.22f, 1.04f),
            P(-.22f, 1.04f),
            P(-.15f, .28f),
            P(-.46f, .12f)
        );
        shape.Box(0, -.32f, 0, .98f, .36f, .48f, .1f, Metal);
        foreach (int side in Sides)
            shape.Ball(side * .25f, -.32f, .23f, .06f, Cream);
        // Tufts .21 wide stand .18 apart, so they merge into one row of bristles.
        for (int i = -2; i <= 2; i++)
        {
            using var tuft = shape.At(i * .18f, 0, 0, sz: 1.6f);
            shape.Tube(.105f, Mix(Wood, Sun, .45f), V(0, -.45f, 0), V(0, -1.2f, 0));
            // The paint is thicker than the tuft and goes past its end, so it hides the tip. Its
            // upper edge alternates to look uneven. The test is against 0 because -1 % 2 is -1 in
            // C#.
            shape.Tube(.125f, paint, V(0, i % 2 == 0 ? -1.1f : -.96f, 0), V(0, -1.33f, 0));
        }
    }

    public static void Roller(Shape shape)
    {
        // The drums' Y axis now points left, so the roller runs from x = .66 to -.94.
        using (shape.At(.66f, 1.03f, 0, rz: 90))
        {
            using (shape.Finish(.15f, .08f))
                shape.Drum(0, 0, 0, .39f, 1.6f, .17f, Mix(Pink, Red, .25f));
            // The bands are centred at .4, .8 and 1.2, the quarters of the roller's 1.6, and stand
            // out by .015. They are outside the duller finish, so they stay glossy.
            for (int i = 1; i <= 3; i++)
                shape.Drum(0, i * .4f - .07f, 0, .405f, .14f, .04f, White);
        }
        // The wire starts inside the roller and ends inside the grip, which hides both ends. The
        // points must follow the path in order, since the tube is drawn from one to the next.
        Vector3[] wire =
        [
            V(.6f, 1.03f, 0),
            .. Curve(V(.7f, 1.03f, 0), V(.9f, 1.03f, 0), V(.9f, .8f, 0), 5),
            .. Curve(V(.9f, .62f, 0), V(.9f, .4f, 0), V(.6f, .38f, 0), 5),
            .. Curve(V(.45f, .37f, 0), V(.25f, .35f, 0), V(.25f, .15f, 0), 5),
            V(.25f, -.2f, 0),
        ];
        shape.Tube(.085f, Metal, wire);
        shape.Tube(.245f, Leaf, V(.25f, -.35f, 0), V(.25f, -1.2f, 0));
        shape.Drum(.25f, -.24f, 0, .29f, .18f, .08f, Sun);
    }
}
