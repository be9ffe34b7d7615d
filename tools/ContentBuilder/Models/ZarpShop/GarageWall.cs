/*
 * Furnishes a wall with lockers, a wheel rack, a pump, a traffic light and a model railway.
 * Furnish places each of them and opens its part, except for the railway, which makes two: fixed
 * ground with track, and a train. The three lamps and the gauge needle are also parts of their
 * own, nested in the thing that carries them. The track and the train both take their radius from
 * TrackRadius, so they stay together when it changes.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>Lockers, a rack of wheels, a pump and a traffic light, behind a toy train.</summary>
public static class GarageWall
{
    /// <summary>
    /// Middle line of the track. The sand bed, the rails and the carriages are measured from it.
    /// The grass is not: it ends at 2.95, and the sand now reaches 2.63.
    /// </summary>
    private const float TrackRadius = 2.3f;

    public static void Furnish(Shape shape)
    {
        using (shape.At(-6.9f, 0, .6f))
        using (shape.Part("Lockers"))
            Lockers(shape);
        using (shape.Part("Rack"))
            WheelRack(shape);
        using (shape.At(4.9f, 0, 1.2f, ry: -10))
        using (shape.Part("Pump"))
            Pump(shape);
        using (shape.At(-4.3f, 0, 6.6f, ry: 12))
        using (shape.Part("TrafficLight"))
            TrafficLight(shape);
        // No part is opened here, because Railway opens its own. Their shared origin is the middle
        // of the circle.
        using (shape.At(0, 0, 5.6f))
            Railway(shape);
        using (shape.Part("Clutter"))
        {
            shape.Tyres(7.7f, 1, Tyre, Red, Sun);
            shape.Cone(-3.1f, 8.2f);
        }
        shape.Porthole(7.6f, 4.1f, 1.15f, bars: true);
        shape.Lamp("LampLeft", -3.9f, 2.7f, Orange);
        shape.Lamp("LampRight", 3.9f, 2.7f, Orange);
        shape.Flags(4.3f);
    }

    private static void Lockers(Shape shape)
    {
        foreach (var (place, colour) in ((Vector3[])[Red, Sun, Blue]).Index())
        {
            // The lockers are 1.42 wide and stand 1.45 apart, which leaves a thin gap between
            // them.
            using var placed = shape.At((place - 1) * 1.45f, 0, 0);
            shape.Box(0, 2.1f, 0, 1.42f, 4.2f, 1.15f, .18f, colour);
            shape.Slab(0, 2.15f, .58f, .08f, .03f, .16f, Mix(colour, White, .22f), Oblong(1.08f, 3.6f));
            shape.Slab(0, 2.75f, .64f, .07f, .025f, .04f, Cream, Star(.3f));
            shape.Ball(.33f, 2, .68f, .1f, Cream);
            foreach (float y in (float[])[.8f, 1.02f, 3.6f])
                shape.Tube(.04f, Mix(colour, Ink, .3f), V(-.28f, y, .62f), V(.28f, y, .62f));
        }
        // 4.2 is the top of the lockers, whose boxes are 4.2 high and centred at 2.1.
        shape.Plant(1.3f, 4.2f, 0, Cream, 1);
        shape.Block(-1.1f, 4.2f, 0, Leaf, .8f, 12);
    }

    private static void WheelRack(Shape shape)
    {
        foreach (int side in Sides)
            shape.Box(side * 3.2f, 2.6f, .6f, .28f, 5.3f, 1.1f, .12f, Orange);
        for (int level = 0; level < 3; level++)
        {
            // The height of the board's upper face: .35, 2.1 and 3.85. The board is centred .1
            // lower, being .2 thick.
            float y = .35f + level * 1.75f;
            shape.Box(0, y - .1f, .6f, 6.3f, .2f, 1.05f, .045f, Cream);
            // A wheel has a radius of .68, so raising its centre by that much rests it on the
            // board. Moving two colours on at each level keeps a column from repeating: the first
            // wheels use 0, 2 and 4.
            for (int place = 0; place < 4; place++)
                Wheel(shape, (place - 1.5f) * 1.5f, y + .68f, Props.Festive[(place + level * 2) % 6]);
        }
    }

    private static void Wheel(Shape shape, float x, float y, Vector3 cap)
    {
        // The wheel is turned on an upright axis, and 90 degrees about X points that axis out of
        // the wall, with the hub to the front.
        using var placed = shape.At(x, y, .45f, rx: 90);
        using var coarse = shape.Detail(.8f);
        using (shape.Finish(.3f))
            shape.Lathe(0, 0, 0, .18f, Tyre, P(.68f, 0), P(.68f, .55f), P(.38f, .55f));
        // The hub's radius of .42 is larger than the tyre's opening of .38, so it closes the hole.
        shape.Lathe(0, .5f, 0, .04f, Cream, P(.42f, 0), P(.4f, .08f), P(0, .08f));
        shape.Blob(0, .58f, 0, .22f, .1f, .22f, cap);
    }

    private static void Pump(Shape shape)
    {
        shape.Box(0, .12f, 0, 1.9f, .3f, 1.4f, .12f, Cream);
        shape.Box(0, 1.75f, 0, 1.5f, 3.2f, 1.05f, .4f, Leaf);
        // A lightning bolt, listed counterclockwise as seen from the front. It is half sunk into
        // the body, whose front is at .525.
        shape.Slab(
            0,
            1.1f,
            .54f,
            .08f,
            .03f,
            .04f,
            Sun,
            P(-.05f, -.55f),
            P(.35f, .12f),
            P(.05f, .12f),
            P(.15f, .55f),
            P(-.32f, -.1f),
            P(-.02f, -.1f)
        );
        // The hose is given one more point after the curve, and the nozzle below starts at that
        // same point, so the two stay joined if both are moved.
        shape.Tube(
            .09f,
            Tyre,
            [.. Curve(V(.7f, 1.1f, 0), V(1.5f, -.1f, .2f), V(1.3f, 1.5f, .1f), 7), V(1.15f, 2.1f, .05f)]
        );
        shape.Tube(.14f, Red, V(1.15f, 2.1f, .05f), V(.85f, 2.55f, 0));
        MachineWall.Gauge(shape, "Needle", V(0, 2.45f, .52f), .5f);
        using (shape.Finish(.6f, .6f))
            shape.Ball(0, 3.72f, 0, .45f, Fixtures.Lamplight);
    }

    private static void TrafficLight(Shape shape)
    {
        shape.Drum(0, -.05f, 0, .55f, .3f, .12f, Sun);
        shape.Tube(.11f, Cream, V(0, .2f, 0), V(0, 1.3f, 0));
        shape.Box(0, 2.1f, 0, .9f, 2.05f, .55f, .26f, Tyre);
        foreach (
            var (name, y, colour) in ((string, float, Vector3)[])
                [("Stop", 2.7f, Red), ("Wait", 2.1f, Sun), ("Go", 1.5f, Leaf)]
        )
        {
            // The dull disc stays with the housing. The bright lens in front of it is a part, so
            // the lamp still has a dark face when that part is not shown.
            shape.Disc(0, y, .27f, .25f, .08f, Mix(colour, Tyre, .6f));
            using var lit = shape.Finish(.8f, .8f);
            // The part's origin is the middle of its own lens, so a change of scale happens in
            // place.
            using var part = shape.Part(name, V(0, y, .27f), free: true);
            shape.Blob(0, y, .28f, .26f, .26f, .12f, Mix(colour, White, .12f));
        }
    }

    private static void Railway(Shape shape)
    {
        using (shape.Part("Railway"))
        {
            using (shape.Finish(0))
            {
                shape.FloorSpot(0, 0, 2.95f, Mix(Leaf, Mint, .25f));
                // Grass, sand and rails use layers 1, 2 and 3, so that they never share a height
                // and the rails come out on top.
                shape.FloorSpot(0, 0, TrackRadius + .33f, Sand, layer: 2, inner: TrackRadius - .33f);
                // Each rail is .08 wide and lies .2 from the middle line: 2.06 to 2.14 and 2.46 to
                // 2.54.
                foreach (int side in Sides)
                    shape.FloorSpot(
                        0,
                        0,
                        TrackRadius + side * .2f + .04f,
                        Wood,
                        layer: 3,
                        inner: TrackRadius + side * .2f - .04f
                    );
            }
            shape.Block(-.55f, 0, .2f, Grape, .9f, 14);
            shape.Block(.5f, 0, .1f, Sun, .9f, -12);
            shape.Block(0, .9f, .1f, Blue, .9f, 4);
        }

        // Opened after the ground's part has closed, with its origin in the middle of the track.
        // Turning this part about Y therefore drives the train round.
        using var train = shape.Part("Train", free: true, shadow: true);
        foreach (var (place, colour) in ((Vector3[])[Red, Blue, Orange]).Index())
        {
            // The turn comes first and the step out to the track second, so each carriage swings
            // round the middle and faces along the rails. At 33 degrees the centres are about 1.3
            // apart along the track, for bodies 1.1 long.
            using var along = shape.At(0, 0, 0, ry: place * -33);
            using var onTrack = shape.At(0, 0, TrackRadius);
            Carriage(shape, colour, isEngine: place == 0);
        }
    }

    /// <summary>
    /// The front is towards +X, which is why the other carriages are set at negative angles, behind
    /// the engine. A carriage that is not the engine gets two balls as its load and returns early.
    /// </summary>
    private static void Carriage(Shape shape, Vector3 colour, bool isEngine)
    {
        shape.Box(0, .42f, 0, 1.1f, .4f, .6f, .12f, colour);
        foreach (int end in Sides)
        foreach (int side in Sides)
            shape.Disc(end * .3f, .21f, side * .3f, .2f, .1f, Cream);
        if (!isEngine)
        {
            foreach (int end in Sides)
                shape.Ball(end * .23f, .72f, 0, .22f, end < 0 ? Sun : Pink);
            return;
        }
        shape.Tube(.24f, Pine, V(0, .72f, 0), V(.3f, .72f, 0));
        shape.Box(-.28f, .85f, 0, .5f, .7f, .56f, .1f, Sun);
        // Slightly deeper than the cab, .58 against .56, so this one box shows as a window on both
        // sides.
        shape.Box(-.28f, .92f, 0, .26f, .26f, .58f, .04f, Sky);
        shape.Box(-.28f, 1.22f, 0, .66f, .12f, .68f, .045f, colour);
        shape.Lathe(.28f, .9f, 0, .04f, Tyre, P(.08f, 0), P(.15f, .34f), P(0, .34f));
    }
}
