/*
 * Builds the racing gear and top that WibbitModel puts round its shared body. Gear runs first, at
 * ground level; Top runs later, in a frame lowered by .12, so heights in Top are not heights above
 * the ground. Top draws the cowl, badges and struts, and leaves the nose, exhausts and rear wing
 * to private helpers. A frame or part lasts until its using scope ends, so the place of a line
 * decides what its shape belongs to.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>A long nose, bare wheels and a tall wing make a wedge of the round body.</summary>
internal static class Racer
{
    /// <summary>
    /// A wheel is centred at the height of its own radius, .7 behind and .42 in front, so it just
    /// touches y = 0. Change the two together.
    /// </summary>
    public static void Gear(Shape shape)
    {
        shape.Tube(.12f, Steel, V(-1.1f, .7f, -1.15f), V(1.1f, .7f, -1.15f));
        foreach (int side in Sides)
        {
            shape.Wheel($"Wheel{Rigging.SideName(side)}1", V(side * 1.3f, .7f, -1.15f), .7f, Red);
            // The struts and the front wheel are drawn while the paw is open. The struts start at
            // z = .9 and 1.5 and meet at the hub, at 1.35.
            using var paw = shape.Paw(side, V(.6f, .7f, 1.2f));
            foreach (float z in (float[])[.9f, 1.5f])
                shape.Tube(.07f, Steel, V(side * .3f, .36f, z), V(side * 1.1f, .42f, 1.35f));
            shape.Wheel("Wheel", V(side * 1.25f, .42f, 1.35f), .42f, Red);
        }
    }

    public static void Top(Shape shape)
    {
        Nose(shape);
        shape.Blob(0, 1.4f, -.85f, .72f, .52f, 1.2f, Red, 2.3f);
        shape.Blob(0, 1.66f, -.05f, .56f, .2f, .66f, Cream);
        shape.Blob(0, 1.75f, -.05f, .47f, .42f, .56f, Sky);
        foreach (int side in Sides)
        {
            shape.Blob(side * .88f, .62f, .1f, .36f, .28f, .78f, Red, 2.6f);
            using (shape.At(side * 1.01f, 1.25f, .2f, ry: side * 90, rx: -6))
            {
                shape.Disc(0, 0, 0, .3f, .1f, Cream);
                shape.Slab(0, 0, .05f, .05f, .02f, .04f, Red, Star(.25f));
            }
            // These struts stop just under the wing, which Wing places at y = 2.62, z = -1.95;
            // move them together.
            shape.Tube(.09f, Tyre, V(side * .42f, 1.5f, -1.35f), V(side * .42f, 2.55f, -1.9f));
            Exhaust(shape, side);
        }
        Wing(shape);
    }

    private static void Nose(Shape shape)
    {
        // Turning by 92 lays the lathe's axis along +Z, dipping 2 degrees, and sz then flattens
        // the nose from top to bottom.
        using (shape.At(0, .43f, .8f, rx: 92, sz: .36f))
            shape.Lathe(0, 0, 0, .45f, Red, P(0, 0), P(.88f, 0), P(.3f, 1.75f), P(0, 1.85f));
        shape.Blob(0, .5f, 1.85f, .13f, .11f, .62f, Cream);
        shape.Box(0, .3f, 2.25f, 2.1f, .12f, .52f, .06f, Red);
        foreach (int side in Sides)
            using (shape.SideOn(side * 1.05f))
                shape.Slab(
                    -2.25f,
                    .2f,
                    0,
                    .12f,
                    .05f,
                    .1f,
                    Cream,
                    P(-.38f, 0),
                    P(.32f, 0),
                    P(.32f, .42f),
                    P(-.38f, .2f)
                );
    }

    private static void Wing(Shape shape)
    {
        using var wing = shape.Part("Wing", V(0, 2.6f, -1.9f));
        using var place = shape.At(0, 2.62f, -1.95f, rx: 14);
        shape.Box(0, 0, 0, 2.6f, .16f, .85f, .08f, Red);
        // Five columns of two rows. Adding the column to the running number flips the colours in
        // each new column: 0 is white, 1 and 2 are Ink, 3 is white. At .19 thick the squares stand
        // proud of the .16 wing.
        for (int square = 0; square < 10; square++)
            using (shape.Detail(.4f))
                shape.Box(
                    (square / 2 - 2) * .36f,
                    0,
                    square % 2 * .36f - .18f,
                    .36f,
                    .19f,
                    .36f,
                    .02f,
                    (square + square / 2) % 2 == 0 ? White : Ink
                );
        foreach (int side in Sides)
            using (shape.SideOn(side * 1.3f))
                shape.Slab(
                    0,
                    0,
                    0,
                    .14f,
                    .06f,
                    .14f,
                    Cream,
                    P(-.55f, -.22f),
                    P(.5f, -.28f),
                    P(.62f, .42f),
                    P(-.4f, .2f)
                );
    }

    private static void Exhaust(Shape shape, int side)
    {
        // The turn points the pipe backwards and 6 degrees up. The flame starts at .36, inside the
        // .42 pipe, so no gap shows.
        using var place = shape.At(side * .36f, 1.25f, -1.7f, rx: -84);
        shape.Drum(0, 0, 0, .22f, .42f, .07f, Steel);
        using var flame = shape.Part("Flame" + Rigging.SideName(side), V(0, .38f, 0), free: true, shadow: false);
        using var glow = shape.Finish(.2f, .7f);
        shape.Lathe(0, .36f, 0, .25f, Orange, P(0, 0), P(.27f, .2f), P(0, .85f));
        shape.Ball(0, .5f, 0, .185f, Sun);
    }
}
