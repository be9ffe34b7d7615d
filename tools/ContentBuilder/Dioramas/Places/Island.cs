/*
 * Assembles the overview map from pieces that the other scenes also use, shrunk to fit. Build
 * draws the sea and two stacked pads at water level, then opens a frame at the height of Land, so
 * Ways, Landmarks, Woods and the pins measure from the top of the grass, and things on the beach
 * or in the water need a negative y. The road, lane and river points are shared: Ways paints them
 * and Woods keeps plants off them, together with the Clearings, which have to be kept in step with
 * Landmarks by hand. Pins come last, one per location.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>The map: the landmarks of every location in miniature, joined by a road round the workshop.</summary>
public static class Island
{
    /// <summary>
    /// In degrees. Pin leans its markers back by this angle, so they face a camera that looks down
    /// by the same amount.
    /// </summary>
    public const float Pitch = 40;
    /// <summary>
    /// Height of the grass above the water. It is both the pad's height and the y of the frame in
    /// Build, so -Land inside that frame is water level.
    /// </summary>
    private const float Land = .5f;

    // csharpier-ignore
    private static readonly Vector2[] RingRoad =
    [
        P(4.2f, 1.2f), P(2.2f, 4.4f), P(-1.6f, 4.6f), P(-4.6f, 2.6f), P(-4, -.8f), P(-1.4f, -2.6f),
        P(2.4f, -2.4f), P(4.2f, 1.2f), P(2.2f, 4.4f), P(-1.6f, 4.6f),
    ];

    // csharpier-ignore
    private static readonly Vector2[][] Lanes =
    [
        [P(-3, 1), P(-4.4f, .6f), P(-6.2f, .4f), P(-7.9f, -1.4f), P(-8, -3)],
        [P(-2, 3), P(-3.2f, 3.9f), P(-4.2f, 5.4f), P(-5.3f, 7), P(-5.3f, 9)],
        [P(2, 3), P(3.3f, 3.3f), P(4.6f, 4.4f), P(6, 5), P(7, 5)],
        [P(2, -1), P(3.4f, -1), P(5, -1.2f), P(6.4f, -1.6f), P(7, -2)],
        [P(0, 6), P(0, 4.7f), P(0, 3.2f), P(0, 1.8f), P(0, 0)],
    ];

    /// <summary>
    /// Ways leaves out the last point when it draws the river, while Woods samples the full list.
    /// </summary>
    private static readonly Vector2[] River =
    [
        P(2, -7),
        P(2.6f, -5.6f),
        P(3.3f, -3.6f),
        P(5.2f, .2f),
        P(7.2f, 1.6f),
        P(9.4f, 1.4f),
        P(12, 2.4f),
        P(14, 3),
    ];

    /// <summary>Where nothing is planted: x, z and radius.</summary>
    // csharpier-ignore
    private static readonly Vector3[] Clearings =
    [
        V(0, 1.4f, 1.6f), V(-.6f, -3.6f, 1.2f), V(4.6f, 5.8f, 1), V(-1.7f, 7.6f, .8f), V(-8.2f, -1.2f, 2.1f), V(-8, 2.2f, 1.9f), V(-1.8f, -5.6f, 2.3f), V(1, -5.6f, 2.3f), V(8.2f, -2.6f, 2.4f), V(9.3f, 1.4f, 1.3f), V(6.8f, 5, 2.2f), V(-6, 6.2f, 2), V(-2.7f, 6.9f, 1.2f), V(-5.6f, -4.7f, 1.1f), V(5.6f, -5.6f, 1.4f),
    ];

    public static void Build(Shape shape)
    {
        Sea(shape);
        using (shape.Finish(0))
        {
            shape.Pad(0, 0, 11.5f, 9.2f, .16f, Mix(Sand, Sun, .18f), .055f, 2.5f);
            // The colour depends on height: below .4 it is the darker green of the bank, above it
            // the mottled grass.
            shape.Pad(
                0,
                -.1f,
                10.4f,
                8,
                Land,
                p =>
                    p.Y < Land - .1f
                        ? Mix(Leaf, Pine, .5f)
                        : Mix(Mix(Leaf, Pine, .15f), Mix(Leaf, Sun, .25f), Terrain.Mottle(p.X, p.Z)),
                .055f,
                2.5f
            );
        }
        using var land = shape.At(0, Land, 0);
        Ways(shape);
        Landmarks(shape);
        Woods(shape);

        // The class name is passed on as the name of the pin's cutout, so renaming a location
        // class changes that name as well.
        Pin(shape, nameof(Harbour), V(-4.6f, .1f, 6.2f), Blue, HarbourFriends.Crab);
        Pin(shape, nameof(Farm), V(-5.7f, .1f, .4f), Red, FarmFriends.Pig);
        Pin(shape, nameof(BuildingSite), V(4.6f, .1f, 5.4f), Orange, TownFriends.Beaver);
        Pin(shape, nameof(Airfield), V(6.3f, .1f, -1.2f), Grape, TownFriends.Owl);
        Pin(shape, nameof(Mountain), V(1, .1f, -1.9f), Teal, SnowFriends.Penguin);
    }

    public static void Workshop(Shape shape)
    {
        using var matt = shape.Finish(.2f);
        shape.Slab(0, 0, -1, 2, .08f, .1f, Mint, [P(-1.5f, -.1f), P(1.5f, -.1f), .. FlatArc(0, .9f, 1.5f, 0, 180)]);
        // Seven ribs of radius .22 stand only .34 apart, so they merge into a ridged roof over the
        // 2 deep body, from z .05 back to -1.99.
        for (int rib = 0; rib < 7; rib++)
            shape.Tube(.22f, Red, Arc(0, .9f, .05f - rib * .34f, 1.56f, 5, 175, 24));
        shape.Slab(0, 0, 0, .14f, .05f, .1f, Cream, Oblong(1.75f, 2.4f));
        foreach (int side in Sides)
        {
            shape.Box(side * .38f, .5f, .06f, .73f, 1.1f, .12f, .05f, Red);
            shape.Porthole(side * .38f, .75f, .14f, .11f);
        }
        shape.Slab(0, 1.68f, .05f, .16f, .06f, .25f, Blue, Oblong(1.6f, .62f));
        shape.Slab(0, 1.68f, .16f, .08f, .03f, .03f, Sun, Star(.28f));
    }

    private static void Sea(Shape shape)
    {
        // Colour follows Offshore: lagoon up to about 1.03, then a blend that reaches full blue at
        // about 1.37. Offshore uses the 11.5, 9.2 and 2.5 of the sand pad in Build, so reshaping
        // the island means changing both.
        using (shape.Finish(0))
            shape.Surface(
                110,
                110,
                (u, v) => V(u * 34 - 17, 0, v * 33 - 17),
                p =>
                    Mix(
                        Terrain.Lagoon,
                        Mix(Blue, Terrain.Lagoon, .15f),
                        Math.Clamp(Offshore(p.X, p.Z) * 3 - 3.1f, 0, 1)
                    )
            );
        using (shape.Finish(0, .5f))
        {
            // Shallows, foam and sand are nested pads, each smaller and higher than the one before
            // (.01, .04, .16), so a rim of each stays visible.
            shape.Pad(0, 0, 12.3f, 10.1f, .01f, Mix(Terrain.Lagoon, Mint, .5f), .055f, 2.5f);
            shape.Pad(0, 0, 11.85f, 9.55f, .04f, Mix(Sky, White, .85f), .055f, 2.5f);
        }
        // Ripples begin clear of the foam and skip the two front corners, where the palm islet and
        // the lighthouse stand.
        shape.Ripples(new Rect(-16, -15, 32, 29), .55f, (x, z) => Offshore(x, z) > 1.18f && (Abs(x) < 9 || z < 7));
        shape.Sailboat(-7.2f, 11, .5f, Red);
        shape.Sailboat(12.4f, -6, .55f, Orange);
        shape.Sailboat(5.6f, 10.9f, .45f, Grape);
        shape.Fish(2, 11.3f, Pink);
        shape.Fish(-12.6f, -6, Orange);
        shape.Cloud(-10.6f, 2, -8.6f, .7f);
        shape.Cloud(6.4f, 2, -8.6f, .6f);
        shape.Gull(-12.2f, 2, 7.4f, .5f);
        shape.Wake(11.2f, 9.6f, 1.4f, 1.2f);
        shape.Pad(11.2f, 9.6f, 1, .8f, .2f, Mix(Sand, Sun, .18f));
        shape.Palm(V(10.7f, .2f, 9.4f), .36f);
        shape.Crate(11.6f, .2f, 9.7f, .4f);
        // The lighthouse brings no wake of its own, so one is drawn here in the same scaled frame,
        // as Harbour does.
        using var rocks = shape.At(-10.4f, 0, 8.6f, s: .46f);
        shape.Wake(0, 0, 2.4f, 2);
        Harbour.Lighthouse(shape);
    }

    /// <summary>About 1 at the water's edge.</summary>
    private static float Offshore(float x, float z) =>
        Pow(Pow(Abs(x) / 11.5f, 2.5f) + Pow(Abs(z) / 9.2f, 2.5f), 1 / 2.5f);

    private static void Ways(Shape shape)
    {
        // Surfaces that cross are laid at rising heights, from sand at .015 through water, lanes
        // and kerb to tarmac at .08 and dashes at .085. This decides which one shows on top and
        // keeps them from flickering in one plane.
        shape.Ribbon(1, .015f, Sand, River[..^1]);
        using (shape.Finish(0, .3f))
            shape.Ribbon(.72f, .03f, Terrain.Lagoon, River[..^1]);
        shape.Pad(9.3f, 1.4f, 1.05f, 1, .02f, Sand);
        shape.Pad(9.3f, 1.4f, .9f, .85f, .035f, Terrain.Lagoon);
        shape.Bird(V(9.3f, .04f, 1.4f), .4f, -40, Sun, Motion.Bob);
        foreach (var lane in Lanes)
            shape.Ribbon(.6f, .05f, Terrain.Track, lane);
        // RingRoad repeats its first three points at the end, so the loop closes without a break.
        // This wider ribbon shows as a .1 kerb on each side of the tarmac.
        shape.Ribbon(1, .06f, Cream, RingRoad);
        shape.Ribbon(.8f, .08f, Terrain.Tarmac, RingRoad);
        shape.Dashes(44, .04f, .085f, RingRoad);
        // Two rails arch over the river where the eastern lane crosses it, .36 to either side of
        // the lane's middle.
        foreach (int side in Sides)
            shape.Tube(
                .06f,
                Red,
                Curve(
                    V(3.95f, 0, -1.1f + side * .36f),
                    V(4.5f, .6f, -1.15f + side * .36f),
                    V(5.1f, 0, -1.2f + side * .36f)
                )
            );
        foreach (var (along, colour) in ((float, Vector3)[])[(.07f, Sun), (.36f, Pink), (.62f, Red), (.9f, Mint)])
        {
            // The heading comes from a second point .01 further along. Atan2 takes x before z
            // because the car is modelled facing +z, and the division by Deg turns radians into
            // degrees. Keep the fractions below .99 so that the second point stays on the path.
            var (at, ahead) = (Terrain.Along(RingRoad, along), Terrain.Along(RingRoad, along + .01f));
            using var car = shape.At(at.X, .08f, at.Z, ry: Atan2(ahead.X - at.X, ahead.Z - at.Z) / Deg, s: .36f);
            shape.Box(0, .55f, 0, 1.2f, .65f, 2, .28f, colour);
            shape.Box(0, 1, -.15f, 1, .6f, 1.05f, .22f, Buildings.Glass);
            shape.Box(0, 1.28f, -.15f, 1.02f, .16f, 1.02f, .08f, colour);
            foreach (int side in Sides)
            foreach (int end in Sides)
                shape.Wheel(side * .56f, end * .6f, .32f, .26f, Cream);
        }
    }

    private static void Landmarks(Shape shape)
    {
        Put(0, 2.3f, .66f, Workshop);
        Put(-7.9f, -1.3f, .36f, Farm.Barn);
        Put(-5.6f, -4.9f, .4f, Farm.Windmill);
        shape.Pad(-8.4f, 2.1f, 1.15f, 1, .05f, Terrain.Earth, 0, 6);
        for (int row = 0; row < 4; row++)
        for (int i = 0; i < 6; i++)
            shape.Blob(
                -9.25f + i * .34f,
                .12f,
                1.42f + row * .46f,
                .14f,
                .12f,
                .14f,
                row % 2 == 0 ? Mix(Leaf, Mint, .3f) : Orange
            );
        // Fence is given no size here, so the frame shrinks it and its ends are in scaled units:
        // -27.5 * .34 is x -9.35 and -20.5 * .34 is -6.97, the width of the field.
        using (shape.At(0, 0, 3.3f, s: .34f))
            shape.Fence(-27.5f, -20.5f, 0, Cream);
        shape.Sheep(V(-6.5f, 0, 1.9f), .42f, 30);
        shape.Sheep(V(-8.1f, 0, .2f), .42f, -50);
        shape.Bale(-9.1f, 0, .1f, .4f);

        shape.Pad(-.5f, -5.9f, 3.5f, 2.2f, .08f, Terrain.Snow);
        shape.Peak(-.6f, -6.2f, 2, 2.9f, Mountain.Crag);
        shape.Peak(-2.7f, -6, 1.4f, 1.8f, Mountain.Crag);
        shape.Peak(1.6f, -6.6f, 1.5f, 2.1f, Mountain.Crag);
        Put(-1.5f, -3.9f, .26f, Mountain.Cabin);
        Put(-.3f, -4, .28f, Mountain.Snowman);

        // The lift is scaled too: .3 * .22 is .066, just above the runway's .06.
        Put(9.1f, -1.9f, .22f, plane =>
        {
            using (plane.At(0, .3f, 0, ry: -50))
                Glider(plane);
        });
        // The path runs past both ends of the runway pad, which covers x 5.9 to 10.1.
        Vector2[] runway = [P(4, -2), P(6.2f, -2), P(8, -2), P(10, -2), P(12, -2)];
        shape.Pad(8, -2, 2.1f, .55f, .06f, Terrain.Tarmac, 0, 8);
        shape.Dashes(6, .05f, .065f, runway);
        Put(8.8f, -3.1f, .3f, Airfield.Hangar);
        Put(4.9f, -5.7f, .36f, Airfield.Tower);
        shape.Balloon(9.8f, 2.6f, -5.6f, .5f, Red, Cream);

        shape.Pad(6.8f, 5, 2.1f, 1.5f, .04f, Terrain.Track, .03f, 3);
        Put(6.5f, 5.3f, .27f, BuildingSite.HalfBuiltHouse);
        Put(8.2f, 4.7f, .36f, BuildingSite.Crane);

        Put(-7.3f, 5.6f, .34f, house => house.House(2, Mint, Teal));
        Put(-6.3f, 6, .34f, house => house.House(1, Mix(Sun, Cream, .45f), Red));
        Put(-3.2f, 7.2f, .34f, house => house.House(2, Mix(Pink, White, .3f), Grape));
        Put(-2.1f, 7.3f, .34f, house => house.House(1, Cream, Blue));
        for (int plank = 0; plank < 15; plank++)
            shape.Box(-5.3f, -.05f, 6.9f + plank * .24f, .75f, .14f, .22f, .04f, Mix(Wood, Sand, plank % 2 * .25f));
        // Starts at water level and rises .75, so the posts at the end of the pier stand .25 above
        // the grass level.
        foreach (int side in Sides)
            shape.Drum(-5.3f + side * .4f, -Land, 10.2f, .08f, .75f, .04f, Plants.Bark);
        // At y -.35 the foot is .15 above the water, on the .16 high beach. The two palms below
        // use the same level.
        shape.Parasol(V(1, -.35f, 8.7f), .36f);
        shape.Palm(V(-.6f, -.35f, 8.8f), .34f);
        shape.Palm(V(3.4f, -.35f, 8.8f), .3f);

        // Opens a scaled frame on the ground, runs the builder and closes the frame again, so one
        // landmark cannot shift the next.
        void Put(float x, float z, float size, Action<Shape> build)
        {
            using (shape.At(x, 0, z, s: size))
                build(shape);
        }
    }

    private static void Glider(Shape shape)
    {
        shape.Blob(0, 1, 0, .8f, .8f, 2.4f, Red);
        shape.Blob(0, 1, .4f, 2.8f, .16f, .7f, Cream, 2.6f);
        shape.Blob(0, 1.2f, -1.9f, 1.2f, .12f, .4f, Cream, 2.6f);
        shape.Blob(0, 1.8f, -1.9f, .14f, .8f, .45f, Sun);
        shape.Blob(0, 1.6f, .7f, .5f, .45f, .8f, Buildings.Glass);
    }

    private static void Woods(Shape shape)
    {
        // Samples each path at 61 points, both ends included. ToList does this once; otherwise the
        // sampling would run again for each of the 3000 tries below.
        var ways = Lanes
            .Append(RingRoad)
            .Append(River)
            .SelectMany(way => Enumerable.Range(0, 61).Select(i => Terrain.Along(way, i / 60f)))
            .ToList();
        List<Vector3> planted = [];
        // The fixed seed gives the same woods on each build. Rejected tries also use up two draws,
        // so changing a clearing, a path or a limit can alter the plants that come after it.
        var random = new Random(11);
        for (int i = 0; i < 3000; i++)
        {
            var foot = V(random.Between(-11, 11), 0, random.Between(-9, 9));
            // Rejects spots near the shore, inside a clearing, or within .72 of a path sample or
            // an earlier plant. In a clearing, Y holds the z coordinate and Z the radius.
            bool taken =
                Offshore(foot.X, foot.Z) > .84f
                || Clearings.Any(clearing => Vector3.Distance(V(clearing.X, 0, clearing.Y), foot) < clearing.Z)
                || ways.Concat(planted).Any(point => Vector3.Distance(point, foot) < .72f);
            if (taken)
                continue;
            planted.Add(foot);
            // Order matters: firs take the back, and the later tests see what is left. In the
            // middle, i = 7 gives a pink flower, while i = 9 fails that test and becomes a bush if
            // z is between 2 and 6. The i % 6 and i % 4 tests stand apart from the position, so
            // some flowers and bushes appear elsewhere too.
            if (foot.Z < -3.4f)
                shape.Fir(foot, random.Between(.26f, .36f));
            else if (Abs(foot.X) < 4 && foot.Z < 6 && i % 3 > 0 || i % 6 == 0)
                shape.Flower(foot.X, foot.Z, .6f, i % 2 == 0 ? White : Pink);
            else if (Abs(foot.X) < 4 && foot.Z is > 2 and < 6 || i % 4 == 0)
                shape.Bush(foot.X, foot.Z, .3f, Pink);
            else
                shape.Tree(
                    foot,
                    random.Between(.19f, .27f),
                    i % 7 == 0 ? Pink : Mix(Pine, Leaf, random.Between(0, .6f)),
                    i % 3 == 0 ? Red : null
                );
        }
    }

    /// <summary>A drop that faces the camera, out of whose window a friend from that location looks.</summary>
    private static void Pin(Shape shape, string location, Vector3 tip, Vector3 colour, Action<Shape> friend)
    {
        // The origin is the tip, so the pin tilts about the spot it marks and the drop is built
        // upwards from there.
        using var place = shape.At(tip.X, tip.Y, tip.Z, rx: -Pitch);
        using var cutout = shape.Cutout(location, Motion.Pin);
        using var fine = shape.Detail(1.5f);
        using (shape.Finish(.8f))
        {
            // The white drop lies behind the coloured one and is larger, which leaves an even
            // border. Each arc starts and ends at about the angle where a line from its tip
            // touches the circle, so the straight sides run smoothly into the curve; moving a tip
            // or radius alone would put a kink there.
            shape.Slab(0, 0, -.08f, .16f, .07f, .14f, White, [P(0, -.14f), .. FlatArc(0, 1.45f, 1.04f, -42, 222, 24)]);
            shape.Slab(0, 0, 0, .3f, .14f, .12f, colour, [P(0, -.02f), .. FlatArc(0, 1.45f, .96f, -42, 222, 24)]);
        }
        using (shape.Finish(0, .5f))
            shape.Disc(0, 1.45f, .14f, .76f, .06f, Cream);
        // The friend is drawn last, at .45 scale and in front of the cream disc, while the cutout
        // is still open, so it moves with the pin.
        using var portrait = shape.At(0, .68f, .5f, rx: 12, s: .45f);
        friend(shape);
    }
}
