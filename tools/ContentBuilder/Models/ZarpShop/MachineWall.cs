/*
 * Furnishes a wall with a train of gears, a conveyor between two cabinets, a boiler and stacked
 * parcels. Furnish places the large pieces, and each method draws around its own origin. Gears
 * works along a table in which every entry depends on the one before. Gauge serves the cabinets,
 * the boiler and also the pump in GarageWall, while Parcel draws both the stack and the load on
 * the belt. Gears, needles and belt parcels are free parts, so they can move while the rest stays
 * still.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>A wall of meshing gears that drives a parcel machine, whose belt runs from one hatch to another.</summary>
public static class MachineWall
{
    /// <summary>
    /// The belt's upper face, where the parcels stand. The belt's box is centred .25 lower, because
    /// it is .5 thick.
    /// </summary>
    private const float BeltHeight = 1.15f;

    public static void Furnish(Shape shape)
    {
        using (shape.Part("Gears"))
            Gears(shape);
        using (shape.At(0, 0, 5.4f))
        using (shape.Part("Machine"))
            Machine(shape);
        using (shape.At(7.3f, 0, 1.2f))
        using (shape.Part("Boiler"))
            Boiler(shape);
        using (shape.Part("Clutter"))
        {
            Parcel(shape, V(-8.7f, 0, 1.1f), 1.6f, Leaf, Cream);
            Parcel(shape, V(-7.05f, 0, 1.4f), 1.2f, Pink, Red);
            // Its foot is at 1.6, the height of the first parcel, so it stands on top of that one.
            Parcel(shape, V(-8.4f, 1.6f, 1.1f), 1.05f, Sun, Blue);
        }
        shape.Porthole(-8.2f, 4.7f, 1.1f, bars: true);
        shape.Flags(4.6f);
    }

    /// <summary>A dial facing +Z, whose needle is a part.</summary>
    public static void Gauge(Shape shape, string needle, Vector3 at, float radius)
    {
        // Scaling by the radius lets the dial be drawn at radius 1. The needle's part is opened
        // inside it, so it turns about the dial's centre. It is drawn pointing straight up, into
        // the middle band.
        using var placed = shape.At(at.X, at.Y, at.Z, s: radius);
        shape.Disc(0, 0, 0, 1, .24f, Cream);
        // Each band covers 56 degrees with 10 between them: -4 to 52, 62 to 118 and 128 to 184.
        foreach (var (third, colour) in ((Vector3[])[Red, Sun, Leaf]).Index())
            shape.Tube(.09f, colour, Arc(0, 0, .1f, .68f, third * 66 - 4, third * 66 + 52, 3));
        using var part = shape.Part(needle, free: true);
        shape.Tube(.07f, Tyre, V(0, 0, .2f), V(0, .55f, .2f));
        shape.Ball(0, 0, .2f, .16f, Tyre);
    }

    /// <summary>Each gear is set against the one before it, turned so that their teeth mesh.</summary>
    private static void Gears(Shape shape)
    {
        (int Teeth, float Bearing)[] train = [(8, 0), (12, 24), (6, -34), (12, 20), (8, -26), (6, 44)];
        var centre = P(-4.9f, 4.1f);
        // The angle of the gear placed last, in degrees. It has to be carried along, because the
        // next gear's angle is worked out from it.
        float turn = 0;
        foreach (var (i, (teeth, bearing)) in train.Index())
        {
            if (i > 0)
            {
                int before = train[i - 1].Teeth;
                // The distance grows by .1 for each tooth of the two gears, with .03 of play: 12
                // and 8 teeth give 2.03.
                centre += P(Cos(bearing * Deg), Sin(bearing * Deg)) * ((teeth + before) * .1f + .03f);
                // The two gears touch at bearing + 180 as seen from this one. The middle term
                // carries over how far the last gear's tooth is from that point, rescaled to this
                // gear's teeth, and 180 / teeth adds half a tooth so that a tooth meets a gap. For
                // the second gear: 24 + 180 + 24 * 8 / 12 + 15 = 235.
                turn = bearing + 180 + (bearing - turn) * before / teeth + 180f / teeth;
            }
            shape.Disc(centre.X, centre.Y, .05f, teeth * .075f, .2f, Steel);
            using var placed = shape.At(centre.X, centre.Y, .28f);
            using var part = shape.Part($"Gear{i}", free: true);
            // The turn is applied inside the part and not around it, so the part itself starts
            // without rotation.
            using var meshed = shape.At(0, 0, 0, rz: turn);
            // The colour is picked by position without wrapping, so the table must not be longer
            // than Festive.
            shape.Gear(0, 0, 0, teeth, Props.Festive[i]);
        }
    }

    /// <summary>
    /// The belt runs from -4 to 4 and the cabinets cover 3 to 5 on each side, which hides its ends.
    /// The three parcels are built on the same spot in the middle of the belt, and it is their
    /// separate parts that let them be spread out.
    /// </summary>
    private static void Machine(Shape shape)
    {
        using (shape.Finish(.2f))
            shape.Box(0, BeltHeight - .25f, 0, 8, .5f, 1.2f, .24f, Tyre);
        for (int roller = -3; roller <= 3; roller++)
            shape.Disc(roller * .85f, BeltHeight - .25f, .6f, .16f, .1f, Steel);
        foreach (int side in Sides)
        {
            var colour = side < 0 ? Blue : Red;
            shape.Box(side * 1.5f, .35f, 0, .3f, .8f, .9f, .1f, Sun);
            using var end = shape.At(side * 4, 0, 0);
            shape.Box(0, 1.3f, 0, 2, 2.7f, 1.9f, .38f, colour);
            // The dark opening is on the face towards the middle, hence the minus sign. It reaches
            // from 1.075 to 2.225, enough for a parcel .8 high on the belt.
            shape.Box(side * -.98f, 1.65f, 0, .1f, 1.15f, 1.25f, .05f, Mix(colour, Ink, .7f));
            shape.Box(0, .55f, .93f, 1.3f, .45f, .1f, .045f, Cream);
            foreach (int button in (int[])[-1, 0, 1])
                shape.Ball(button * .38f, .55f, .97f, .12f, Props.Festive[button + 2]);
            Gauge(shape, side < 0 ? "NeedleLeft" : "NeedleRight", V(0, 1.65f, .95f), .55f);
        }
        // The profile goes up the outside, over the rim and down to the middle, which leaves a
        // hollow funnel.
        shape.Lathe(-4, 2.6f, 0, .1f, Sun, P(.3f, 0), P(.3f, .25f), P(.8f, .8f), P(.62f, .8f), P(0, .3f));
        shape.Lathe(4, 2.6f, 0, .08f, Cream, P(.26f, 0), P(.26f, .5f), P(.38f, .5f), P(.38f, .75f), P(0, .7f));

        // They move up by one place after another, so the scene can loop them.
        foreach (
            var (place, (paper, ribbon)) in (
                (ValueTuple<Vector3, Vector3>[])[(Sun, Red), (Grape, Sun), (Leaf, Cream)]
            ).Index()
        )
            using (shape.Part($"Parcel{place}", free: true, shadow: true))
                Parcel(shape, V(0, BeltHeight, 0), .8f, paper, ribbon);
    }

    /// <summary>
    /// The foot is the middle of the underside, so the cube is raised by half its size. The ribbon
    /// is 1.03 against 1 and stands just proud of the paper, and two blobs tilted opposite ways
    /// make the bow.
    /// </summary>
    private static void Parcel(Shape shape, Vector3 foot, float size, Vector3 paper, Vector3 ribbon)
    {
        using var placed = shape.At(foot.X, foot.Y + size / 2, foot.Z, s: size);
        shape.Box(0, 0, 0, 1, 1, 1, .1f, paper);
        shape.Box(0, 0, 0, .2f, 1.03f, 1.03f, .09f, ribbon);
        foreach (int side in Sides)
            using (shape.At(side * .16f, .6f, 0, rz: side * 28))
                shape.Blob(0, 0, 0, .18f, .1f, .12f, ribbon);
    }

    private static void Boiler(Shape shape)
    {
        shape.Drum(0, -.05f, 0, 1.25f, .45f, .14f, Cream);
        shape.Lathe(0, .3f, 0, .8f, Orange, P(1.1f, 0), P(1.1f, 3.7f), P(0, 3.7f));
        foreach (float y in (float[])[.9f, 2.9f])
            shape.Drum(0, y, 0, 1.16f, .2f, .08f, Cream);
        Gauge(shape, "Needle", V(0, 2, 1.08f), .55f);
        // The pipe starts inside the boiler's top, which is at 4. Its last point is 1.2 back, the
        // distance at which Furnish stands the boiler from the wall's zero.
        shape.Tube(
            .2f,
            Teal,
            [
                V(0, 3.9f, 0),
                .. Arc(-.7f, 4.7f, 0, .7f, 0, 90, 5),
                V(-1.4f, 5.4f, -.1f),
                V(-1.8f, 5.4f, -.5f),
                V(-1.9f, 5.4f, -1.2f),
            ]
        );
        shape.Tube(.16f, Blue, [V(1, 1.6f, 0), .. Arc(1.5f, 2.1f, 0, .5f, 270, 360, 4), V(2, Room.Height, -.6f)]);
    }
}
