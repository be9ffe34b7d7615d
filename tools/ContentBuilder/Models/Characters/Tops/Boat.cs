/*
 * Draws a boat whose curved hull comes from a formula and whose rigging comes from plain shapes.
 * Gear samples Hull for the skin, deck and rails, and HullPoint adds the normals the skin needs.
 * Top adds the lifebelts, mast, sails and flag. The rails and deck reuse the skin's rib count, so
 * their points fall on the same ribs.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>A sailing boat, with oars for paws.</summary>
internal static class Boat
{
    /// <summary>The sails are let right out, so that they show from the front.</summary>
    private const float SailAngle = 155;

    public static void Gear(Shape shape)
    {
        int ribs = shape.IsStandIn ? 20 : 64;
        int planks = shape.IsStandIn ? 3 : 10;
        shape.Sheet(ribs, planks, Blue, (rib, plank) => HullPoint(rib / (float)ribs, plank / (float)planks));
        // Ring 0 is the middle of the deck and ring 2 the rail, so the deck rises slightly to meet
        // the higher bow and stern.
        shape.Sheet(ribs, 2, Wood, (rib, ring) =>
            (Mix(V(0, .94f, 0), Hull(rib / (float)ribs, 1), ring / 2f), Vector3.UnitY)
        );
        // One more point than there are ribs: the last, at 1, lands on the first and closes the
        // loop.
        shape.Tube(.11f, Cream, [.. Enumerable.Range(0, ribs + 1).Select(rib => Hull(rib / (float)ribs, 1))]);
        shape.Tube(.055f, Red, [.. Enumerable.Range(0, ribs + 1).Select(rib => Hull(rib / (float)ribs, .82f))]);

        foreach (int side in Sides)
        {
            shape.Ball(side * 1.38f, 1.08f, .5f, .13f, Red);
            // Opened after the red ball, which therefore stays on the hull while the oar goes with
            // the paw.
            using var paw = shape.Paw(side, V(1.38f, 1.1f, .5f));
            using var oar = shape.At(side * 1.38f, 1.1f, .5f, ry: side * 25, rz: -side * 34);
            shape.Tube(.07f, Wood, V(-side * .2f, 0, 0), V(side * .6f, 0, 0));
            shape.Blob(side * .78f, 0, 0, .36f, .24f, .08f, Red, 2.5f);
        }
    }

    public static void Top(Shape shape)
    {
        foreach (int side in Sides)
            using (shape.At(side * 1.1f, 1.15f, -.35f, ry: 90))
            {
                shape.Ring(0, 0, 0, .27f, .1f, White);
                // Each stripe spans 14 degrees, centred on 45, 135, 225 and 315, and is .008
                // thicker than the ring so that it shows.
                for (int band = 0; band < 4; band++)
                    shape.Tube(.108f, Red, Arc(0, 0, 0, .27f, 38 + band * 90, 52 + band * 90, 2));
            }

        // Scaling by .91 and lifting by .16 leaves heights near 1.78 where they were and brings
        // the masthead at 4.4 down to about 4.16.
        using var mast = shape.At(0, .16f, -.1f, sy: .91f);
        shape.Blob(0, 1.74f, 0, .24f, .1f, .24f, Cream);
        shape.Tube(.08f, Wood, V(0, 1.6f, 0), V(0, 4.4f, 0));
        shape.Ball(0, 4.45f, 0, .12f, Sun);

        using (shape.Part("Sail", free: true))
        using (shape.At(0, 0, 0, ry: SailAngle))
        {
            shape.Tube(.065f, Wood, V(0, 2, 0), V(2.05f, 2, 0));
            shape.Slab(0, 0, 0, .16f, .07f, .2f, White, P(.1f, 2.08f), P(2.1f, 2.08f), P(1.3f, 3.3f), P(.1f, 4.15f));
            shape.Slab(.85f, 2.8f, 0, .2f, .03f, .06f, Blue, Star(.44f));
        }
        using (shape.Part("Jib", free: true))
        using (shape.At(0, 0, 0, ry: SailAngle))
            shape.Slab(0, 0, 0, .14f, .06f, .18f, Red, P(-1.45f, 2.6f), P(-.1f, 2.5f), P(-.1f, 4.1f));
        using (shape.Part("Flag", V(0, 4.2f, 0), free: true))
        using (shape.At(0, 0, 0, ry: SailAngle))
            shape.Slab(0, 0, 0, .08f, .03f, .06f, Red, P(.05f, 4.05f), P(.75f, 4.25f), P(.05f, 4.42f));
    }

    /// <param name="around">From the stern, once round.</param>
    /// <param name="up">From the keel to the rail.</param>
    private static Vector3 Hull(float around, float up)
    {
        var (across, aft) = MathF.SinCos(around * MathF.Tau);
        // The exponent shapes the plan: a lower one gives the blunt stern, a higher one the
        // pointed bow. At the widest point aft is 0, both branches blend to .8, and the halves
        // meet without a step.
        float fullness = aft > 0 ? .62f : 1 + .25f * aft * aft;
        // The power is taken of the absolute value and the sign put back, because a fractional
        // power of a negative number is NaN.
        var rail = P(
            1.42f * MathF.CopySign(MathF.Pow(MathF.Abs(across), float.Lerp(.8f, fullness, MathF.Abs(aft))), across),
            -aft * (aft > 0 ? 1.95f : 2.55f)
        );
        // A quarter turn from keel to rail: at 0 the width vanishes and every rib meets at the
        // origin, at 1 the height reaches .94 to 1.06.
        var (outwards, down) = MathF.SinCos(up * MathF.PI / 2);
        float flare = outwards * float.Lerp(.8f, 1, up);
        return V(rail.X * flare, (1 - down) * (.94f + .12f * aft * aft), rail.Y * flare);
    }

    private static (Vector3, Vector3) HullPoint(float around, float up)
    {
        const float Step = .004f;
        // At the keel the ribs meet, so the difference along the hull would be zero and the normal
        // NaN. The slope is taken at .02 or above, while the position returned keeps the true
        // height.
        float level = Math.Max(up, .02f);
        var along = Hull(around + Step, level) - Hull(around - Step, level);
        var rising = Hull(around, level) - Hull(around, level - Step);
        // Rising crossed with along points outwards; swapping them would turn the normals into the
        // hull.
        return (Hull(around, up), Vector3.Normalize(Vector3.Cross(rising, along)));
    }
}
