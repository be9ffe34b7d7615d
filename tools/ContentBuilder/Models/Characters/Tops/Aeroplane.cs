/*
 * Draws an aeroplane in two halves: Gear makes the undercarriage and Top the fuselage, tail and
 * wings. Scope order decides what moves with what, as a shape belongs to the parts open when it is
 * drawn. Wing is called once for each side and multiplies by side instead of mirroring.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class Aeroplane
{
    public static void Gear(Shape shape)
    {
        foreach (int side in Sides)
        {
            shape.Tube(.07f, Steel, V(side * .2f, .9f, -.8f), V(side * .2f, .28f, -1.05f));
            shape.Wheel($"Wheel{Rigging.SideName(side)}1", V(side * .34f, .26f, -1.05f), .26f, Blue);
            // The paw stays open to the end of the pass, so the front leg, wheel and mudguard go
            // with it, while the rear leg and wheel above do not. Those rear wheels are siblings
            // and need the side in their names.
            using var paw = shape.Paw(side, V(.5f, .95f, .7f));
            shape.Tube(.1f, Steel, V(side * .4f, .85f, .7f), V(side * .85f, .42f, .8f));
            shape.Wheel("Wheel", V(side * 1.02f, .38f, .8f), .38f, Blue);
            shape.Blob(side * 1.02f, .68f, .72f, .25f, .2f, .5f, Red);
        }
    }

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Blob(0, 1.68f, -.3f, .7f, .2f, .86f, Cream);
        shape.Blob(0, 1.78f, -.3f, .6f, .55f, .76f, Sky);
        using (shape.At(0, 1.15f, -.8f, rx: -76))
            shape.Lathe(0, 0, 0, .2f, Blue, P(0, 0), P(.74f, 0), P(.2f, 1.85f), P(0, 1.85f));

        using (shape.Part("Tail", V(0, 1.6f, -2.1f)))
        {
            using (shape.SideOn())
            {
                shape.Slab(2.1f, 1.55f, 0, .2f, .09f, .28f, Red, P(-.7f, 0), P(.45f, 0), P(.68f, 1.4f), P(.05f, 1.4f));
                shape.Slab(2.25f, 2.25f, 0, .25f, .03f, .05f, Cream, Star(.27f));
            }
            shape.Blob(0, 1.62f, -2.25f, 1.1f, .09f, .36f, Blue, 2.6f);
        }
        foreach (int side in Sides)
            Wing(shape, side);
    }

    private static void Wing(Shape shape, int side)
    {
        using var place = shape.At(side * .7f, 1.3f, -.1f);
        using var wing = shape.Part("Wing" + Rigging.SideName(side));
        // Multiplying by side lifts both tips; an unsigned angle would raise one and drop the
        // other.
        using var dihedral = shape.At(0, 0, 0, rz: side * 11);
        // The 14 degree twist closes before the engine, whose propeller at z .88 meets the pod's
        // nose at .35 + .52.
        using (shape.At(0, 0, 0, rx: 14))
        {
            shape.Blob(side * .8f, 0, 0, 1.35f, .14f, .66f, Blue, 2.8f);
            shape.Blob(side * 1.85f, 0, 0, .38f, .15f, .58f, Red, 2.3f);
        }
        shape.Blob(side * 1.1f, -.04f, .35f, .28f, .28f, .52f, Cream);
        using (shape.At(side * 1.1f, -.04f, .88f))
            shape.Propeller("Propeller", 3, .62f, Red, Sun);
    }
}
