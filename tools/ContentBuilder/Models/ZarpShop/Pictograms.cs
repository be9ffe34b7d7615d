/*
 * Draws small pictures out of thin slabs, flattened tubes and spots. Each picture method stands
 * alone, takes only a Shape and has the same signature, so it can be handed over as an
 * Action<Shape>, as ControlPanel and Fixtures.Picture do. The caller sets place and scale. Layers
 * are kept apart by small steps in z, and the written outlines run counterclockwise as seen from
 * +Z, an order to keep when adding points.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>Pictures in low relief for screens, frames and buttons. Each faces +Z and is about two units across.</summary>
public static class Pictograms
{
    /// <summary>
    /// Points to +X. The tip is at 1.1 times the size and the back at -.6 times, so a size of 1 is
    /// 1.7 long and 2 high.
    /// </summary>
    public static Vector2[] Arrowhead(float size) => [P(-size * .6f, -size), P(size * 1.1f, 0), P(-size * .6f, size)];

    public static void Helicopter(Shape shape)
    {
        // Flattens the round tubes and blobs to about a third of their depth.
        using var flat = shape.At(-.05f, -.08f, 0, sz: .35f);
        shape.Tube(.1f, Sun, V(0, .02f, 0), V(.85f, .2f, 0));
        shape.Blob(-.2f, -.02f, 0, .58f, .43f, .2f, Sun, 2.4f);
        shape.Blob(-.42f, .07f, .18f, .25f, .2f, .08f, White);
        shape.Ring(.87f, .22f, .1f, .17f, .055f, White);
        shape.Tube(.06f, White, V(-.18f, .4f, 0), V(-.18f, .66f, 0));
        // The rotor's middle is at -.175, above the mast at -.18.
        shape.Tube(.085f, White, V(-.85f, .68f, 0), V(.5f, .68f, 0));
        shape.Tube(.07f, White, V(-.75f, -.53f, 0), V(-.6f, -.64f, 0), V(.3f, -.64f, 0));
        foreach (float x in (float[])[-.42f, .05f])
            shape.Tube(.05f, White, V(x, -.4f, -.05f), V(x, -.62f, -.05f));
    }

    public static void Boat(Shape shape)
    {
        // The hull's front is at .02 + .04 = .06, so the portholes at .065 lie just clear of it.
        shape.Slab(0, 0, .02f, .08f, .03f, .12f, Orange, P(-.55f, -.7f), P(.55f, -.7f), P(.9f, -.25f), P(-.9f, -.25f));
        shape.Slab(0, 0, .02f, .08f, .03f, .08f, Red, P(.06f, -.16f), P(.75f, -.16f), P(.06f, .85f));
        shape.Slab(0, 0, .02f, .08f, .03f, .08f, Sun, P(-.65f, -.16f), P(-.06f, -.16f), P(-.06f, .62f));
        foreach (float x in (float[])[-.4f, 0, .4f])
            shape.Spot(x, -.46f, .065f, .08f, Cream);
    }

    public static void Car(Shape shape)
    {
        shape.Slab(.12f, .2f, 0, .08f, .03f, .3f, Red, Oblong(1.05f, .85f));
        shape.Slab(0, -.18f, .03f, .08f, .03f, .26f, Sun, Oblong(1.8f, .6f));
        shape.Slab(.1f, .33f, .04f, .03f, .01f, .1f, White, Oblong(.62f, .3f));
        foreach (int side in Sides)
        {
            // The lower body's front is at .07. Tyre and hub follow at .08 and .09, so that
            // neither is hidden.
            shape.Spot(side * .48f, -.48f, .08f, .26f, Tyre);
            shape.Spot(side * .48f, -.48f, .09f, .12f, Cream);
        }
    }

    public static void Rocket(Shape shape)
    {
        // A negative turn about Z leans the nose to the right.
        using var climbing = shape.At(0, 0, 0, rz: -40, sz: .35f);
        shape.Blob(0, -.7f, 0, .15f, .3f, .08f, Sun);
        shape.Slab(0, 0, 0, .1f, .04f, .1f, Red, P(-.55f, -.62f), P(0, -.4f), P(.55f, -.62f), P(0, .3f));
        shape.Blob(0, .15f, .05f, .33f, .75f, .2f, Grape);
        // The hull's front is at .05 + .2 = .25, so the window at .26 is only just in front of it.
        shape.Spot(0, .3f, .26f, .16f, White);
    }

    public static void Drops(Shape shape)
    {
        // The arc runs the long way round the bottom, from 150 to 390 degrees, and the last point
        // makes the tip. Sides that leave a circle at 30 degrees meet at twice its radius, here
        // about 1.1, so the tip must move with the radius to keep the join smooth.
        shape.Slab(-.12f, -.2f, 0, .2f, .09f, .12f, White, [.. FlatArc(0, 0, .55f, 150, 390, 9), P(0, 1.12f)]);
        shape.Tube(.05f, Sky, Arc(-.12f, -.2f, .09f, .34f, 190, 260, 4));
        shape.Ring(.62f, .5f, 0, .18f, .065f, White);
        shape.Ball(.76f, 0, 0, .11f, White);
        shape.Ball(-.68f, .52f, 0, .12f, White);
    }

    public static void Tools(Shape shape)
    {
        using (shape.At(0, 0, 0, rz: 42, sz: .6f))
        {
            shape.Tube(.13f, White, V(0, -.78f, 0), V(0, .3f, 0));
            // 260 degrees of a circle, which leaves the spanner's jaw open at the top from 40 to
            // 140. The handle ends at .3, inside the thickness of the ring.
            shape.Tube(.125f, White, Arc(0, .58f, 0, .25f, 140, 400, 9));
        }
        // The z offset lifts the hammer over the spanner where they cross.
        using (shape.At(0, 0, .08f, rz: -42, sz: .6f))
        {
            shape.Tube(.125f, Sun, V(0, -.78f, 0), V(0, .5f, 0));
            shape.Box(0, .58f, 0, .82f, .42f, .34f, .12f, White);
        }
    }

    private static void Pin(Shape shape, Vector3 colour, Vector3 eye)
    {
        // The same teardrop as in Drops, but upside down: the arc covers the top and the tip is at
        // twice the radius below.
        shape.Slab(0, .3f, 0, .16f, .07f, .1f, colour, [.. FlatArc(0, 0, .55f, -30, 210, 9), P(0, -1.1f)]);
        shape.Spot(0, .3f, .085f, .23f, eye);
    }

    public static void PinOnMap(Shape shape)
    {
        shape.Slab(
            0,
            0,
            -.03f,
            .1f,
            .04f,
            .08f,
            Leaf,
            P(-.78f, -.62f),
            P(-.26f, -.5f),
            P(.26f, -.7f),
            P(.78f, -.55f),
            P(.62f, .1f),
            P(.2f, -.02f),
            P(-.2f, .14f),
            P(-.62f, .02f)
        );
        // Scaled and moved, the tip is at .27 - .8 * .8 = -.37, which is on the map. The offset in
        // z leaves the pin's back slightly sunk into the map, whose front is at .02.
        using (shape.At(0, .27f, .06f, s: .8f))
            Pin(shape, White, Red);
    }
}
