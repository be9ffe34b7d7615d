/*
 * Builds the character as one tree of named parts, nested by the order in which scopes open. Build
 * opens Figure, Rig and Body and holds them to its end, so the antenna, jet and arms hang from
 * Body. Each helper opens its own parts below that and closes them on return, innermost first.
 * Coordinates stay relative to the body's centre throughout, pivots included, so a limb's pivot
 * has to match the end of the piece it joins.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>Quib, about the centre of his body.</summary>
public static class QuibModel
{
    private static readonly Vector3 Limb = Mix(Grape, Ink, .3f);

    // He is never seen more than a couple of hundred pixels high, where finer curves cost every frame and show nothing.
    [ModelRecipe("Core/Characters/Quib/Quib", Detail = 1.3f, ShadowDetail = .5f, ShortestEdge = .16f)]
    public static void Build(Shape shape)
    {
        using var paint = shape.Finish(.8f);
        using var figure = shape.Part("Figure");
        using var rig = shape.Part("Rig");
        using var body = shape.Part("Body");

        using (shape.Detail(1.4f))
        {
            shape.Blob(0, 0, 0, .92f, .84f, .82f, Grape, 2.15f);
            using (shape.Finish(.3f))
            using (shape.Painted("Core/Characters/Faces/Materials/Quib", p => P(p.X, p.Y - .02f), frontOnly: true))
                shape.Blob(0, .03f, .47f, .73f, .59f, .43f, Cream, 2.4f);
        }
        shape.Blob(0, .82f, 0, .22f, .1f, .22f, Orange);
        // Turned to face backwards, so local +Z points out of his back: the star at z .06 ends up
        // at -.86, proud of the disc.
        using (shape.At(0, .02f, -.8f, ry: 180))
        {
            shape.Disc(0, 0, 0, .34f, .12f, Cream);
            shape.Slab(0, 0, .06f, .08f, .03f, .05f, Orange, Star(.25f));
        }

        Antenna(shape);
        Jet(shape);
        foreach (int side in Sides)
            Arm(shape, side);
    }

    private static void Antenna(Shape shape)
    {
        using var stalk = shape.Joint("Antenna", V(0, .86f, 0));
        // The curve ends on the Star joint's pivot, so move both together or the star will swing
        // about a point off the stalk.
        shape.Tube(.045f, Limb, Curve(V(0, .85f, 0), V(-.04f, 1.08f, 0), V(.06f, 1.24f, 0), 6));
        using (shape.Joint("Star", V(.06f, 1.24f, 0), free: true))
        using (shape.At(.1f, 1.42f, 0, rz: -12))
        using (shape.Finish(.8f, .1f))
            shape.Slab(0, 0, 0, .17f, .06f, .11f, Sun, Star(.37f, .52f));
    }

    private static void Jet(Shape shape)
    {
        using (shape.At(0, 0, 0, rx: 90))
            shape.Ring(0, 0, .76f, .42f, .13f, Orange);
        shape.Drum(0, -1.02f, 0, .27f, .25f, .09f, Cream);

        using var jet = shape.Part("Jet", V(0, -.95f, 0), free: true, shadow: false);
        using var glow = shape.Finish(.5f, .6f);
        // The three rings share one place and size and coincide at rest; only moving their
        // separate parts tells them apart.
        foreach (string name in (string[])["PuffA", "PuffB", "PuffC"])
            using (shape.Part(name, V(0, -.95f, 0), free: true))
            using (shape.At(0, -.95f, 0, rx: 90))
            using (shape.Detail(.7f))
                shape.Ring(0, 0, 0, .2f, .05f, Sun);
    }

    private static void Arm(Shape shape, int side)
    {
        string name = Rigging.SideName(side);
        var (shoulder, elbow, wrist) = (V(.9f, -.16f, .05f), V(1.16f, -.31f, .14f), V(1.38f, -.28f, .29f));
        // The arm is written once for +X and mirrored by a scale of -1 for the other side, pivots
        // included.
        using var mirror = shape.At(0, 0, 0, sx: side);
        shape.Blob(.86f, -.16f, .05f, .14f, .22f, .22f, Orange);

        using var arm = shape.Part("Arm" + name, shoulder, free: true);
        shape.Tube(.085f, Limb, Curve(shoulder, V(1.04f, -.27f, .08f), elbow, 4));
        using var forearm = shape.Part("Forearm", elbow);
        shape.Tube(.085f, Limb, Curve(elbow, V(1.27f, -.35f, .2f), wrist, 4));

        using var hand = shape.Part("Hand", wrist);
        // Fingers are drawn along +Y from the wrist, then tipped outwards by the 62 degrees.
        using var pose = shape.At(wrist.X, wrist.Y, wrist.Z, ry: -28, rz: -62);
        shape.Drum(0, -.05f, 0, .145f, .12f, .05f, Cream);
        shape.Blob(0, .21f, 0, .2f, .19f, .125f, Orange);
        // Fingers fan from .1 to .17 apart, and the outer two stop .05 short of the middle one's
        // .46.
        for (int finger = -1; finger <= 1; finger++)
            shape.Tube(.078f, Orange, V(finger * .1f, .24f, 0), V(finger * .17f, .46f - Math.Abs(finger) * .05f, .02f));
        shape.Tube(.078f, Orange, V(-.1f, .16f, .02f), V(-.3f, .23f, .05f));
    }
}
