/*
 * Adds houses, their doors and windows, and fittings such as fences, flags, crates and wheels to a
 * Shape. House leads the chain: it works out the height of the eaves, has Gabled build the walls
 * and roof, then sets Door, Porthole and Window against the front. The smaller pieces draw
 * relative to the current scope, so they can also be turned or tilted and used on figures. Scopes
 * opened here close before the method returns, which leaves the caller's placement and finish as
 * they were.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>Houses and their fittings. Each stands on the origin with its front wall at z = 0.</summary>
public static class Buildings
{
    public static readonly Vector3[] Festive = [Red, Sun, Blue, Cream, Orange, Grape];
    /// <summary>
    /// Shared by portholes, windows given no pane colour and the plane's canopy, so a change here
    /// recolours them together.
    /// </summary>
    public static readonly Vector3 Glass = Mix(Sky, Blue, .15f);

    /// <summary>
    /// Lists the outline counter-clockwise, starting .2 below the ground. The arc's centre lies
    /// half a width below the top: for .88 by 1.38 the radius is .44, the centre is at .94 and the
    /// crown at 1.38. The height must be at least half the width, or the sides would run downwards.
    /// </summary>
    public static Vector2[] Archway(float width, float height) =>
        [P(-width / 2, -.2f), P(width / 2, -.2f), .. FlatArc(0, height - width / 2, width / 2, 0, 180, 10)];

    /// <summary>Walls under a pitched roof, with the gable to the front.</summary>
    public static void Gabled(this Shape shape, float width, float eaves, float depth, Vector3 wall, Vector3 roof)
    {
        const float Pitch = 38;
        // Half the width times the tangent of the pitch is the rise of the gable. A house 2.7 wide
        // rises 1.35 * .78, about 1.05. The slope below is the matching hypotenuse, 1.71, plus .4
        // of overhang.
        float ridge = eaves + width / 2 * Tan(Pitch * Deg);
        float slope = width / 2 / Cos(Pitch * Deg) + .4f;
        using var matt = shape.Finish(.15f);
        shape.Slab(
            0,
            0,
            -depth / 2,
            depth,
            .1f,
            .1f,
            wall,
            P(-width / 2, -.2f),
            P(width / 2, -.2f),
            P(width / 2, eaves),
            P(0, ridge),
            P(-width / 2, eaves)
        );
        // Each half of the roof pivots at the ridge, with local X running down the slope. Rows are
        // a quarter of the slope apart but .16 wider than that, so they overlap, and each sits
        // .015 lower than the one above it.
        foreach (int side in Sides)
            using (shape.At(0, ridge + .1f, -depth / 2, rz: -side * Pitch))
                for (int row = 0; row < 4; row++)
                    shape.Box(
                        side * slope * (row + .45f) / 4,
                        -row * .015f,
                        0,
                        slope / 4 + .16f,
                        .28f,
                        depth + .55f,
                        .12f,
                        Mix(roof, White, row % 2 * .08f)
                    );
        // Covers the seam where the two halves meet.
        shape.Tube(.19f, roof, V(0, ridge + .16f, .16f), V(0, ridge + .16f, -depth - .1f));
    }

    /// <summary>
    /// Expects at least one floor: that puts the eaves at 1.75, above the door's top at 1.38. Each
    /// further floor adds 1.25, the same step the windows use.
    /// </summary>
    public static void House(this Shape shape, int floors, Vector3 wall, Vector3 roof)
    {
        float eaves = .5f + floors * 1.25f;
        shape.Gabled(2.7f, eaves, 2.6f, wall, roof);
        // The foot of the chimney is at eaves + .5. At x = .75 the gable line is at about eaves +
        // .47, so the foot is hidden within the thickness of the roof.
        shape.Box(.75f, eaves + .95f, -1.2f, .42f, .9f, .42f, .07f, Cream);
        shape.Box(.75f, eaves + 1.4f, -1.2f, .54f, .16f, .54f, .07f, roof);
        shape.Door(-.58f, roof);
        shape.Porthole(0, eaves + .25f, .22f);
        // The ground floor gets no window on the negative side, where the door is. Two floors give
        // three windows.
        for (int floor = 0; floor < floors; floor++)
            foreach (int side in Sides)
                if (floor > 0 || side > 0)
                    shape.Window(side * .6f, .9f + floor * 1.25f, roof);
    }

    public static void Door(this Shape shape, float x, Vector3 colour)
    {
        shape.Slab(x, 0, 0, .14f, .05f, .1f, Cream, Archway(.88f, 1.38f));
        shape.Slab(x, 0, .04f, .14f, .04f, .1f, colour, Archway(.66f, 1.27f));
        shape.Ball(x + .18f, .6f, .13f, .055f, Sun);
    }

    public static void Window(this Shape shape, float x, float y, Vector3 sill, Vector3? pane = null)
    {
        shape.Slab(x, y, 0, .12f, .05f, .14f, Cream, Oblong(.76f, .8f));
        using (shape.Finish(.8f, .55f))
            shape.Slab(x, y, .03f, .08f, .02f, .08f, pane ?? Glass, Oblong(.58f, .62f));
        shape.Box(x, y, .07f, .05f, .64f, .05f, .02f, Cream);
        shape.Box(x, y, .07f, .6f, .05f, .05f, .02f, Cream);
        shape.Box(x, y - .43f, .1f, .84f, .15f, .24f, .06f, sill);
        for (int i = 0; i < 4; i++)
            shape.Ball(x - .3f + i * .2f, y - .32f, .15f, .085f, i % 2 == 0 ? Pine : Pink);
    }

    public static void Porthole(this Shape shape, float x, float y, float radius, float z = 0)
    {
        shape.Ring(x, y, z + .03f, radius, radius * .24f, Cream);
        using var bright = shape.Finish(.8f, .55f);
        shape.Spot(x, y, z + .03f, radius, Glass);
    }

    /// <summary>A tapering tower of bands in two colours.</summary>
    public static void Banded(
        this Shape shape,
        float bottom,
        float top,
        float height,
        int bands,
        Vector3 odd,
        Vector3 even
    )
    {
        // Adjoining bands share a radius, so the taper has no steps. A cone from .27 to .07 in
        // three bands passes through about .20 and .14. The first band, i = 0, takes the colour
        // called odd.
        for (int i = 0; i < bands; i++)
        {
            float Radius(int band) => float.Lerp(bottom, top, band / (float)bands);
            shape.Lathe(
                0,
                i * height / bands,
                0,
                .04f,
                i % 2 == 0 ? odd : even,
                P(0, 0),
                P(Radius(i), 0),
                P(Radius(i + 1), height / bands),
                P(0, height / bands)
            );
        }
    }

    public static void Fence(this Shape shape, float from, float to, float z, Vector3 colour)
    {
        using var matt = shape.Finish(.15f);
        // Posts stand .95 apart from the start, so the last one reaches the far end only if the
        // length is a multiple of .95. The rails span the full length regardless. The start has to
        // be the smaller x.
        for (float x = from; x <= to; x += .95f)
            shape.Box(x, .45f, z, .24f, 1.2f, .16f, .08f, colour);
        foreach (float y in (float[])[.35f, .76f])
            shape.Box((from + to) / 2, y, z - .1f, to - from, .17f, .1f, .05f, colour);
    }

    public static void Bunting(this Shape shape, Vector3 from, Vector3 to, int flags)
    {
        const float Smaller = .62f;
        // Dividing the ends by the scale cancels it for them, so the string still meets both
        // points while the flags shrink. The sag is not divided and shrinks too.
        using (shape.At(0, 0, 0, s: Smaller))
            Models.Props.Bunting(shape, from / Smaller, to / Smaller, sag: .7f, flags);
    }

    public static void Flag(this Shape shape, float x, float y, float z, float size, Vector3 colour)
    {
        using var place = shape.At(x, y, z, s: size);
        shape.Tube(.03f, Cream, V(0, 0, 0), V(0, 1, 0));
        shape.Ball(0, 1.03f, 0, .06f, Sun);
        shape.Slab(0, .75f, 0, .05f, .02f, .05f, colour, P(0, -.22f), P(.65f, 0), P(0, .22f));
    }

    public static void Cone(this Shape shape, float x, float z)
    {
        using var place = shape.At(x, 0, z, ry: x * 30);
        shape.Box(0, .06f, 0, .66f, .12f, .66f, .06f, Orange);
        shape.Banded(.27f, .07f, .84f, 3, Orange, White);
    }

    public static void Crate(this Shape shape, float x, float y, float z, float size)
    {
        // The turn comes from x, within 25 degrees either way, so crates look varied yet come out
        // the same on each run.
        using var place = shape.At(x, y, z, ry: Sin(x * 5) * 25, s: size);
        using var matt = shape.Finish(.15f);
        for (int plank = 0; plank < 3; plank++)
            shape.Box(0, .17f + plank * .32f, 0, .94f, .31f, .94f, .04f, Mix(Wood, Sand, .35f));
        foreach (int side in Sides)
        foreach (int end in Sides)
            shape.Box(side * .43f, .5f, end * .43f, .17f, 1, .17f, .05f, Wood);
    }

    /// <summary>A wheel whose hub faces both ways along X.</summary>
    public static void Wheel(this Shape shape, float x, float z, float radius, float width, Vector3 hub, int treads = 0)
    {
        // The quarter turn lays the disc's axis along X, and a height equal to the radius rests
        // the tyre on the ground.
        using var place = shape.At(x, radius, z, ry: 90);
        shape.Disc(0, 0, 0, radius * .56f, width + .08f, hub);
        shape.Disc(0, 0, 0, radius * .2f, width + .2f, Cream);
        using var rubber = shape.Finish(.25f);
        shape.Disc(0, 0, 0, radius, width, Tyre);
        // With no treads the loop is skipped and nothing is divided by zero. Treads reach 1.04
        // times the radius.
        for (int i = 0; i < treads; i++)
            using (shape.At(0, 0, 0, rz: i * 360f / treads))
                shape.Box(radius * .93f, 0, 0, radius * .22f, radius * .2f, width * .9f, .06f, Tyre);
    }
}
