/*
 * Draws the car, with its wheels left to the shared road gear and its body cut from one side-on
 * outline. The front and back panes are placed by hand against that outline. Only the key is a
 * part of its own here.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>The everyday top: a round little car with a wind-up key.</summary>
internal static class Car
{
    public static void Gear(Shape shape) => shape.RoadGear(Red, -1.12f);

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Bumper(-1.85f);
        using (shape.SideOn())
        {
            shape.Slab(0, 0, 0, 1.68f, .34f, .95f, Red, P(-.7f, .9f), P(1.9f, .9f), P(1.2f, 2.72f), P(-.45f, 2.72f));
            shape.Window(0, 0, 0, 1.66f, .17f, P(-.16f, 1.82f), P(.32f, 1.82f), P(.32f, 2.32f), P(-.02f, 2.32f));
            shape.Window(0, 0, 0, 1.66f, .17f, P(.56f, 1.82f), P(1.16f, 1.82f), P(.88f, 2.32f), P(.56f, 2.32f));
        }
        // At height 2.06 the body's outline runs from about z .54 in front to -1.45 behind, so the
        // panes at .48 and -1.36 sit just within it. Move them if its corners change.
        using (shape.At(0, 2.06f, .48f, rx: -15))
            shape.Window(0, 0, 0, .1f, .2f, Oblong(.98f, .5f));
        using (shape.At(0, 2.06f, -1.36f, rx: 27))
            shape.Window(0, 0, 0, .14f, .18f, Oblong(.85f, .4f));

        shape.Blob(0, 1, -1.45f, .9f, .55f, .72f, Red, 2.8f);
        using (shape.At(0, 1.12f, -2.2f, rx: 8))
        {
            using (shape.Finish(.25f))
                shape.Ring(0, 0, 0, .3f, .15f, Tyre);
            shape.Disc(0, 0, -.02f, .24f, .24f, Cream);
        }

        shape.Blob(0, 2.7f, -.38f, .3f, .1f, .3f, Cream);
        // The frame is moved to the key's foot before the part opens, so the part's default pivot
        // falls there and the key turns about its own stem.
        using var place = shape.At(0, 2.72f, -.38f);
        using var key = shape.Part("Key", free: true);
        shape.Tube(.095f, Sun, V(0, 0, 0), V(0, .5f, 0));
        shape.Ball(0, .54f, 0, .15f, Sun);
        foreach (int side in Sides)
            using (shape.At(side * .33f, .56f, 0, sy: 1.15f, sz: .8f))
                shape.Ring(0, 0, 0, .19f, .115f, Sun);
    }
}
