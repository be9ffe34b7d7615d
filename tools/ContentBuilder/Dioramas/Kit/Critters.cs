/*
 * Builds small animals from blobs, balls and tubes, and shares one helper, BeadEyes, for the eyes
 * of those that have them. Bird, Sheep and Peeper face +Z before any turn, while Snail and Fish
 * have their heads towards +X. The usual order is to place the origin, open a cut-out if the
 * animal moves, set a finish and then draw. That order matters because a cut-out turns about the
 * origin current when it starts.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>The small creatures that hide about the locations. They look along +X unless turned.</summary>
public static class Critters
{
    /// <summary>
    /// The distance apart is measured from the middle, so the eyes are twice that far from each
    /// other; zero puts both in one spot. The glints shift towards -X on both eyes rather than
    /// mirroring, as if lit from one side.
    /// </summary>
    public static void BeadEyes(this Shape shape, float x, float y, float z, float apart, float radius)
    {
        foreach (int side in Sides)
        {
            shape.Blob(x + side * apart, y, z, radius, radius * 1.2f, radius * .7f, Ink);
            using (shape.Finish(0, 1))
                shape.Ball(x + side * apart - radius * .3f, y + radius * .5f, z + radius * .55f, radius * .34f, White);
        }
    }

    public static void Bird(
        this Shape shape,
        Vector3 foot,
        float size,
        float turn,
        Vector3 colour,
        Motion motion,
        bool comb = false
    )
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, ry: turn, s: size);
        using var cutout = shape.Cutout("Bird", motion, shaded: true);
        // Bobbing stands for swimming: the bird sinks .28 and has no legs. The lowering happens
        // inside the cut-out, so the pivot stays at the foot point.
        bool swims = motion == Motion.Bob;
        using var lifted = shape.At(0, swims ? -.28f : 0, 0);
        using var soft = shape.Finish(.25f);
        shape.Blob(0, .48f, -.05f, .37f, .33f, .46f, colour);
        shape.Ball(0, .9f, .18f, .28f, colour);
        using (shape.At(0, .68f, -.46f, rx: 45))
            shape.Blob(0, 0, 0, .15f, .1f, .24f, colour);
        shape.Blob(0, .84f, .47f, .1f, .055f, .12f, Orange);
        shape.BeadEyes(0, .96f, .41f, .12f, .045f);
        foreach (int side in Sides)
        {
            shape.Blob(side * .34f, .5f, -.08f, .09f, .19f, .28f, Mix(colour, Orange, .14f));
            if (!swims)
                shape.Tube(.035f, Orange, V(side * .13f, .2f, 0), V(side * .13f, .04f, 0), V(side * .15f, .03f, .14f));
        }
        // The flag is part of the loop's condition, so without a comb nothing is drawn. The three
        // balls are at heights 1.16, 1.19 and 1.16, running forwards.
        for (int i = 0; comb && i < 3; i++)
            shape.Ball(0, 1.19f - Abs(i - 1) * .03f, .07f + i * .11f, .085f, Red);
    }

    public static void Sheep(this Shape shape, Vector3 foot, float size, float turn)
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, ry: turn, s: size);
        using var woolly = shape.Finish(0, .11f);
        // Each ball is 2.4 radians, about 137 degrees, further round than the last and .06 further
        // forward, so the wool winds from z = -.5 to .28 without lining up in rows.
        for (int i = 0; i < 14; i++)
            shape.Ball(Sin(i * 2.4f) * .3f, .72f + Cos(i * 2.4f) * .22f, i * .06f - .5f, .3f, White);
        shape.Blob(0, .9f, .58f, .28f, .27f, .24f, Sand);
        shape.Blob(0, 1.15f, .55f, .22f, .13f, .18f, White);
        shape.BeadEyes(0, .93f, .79f, .11f, .04f);
        foreach (int side in Sides)
        {
            shape.Blob(side * .34f, .98f, .55f, .15f, .07f, .06f, Sand);
            foreach (int end in Sides)
                shape.Tube(.07f, Tyre, V(side * .2f, .05f, end * .28f - .1f), V(side * .2f, .4f, end * .28f - .1f));
        }
    }

    public static void Butterfly(this Shape shape, float x, float y, float z, Vector3 colour)
    {
        using var place = shape.At(x, y, z, rx: -12, rz: Sin(x) * 25);
        using var cutout = shape.Cutout("Butterfly", Motion.Flutter);
        using var bright = shape.Finish(.2f, .35f);
        shape.Tube(.035f, Tyre, V(0, -.13f, .03f), V(0, .13f, .03f));
        foreach (int side in Sides)
        {
            shape.Blob(side * .17f, .1f, 0, .16f, .15f, .02f, colour);
            shape.Blob(side * .12f, -.11f, 0, .11f, .11f, .02f, Mix(colour, White, .3f));
            // Set at .025, just in front of the wing, whose half thickness is .02; any nearer and
            // the wing would hide it.
            shape.Spot(side * .2f, .12f, .025f, .055f, White);
        }
    }

    public static void Snail(this Shape shape, float x, float z)
    {
        using var place = shape.At(x, 0, z);
        shape.Tube(.08f, Cream, V(-.3f, .08f, 0), V(.15f, .08f, 0), V(.27f, .15f, 0), V(.3f, .28f, 0));
        // The shell is a spiral whose radius grows by .005 a step, to .175 after nearly two turns.
        // Depth falls from .1 to about 0 on the way, so the middle of the coil stands out towards
        // +Z.
        shape.Tube(
            .075f,
            Grape,
            [
                .. Enumerable
                    .Range(0, 36)
                    .Select(i => V(Cos(i * .35f) * i * .005f - .07f, Sin(i * .35f) * i * .005f + .3f, .1f - i * .003f)),
            ]
        );
        shape.BeadEyes(.3f, .31f, .07f, .04f, .022f);
    }

    /// <summary>A round head with ears that peeps out of a hole, a pipe or the snow.</summary>
    public static void Peeper(this Shape shape, Vector3 at, float size, Vector3 fur, float ears)
    {
        using var place = shape.At(at.X, at.Y, at.Z, rx: -10, s: size);
        using var cutout = shape.Cutout("Peeper", Motion.Sway, shaded: true);
        using var soft = shape.Finish(.15f);
        shape.Blob(0, .1f, -.05f, .34f, .35f, .3f, fur);
        shape.Blob(0, .55f, 0, .38f, .33f, .32f, fur);
        shape.Blob(0, .45f, .26f, .15f, .1f, .09f, Cream);
        shape.Ball(0, .51f, .34f, .045f, Pink);
        shape.BeadEyes(0, .61f, .28f, .15f, .052f);
        foreach (int side in Sides)
        {
            shape.Ball(side * .2f, .2f, .27f, .1f, Cream);
            // The ears value is half an ear's length. Centring the ear .8 of that above its root
            // sinks the lowest fifth into the head: with .5 it runs from -.1 to .9. The sign of
            // the angle spreads the tips apart.
            using var ear = shape.At(side * .2f, .72f, 0, rz: -side * 15);
            shape.Blob(0, ears * .8f, 0, .12f, ears, .06f, fur);
            shape.Blob(0, ears * .85f, .04f, .065f, ears * .7f, .035f, Pink);
        }
    }

    public static void Fish(this Shape shape, float x, float z, Vector3 colour)
    {
        // Drawn before the scopes open, so the wake stays flat on the water and out of the cut-out
        // while the fish moves.
        shape.Wake(x - .25f, z, .25f, .2f);
        using var place = shape.At(x, .7f, z, rz: 35);
        using var cutout = shape.Cutout("Fish", Motion.Hover);
        shape.Blob(0, 0, 0, .36f, .25f, .15f, colour);
        // Slightly taller and thicker than the body, .255 against .25 and .16 against .15, so it
        // shows through as a stripe.
        shape.Blob(-.05f, 0, 0, .08f, .255f, .16f, White);
        shape.Slab(-.28f, 0, 0, .08f, .03f, .08f, colour, P(0, 0), P(-.33f, .26f), P(-.33f, -.26f));
        shape.BeadEyes(.19f, .05f, .12f, 0, .05f);
    }
}
