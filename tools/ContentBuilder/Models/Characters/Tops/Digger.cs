/*
 * Draws a tracked digger with a jointed arm. Gear makes the undercarriage, one track and three
 * rollers to a paw. Top makes the cab and then the chain Boom, Stick, Bucket, each opened inside
 * the last so that moving one carries those after it. Shoulder, Elbow and Wrist are side-on
 * points, with +X to the rear, that serve both as pivots and as places in the drawing, so changing
 * one means redrawing the outlines around it.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class Digger
{
    private static readonly Vector2 Shoulder = P(.55f, 2.55f);
    private static readonly Vector2 Elbow = P(-1.25f, 3.95f);
    private static readonly Vector2 Wrist = P(-2.4f, 3.45f);

    public static void Gear(Shape shape)
    {
        using (shape.Finish(0))
            shape.Box(0, .46f, 0, 1.7f, .34f, 1.8f, .14f, Tyre);
        foreach (int side in Sides)
        {
            using var paw = shape.Paw(side, V(.7f, .95f, 0));
            shape.Tube(.14f, Steel, V(side * .5f, .9f, 0), V(side, .5f, 0));
            Track(shape, side * 1.12f);
            // Rollers run from front to back at z .85, 0 and -.85. Their names repeat on both
            // sides, as each set lies under its own paw.
            for (int roller = 0; roller < 3; roller++)
                using (shape.Detail(.7f))
                    shape.Wheel($"Wheel{roller + 1}", V(side * 1.28f, .47f, (1 - roller) * .85f), .36f, Orange);
        }
    }

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Tail();
        shape.Cab(Orange, -.55f, V(1.55f, 1.2f, 1.35f));
        shape.Beacon("Beacon", V(.48f, 2.7f, -.9f), Red);

        using var boom = shape.Part("Boom", Rigging.Upright(Shoulder), free: true);
        // The side-on frame closes before the next part opens, because Upright gives pivots in the
        // upright frame and they would otherwise be turned twice.
        using (shape.SideOn())
        {
            shape.Slab(
                0,
                0,
                0,
                .44f,
                .1f,
                .25f,
                Orange,
                P(.35f, 2.35f),
                P(.85f, 2.55f),
                P(.15f, 3.85f),
                P(-1.4f, 4.2f),
                P(-1.45f, 3.72f),
                P(-.2f, 3.35f)
            );
            shape.Tube(.07f, Steel, V(.02f, 2.65f, 0), V(-.65f, 3.55f, 0));
            shape.Tube(.11f, Tyre, V(.1f, 2.54f, 0), V(-.25f, 3.02f, 0));
            Pin(shape, P(0, 3.58f));
            // The elbow pin belongs to the boom and the wrist pin to the stick, so each stays put
            // when the next part turns. At .56 wide they stand out on both sides of the arm.
            Pin(shape, Elbow);
        }

        using var stick = shape.Part("Stick", Rigging.Upright(Elbow));
        using (shape.SideOn())
        {
            shape.Slab(
                0,
                0,
                0,
                .34f,
                .09f,
                .18f,
                Orange,
                P(-2.58f, 3.52f),
                P(-2.42f, 3.24f),
                P(-.95f, 3.85f),
                P(-1.1f, 4.25f)
            );
            Pin(shape, Wrist);
        }
        Bucket(shape);
    }

    private static void Bucket(Shape shape)
    {
        using var bucket = shape.Part("Bucket", Rigging.Upright(Wrist));
        using var sideOn = shape.SideOn();
        // The arcs from 90 to 290 degrees bulge towards -X, which is forwards; the mirror turns
        // the bulge to the rear and the mouth to the front.
        using var place = shape.At(Wrist.X - .1f, Wrist.Y - .64f, 0, rz: 8, sx: -1);
        shape.Slab(0, 0, 0, 1.1f, .05f, .08f, Tyre, Rigging.Band(.62f, .48f, 90, 290, 7));
        foreach (int side in Sides)
            shape.Slab(0, 0, side * .52f, .12f, .05f, .1f, Orange, FlatArc(0, 0, .64f, 90, 290, 7));
        // The teeth sit at the arc's 290 degree end, the lower lip, and lean 70 degrees to point
        // out of the mouth.
        for (int tooth = -1; tooth <= 1; tooth++)
            using (shape.At(.15f, -.54f, tooth * .36f, rz: -70))
                shape.Lathe(0, 0, 0, .08f, Cream, P(.14f, 0), P(.06f, .36f), P(0, .36f));
    }

    private static void Pin(Shape shape, Vector2 at) => shape.Disc(at.X, at.Y, 0, .17f, .56f, Cream);

    private static void Track(Shape shape, float x)
    {
        const float Straight = .92f;
        using var sideOn = shape.SideOn(x);
        using var rubber = shape.Finish(.25f);
        // Two half circles make the outline, and joining their ends supplies the straight runs
        // above and below.
        shape.Slab(
            0,
            .47f,
            0,
            .56f,
            .12f,
            .2f,
            Tyre,
            [.. FlatArc(Straight, 0, .43f, -90, 90, 4), .. FlatArc(-Straight, 0, .43f, 90, 270, 4)]
        );

        if (shape.IsStandIn)
            return;
        using var coarse = shape.Detail(.6f);
        // Each box passes right through the band, so one makes a tread above and below. At .93
        // high it stands about .035 out of the rubber's .86 at either face.
        for (int i = -2; i <= 2; i++)
            shape.Box(i * .36f, .47f, 0, .2f, .93f, .52f, .06f, Tyre);
        foreach (int end in Sides)
            for (int angle = -66; angle <= 66; angle += 44)
                using (shape.At(end * Straight, .47f, 0, rz: angle))
                    shape.Box(end * .36f, 0, 0, .2f, .2f, .52f, .06f, Tyre);
    }
}
