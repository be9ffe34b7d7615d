/*
 * Adds the parts that several friends share, as extensions of the shape, in whatever frame is open
 * when they are called. Pairs are drawn from one set of coordinates, mirrored or offset by side.
 * The scopes opened here close on return, so the caller's frame and finish are unchanged.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>What the animals have in common: arms, ears and things to wear.</summary>
public static class Limbs
{
    /// <summary>One arm hangs and the other waves. What the waving hand holds is built about that hand.</summary>
    public static void Arms(
        this Shape shape,
        float x,
        float y,
        int wavingSide,
        Vector3 fur,
        Vector3 paw,
        Action? held = null
    )
    {
        // The waving side must be 1 or -1, because it is also the scale that mirrors the arm; 0
        // would flatten both arms.
        using (shape.At(-wavingSide * x, y, .15f, sx: -wavingSide))
        {
            shape.Tube(.19f, fur, Curve(V(-.1f, 0, 0), V(.3f, -.1f, .1f), V(.22f, -.45f, .35f)));
            shape.Ball(.2f, -.5f, .38f, .215f, paw);
        }
        // The shoulder, the cut-out and the hand are still open when the held thing is drawn, so
        // it moves with the arm. With a waving side of -1 it is mirrored too.
        using var shoulder = shape.At(wavingSide * x, y - .1f, -.08f, sx: wavingSide);
        using var cutout = shape.Cutout("Arm", Motion.Wave, shaded: true);
        shape.Tube(.19f, fur, Curve(V(0, 0, 0), V(.5f, 0, .1f), V(.72f, .45f, .2f)));
        using var hand = shape.At(.75f, .52f, .22f);
        shape.Ball(0, 0, 0, .235f, paw);
        shape.Ball(-.2f, .04f, .06f, .1f, paw);
        held?.Invoke();
    }

    public static void PointedEars(
        this Shape shape,
        float x,
        float y,
        float tilt,
        float size,
        Vector3 fur,
        Vector3 inside
    )
    {
        // The ears lean outwards. Their outline begins .3 below the origin, which sinks the base
        // into the head.
        foreach (int side in Sides)
            using (shape.At(side * x, y, 0, rz: -side * tilt, rx: 10, s: size))
            {
                shape.Slab(
                    0,
                    0,
                    0,
                    .26f,
                    .12f,
                    .22f,
                    fur,
                    P(-.45f, -.3f),
                    P(.45f, -.3f),
                    P(.36f, .3f),
                    P(0, .85f),
                    P(-.36f, .3f)
                );
                shape.Slab(0, .05f, .11f, .08f, .04f, .14f, inside, P(-.24f, 0), P(.24f, 0), P(0, .56f));
            }
    }

    public static void Scarf(this Shape shape, float y, float radius, Vector3 colour, Vector3 stripe)
    {
        using var wool = shape.Finish(.05f);
        using (shape.At(0, y, 0, rx: 97))
            shape.Ring(0, 0, 0, radius, .17f, colour);
        using var end = shape.At(radius * .5f, y - .1f, radius * .95f + .06f, rz: 14, rx: -10);
        // Boxes .2 high follow each other at .15, so they overlap by .05 and the hanging end shows
        // no gaps between its stripes.
        for (int i = 0; i < 4; i++)
            shape.Box(0, -.1f - i * .15f, 0, .34f, .2f, .14f, .06f, i % 2 == 0 ? colour : stripe);
    }

    public static void Headlamps(this Shape shape, float x, float y, float z)
    {
        foreach (int side in Sides)
        {
            shape.Disc(side * x, y, z, .21f, .3f, Steel);
            using (shape.Finish(1, .6f))
                shape.Blob(side * x, y, z + .14f, .15f, .15f, .07f, Hex(0xFFF6C8));
        }
    }
}
