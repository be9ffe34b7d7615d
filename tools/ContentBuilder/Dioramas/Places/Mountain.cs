/*
 * Models a snowy mountain scene on one Shape. Build sets the backdrop and peaks, then the firs,
 * the larger models and the pond, and last the small things in front. The helpers draw around an
 * origin of their own: Cabin, Igloo, Snowman and Sledge rely on Build to open a placement with At
 * first, whereas CableCar and Snowflake open theirs. A placement or finish covers what is drawn
 * until its using scope ends, so moving a line across a scope changes where or how it appears.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class Mountain
{
    public static readonly Vector3 Crag = Hex(0x9A94E0);

    public static void Build(Shape shape)
    {
        shape.Backdrop(Hex(0xFFE4EE), Mix(Sky, Blue, .5f));
        shape.Ground(p => Mix(Hex(0xE6EEFF), Hex(0xC4D8FA), Terrain.Mottle(p.X * 1.5f, p.Z * 1.5f)));
        using (shape.At(0, -1, 0))
        {
            shape.Peak(-1, -24, 7.5f, 6, Crag);
            shape.Peak(-10.5f, -26, 6.5f, 4.8f, Mix(Crag, Sky, .3f));
            shape.Peak(8.5f, -26, 7, 5, Mix(Crag, Sky, .3f));
        }
        // The fixed seed gives the same firs on each run. Both sides draw from this one sequence,
        // depth and then size for each tree, so an added or reordered draw changes the trees after
        // it.
        var random = new Random(5);
        foreach (int side in Sides)
        {
            var on = shape.Hill(side * 8.5f, -14, 8, 4.5f, 1.2f, _ => Hex(0xDFE9FF));
            for (int i = 0; i < 7; i++)
                shape.Fir(
                    on(side * (3.4f + i * 1.25f), random.Between(-15, -12)),
                    random.Between(.4f, .62f),
                    snowy: true
                );
            shape.Fir(V(side * 10, 0, -8), 1.15f, snowy: true);
        }
        using (shape.At(.1f, 0, -7.5f, ry: -12, s: .95f))
            Cabin(shape);
        using (shape.At(-7.3f, 0, -3.6f, ry: 22, s: .85f))
            Igloo(shape);
        CableCar(shape);
        using (shape.At(7.35f, 0, -3.4f, ry: -20))
            Snowman(shape);
        // The squared term bends the trail further right as it comes forward, and odd steps shift
        // by .34 like a second foot. Step 0 lies at x -.6, z -6.3 and step 8 at x 1.19, z .5.
        for (int step = 0; step < 9; step++)
            shape.Pad(
                -.6f + step * step * .028f + step % 2 * .34f,
                step * .85f - 6.3f,
                .12f,
                .2f,
                .01f,
                Hex(0xAEC4F0),
                0
            );
        shape.Pad(-3.7f, 2.2f, 3, 2.15f, .1f, White);
        // Smaller and .02 higher than the white pad, which stays visible as a rim. The even power
        // keeps the sine from going negative and narrows its peaks to streaks. The penguin's
        // height of .12 matches this surface.
        using (shape.Finish(.8f, .1f))
            shape.Pad(-3.7f, 2.2f, 2.7f, 1.85f, .12f, p =>
                Mix(Mix(Sky, Terrain.Lagoon, .4f), White, .4f * Pow(Sin(p.X * 1.6f + p.Z * 1.4f), 6))
            );
        using (shape.At(.6f, 0, 3.6f, ry: 18))
            Sledge(shape);
        shape.Peeper(V(6.2f, .1f, 4), .85f, Mix(Wood, Cream, .55f), .3f);
        foreach (var ball in (Vector3[])[V(4.3f, .18f, 4.3f), V(4.7f, .18f, 4.3f), V(4.5f, .5f, 4.3f)])
            shape.Ball(ball, .21f, White);
        shape.Rock(-6.3f, 4.5f, .6f);
        shape.Bird(V(-6.25f, .35f, 4.5f), .42f, 40, Red, Motion.Hop);
        foreach (var flake in (Vector2[])[P(-7.2f, 6.6f), P(-2.3f, 5), P(2.6f, 6.4f), P(7.2f, 6.2f), P(4.2f, 5.7f)])
            Snowflake(shape, flake);

        shape.Meet(SnowFriends.Penguin, V(-3.7f, .12f, 2), 10, 1.02f);
        shape.Meet(SnowFriends.Fox, V(3.6f, 0, 1.8f), -12, 1.02f);
    }

    public static void Cabin(Shape shape)
    {
        shape.Gabled(3.4f, 1.9f, 3, Plants.Bark, Terrain.Snow);
        for (int log = 0; log < 9; log++)
        {
            // Logs 0 to 4 keep the half-length of 1.8, then they shorten with the gable: log 5
            // gets (3.1 - 1.65) * 1.2 = 1.74 and log 8 only .55.
            float half = Min(1.8f, (3.1f - log * .33f) * 1.2f);
            shape.Tube(
                .18f,
                Mix(Wood, Terrain.Earth, .25f + log % 2 * .3f),
                V(-half, .15f + log * .33f, -.05f),
                V(half, .15f + log * .33f, -.05f)
            );
        }
        shape.Box(.95f, 3, -1, .5f, 1.1f, .5f, .08f, Red);
        shape.Smoke(.95f, 3.55f, -1, 1);
        using var front = shape.At(0, 0, .14f);
        shape.Door(-.7f, Red);
        shape.Window(.7f, 1, Red, Hex(0xFFE680));
    }

    public static void Snowman(Shape shape)
    {
        using (shape.Finish(0, .11f))
        {
            shape.Blob(0, .6f, 0, .88f, .78f, .85f, White);
            shape.Blob(0, 1.72f, 0, .62f, .56f, .6f, White);
        }
        shape.Scarf(1.28f, .48f, Grape, Pink);
        shape.BeadEyes(0, 1.9f, .53f, .21f, .065f);
        shape.Tube(.025f, Ink, Arc(0, 1.76f, .58f, .22f, 215, 325));
        using (shape.At(0, 1.76f, .55f, rx: 85, ry: 20))
            shape.Lathe(0, 0, 0, .03f, Orange, P(.1f, 0), P(.02f, .45f), P(0, .45f));
        shape.Ball(0, .75f, .84f, .08f, Red);
        shape.Ball(0, .42f, .83f, .08f, Teal);
        foreach (int side in Sides)
        {
            shape.Tube(.04f, Plants.Bark, V(side * .7f, .95f, 0), V(side * 1.45f, 1.5f, 0));
            // The twig starts on the arm: at x 1.2 the arm has risen two thirds of the way from
            // .95 to 1.5, about 1.32.
            shape.Tube(.035f, Plants.Bark, V(side * 1.2f, 1.32f, 0), V(side * 1.2f, 1.6f, 0));
        }
        using var hat = shape.At(0, 2.17f, 0, rz: -10);
        shape.Drum(0, 0, 0, .58f, .08f, .04f, Tyre);
        shape.Drum(0, 0, 0, .37f, .6f, .08f, Tyre);
        shape.Drum(0, .08f, 0, .385f, .16f, .02f, Red);
    }

    private static void Igloo(Shape shape)
    {
        using var icy = shape.Finish(.3f);
        shape.Ball(0, 0, 0, 1.55f, Sky);
        // Integer division gives rows of 14, 14, 12, 10 and 6 blocks. Each row tilts 16 degrees
        // further up the dome and starts half a block further round, so that the joints of the two
        // equal rows do not line up.
        for (int row = 0; row < 5; row++)
        for (int i = 0, count = 14 - row * row / 2; i < count; i++)
            using (shape.At(0, 0, 0, rx: -8 - row * 16, ry: (i + row * .5f) * 360 / count))
                shape.Box(0, 0, 1.5f, 9.8f * Cos((8 + row * 16) * Deg) / count, .43f, .3f, .09f, Terrain.Snow);
        shape.Slab(0, 0, 1.5f, 1, .12f, .1f, Terrain.Snow, Buildings.Archway(1.35f, 1.1f));
        shape.Slab(0, 0, 2, .06f, .02f, .1f, Mix(Blue, Ink, .3f), Buildings.Archway(.85f, .85f));
        shape.Flag(0, 1.5f, 0, .8f, Orange);
    }

    private static void CableCar(Shape shape)
    {
        using (shape.Finish(0, .3f))
            shape.Tube(.025f, Tyre, V(-12, 4.4f, -10), V(3, 7.2f, -10));
        // The grip has to lie on the cable: at x -5.4 the cable has climbed 6.6 / 15 of its 2.8
        // rise, so 4.4 + 1.23 = 5.63. If the cable moves, this height must follow.
        using var grip = shape.At(-5.4f, 5.63f, -10, ry: 20);
        using var car = shape.Cutout("CableCar", Motion.Sway);
        shape.Ball(0, 0, 0, .12f, Sun);
        shape.Tube(.04f, Tyre, V(0, 0, 0), V(0, -.5f, 0));
        shape.Box(0, -1, 0, 1.25f, 1.05f, .9f, .25f, Red);
        shape.Box(0, -.5f, 0, 1.1f, .14f, .8f, .07f, Cream);
        using var panes = shape.Finish(.8f, .5f);
        foreach (int side in Sides)
            shape.Box(side * .25f, -.88f, 0, .42f, .4f, .93f, .1f, Mix(Sky, White, .4f));
    }

    private static void Sledge(Shape shape)
    {
        foreach (int side in Sides)
        {
            // The arc begins at -90 degrees, .25 below its centre at .3, so it meets the straight
            // runner at height .05 before curling up.
            shape.Tube(.05f, Red, [V(-.85f, .05f, side * .32f), .. Arc(.65f, .3f, side * .32f, .25f, -90, 130)]);
            foreach (int end in Sides)
                shape.Tube(.04f, Red, V(end * .4f - .15f, .05f, side * .32f), V(end * .4f - .15f, .36f, side * .32f));
        }
        for (int slat = -1; slat <= 1; slat++)
            shape.Box(-.15f, .4f, slat * .26f, 1.35f, .08f, .24f, .035f, Wood);
    }

    private static void Snowflake(Shape shape, Vector2 at)
    {
        // The sine varies the size between .15 and .25 without a random draw, so a flake's size
        // depends on its x alone.
        using var place = shape.At(at.X, at.Y, 0, rx: -10, s: .2f + .05f * Sin(at.X * 4));
        using var cutout = shape.Cutout("Snowflake", Motion.Turn);
        using var bright = shape.Finish(0, .9f);
        for (int arm = 0; arm < 6; arm++)
            using (shape.At(0, 0, 0, rz: arm * 60))
            {
                shape.Tube(.09f, White, V(0, 0, 0), V(0, 1, 0));
                foreach (int side in Sides)
                    shape.Tube(.07f, White, V(0, .55f, 0), V(side * .24f, .78f, 0));
            }
    }
}
