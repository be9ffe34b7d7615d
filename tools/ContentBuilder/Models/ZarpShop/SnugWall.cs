/*
 * Builds one wall's furniture in that wall's own axes: x runs along it from its middle, y up from
 * the floor and z out into the room, so that z = 0 is the wall itself. Room.Build moves to the
 * foot of the wall before it calls Furnish. Furnish in turn moves to where a piece stands, opens a
 * named part and lets a private method shape it. The move and the part end with their using
 * blocks, so no piece shifts the next. The x positions are plain numbers that depend on the
 * neighbours' widths, so a piece that grows must be checked against those beside it.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The corner for resting: a sofa, books, pictures, a clock and a rocking horse on a rug.</summary>
public static class SnugWall
{
    public static void Furnish(Shape shape)
    {
        using (shape.At(0, 0, 1.3f))
        using (shape.Part("Sofa"))
            Sofa(shape);
        using (shape.At(-6.9f, 0, .55f))
        using (shape.Part("Bookcase"))
            Bookcase(shape);
        using (shape.At(7.4f, 0, .5f))
        using (shape.Part("Clock"))
            Clock(shape);
        using (shape.Part("Pictures"))
        {
            shape.Picture(-2.6f, 4.5f, 1.65f, 4, Blue, Pictograms.Boat);
            shape.Picture(0, 4.9f, 2.05f, 0, Sun, Pictograms.Car);
            shape.Picture(2.6f, 4.5f, 1.65f, -5, Leaf, Pictograms.Rocket);
        }
        using (shape.Part("Clutter"))
        {
            // The lamp stands in a gap: the sofa's arm ends at x = 3.18 and the clock's face
            // begins at 7.4 - 1.15 = 6.25, so a shade of radius .85 clears both.
            ReadingLamp(shape, 4.6f, 1.1f);
            shape.Plant(9.5f, 0, 1.4f, Blue, 1.7f);
            shape.Plant(-4.1f, 0, 1.1f, Sun, 1.3f);
        }
        using (shape.At(0, 0, 6))
        using (shape.Part("Rug"))
            Rug(shape);
        shape.Flags(1.6f);
    }

    private static void Sofa(Shape shape)
    {
        using var cloth = shape.Finish(.15f);
        shape.Box(0, .65f, 0, 5.4f, .8f, 2, .3f, Grape);
        shape.Box(0, 1.8f, -.8f, 5.3f, 2.2f, .75f, .37f, Grape);
        foreach (int side in Sides)
        {
            shape.Box(side * 2.75f, 1.15f, .05f, .85f, 1.7f, 2.1f, .42f, Grape);
            // Each cushion spans .02 to 2.32 from the middle, which leaves a thin gap between the
            // two and stops just short of the arm at 2.75 - .425 = 2.325.
            shape.Box(side * 1.17f, 1.2f, .25f, 2.3f, .5f, 1.7f, .24f, Mix(Grape, White, .28f));
            shape.Drum(side * 2.6f, 0, .75f, .16f, .4f, .05f, Wood);
        }
        using (shape.At(-1.5f, 2, -.15f, rz: 12, rx: -14))
            shape.Blob(0, 0, 0, .62f, .6f, .25f, Mint, 3);
        using (shape.At(1.45f, 2.08f, -.15f, rz: -12, rx: -14))
            shape.Slab(0, 0, 0, .4f, .14f, .2f, Sun, Star(.9f, .6f));
    }

    /// <summary>
    /// A board's top lies at .25 + level * Level, and what stands on it is placed from there. Only
    /// three of the four boards hold books; the last closes the case at .25 + 3 * 1.45 = 4.6 and
    /// carries the plant.
    /// </summary>
    private static void Bookcase(Shape shape)
    {
        const float Level = 1.45f;
        using (shape.Finish(.2f))
        {
            shape.Box(0, 2.3f, -.42f, 3.6f, 4.5f, .1f, .04f, Sand);
            foreach (int side in Sides)
                shape.Box(side * 1.8f, 2.3f, 0, .22f, 4.7f, 1.05f, .1f, Wood);
            for (int level = 0; level < 4; level++)
                shape.Box(0, .15f + level * Level, 0, 3.7f, .2f, 1, .045f, Wood);
        }
        for (int level = 0; level < 3; level++)
        for (int book = 0; book < 5; book++)
        {
            // The remainder runs 0, 2, 1, 0, 2 on the lowest shelf, so neighbours differ in
            // height. The tallest book, .85 + .26 = 1.11, has to fit the 1.25 that is clear
            // between two boards.
            float height = .85f + .13f * ((book * 2 + level) % 3);
            // Five books fill one end of a shelf, from -1.45 to .07. The middle shelf is mirrored,
            // which is why its ball lies at -1 while the block and the tin stand at 1.
            float x = (level == 1 ? -1 : 1) * (book * .38f - 1.45f);
            using var placed = shape.At(x, .25f + level * Level, .05f);
            shape.Box(0, height / 2, 0, .35f, height, .7f, .045f, Props.Festive[(book + level * 2) % 6]);
            shape.Spot(0, height * .7f, .355f, .08f, Cream);
        }
        shape.Block(1, .25f, .05f, Blue, .85f, -10);
        // The height is the lowest board's top plus the ball's radius, .25 + .47, raised by one
        // shelf.
        shape.Ball(-1, .72f + Level, .05f, .47f, Red);
        shape.Tin(1, .25f + 2 * Level, .05f, Pink, 1);
        shape.Plant(-.9f, .25f + 3 * Level, 0, Cream, .9f);
    }

    private static void Clock(Shape shape)
    {
        shape.Box(0, 1.8f, 0, 1.5f, 3.7f, .9f, .3f, Red);
        shape.Slab(0, 1.9f, .45f, .06f, .02f, .4f, Mix(Red, Ink, .45f), Oblong(1.05f, 2.3f));
        // The origin goes to the pendulum's upper end before its part opens, and the rod and bob
        // are drawn hanging below it, in front of the case's face at .45.
        using (shape.At(0, 3, .53f))
        using (shape.Part("Pendulum", free: true))
        {
            shape.Tube(.04f, Sun, V(0, -.1f, 0), V(0, -1.5f, 0));
            shape.Disc(0, -1.6f, 0, .27f, .1f, Sun);
        }

        using var face = shape.At(0, 4.3f, 0);
        shape.Disc(0, 0, 0, 1.15f, 1.05f, Red);
        shape.Disc(0, 0, .5f, .88f, .12f, Cream);
        // Sine gives x and cosine y, so hour 0 is at the top and the hours run clockwise: hour 3
        // lands at (.7, 0).
        for (int hour = 0; hour < 12; hour++)
            shape.Spot(
                Sin(hour * Tau / 12) * .7f,
                Cos(hour * Tau / 12) * .7f,
                .565f,
                hour % 3 == 0 ? .085f : .05f,
                Props.Festive[hour % 6]
            );
        shape.Tube(.06f, Tyre, V(0, 0, .6f), V(-.32f, .22f, .6f));
        // At .58 long, the hand ends short of the large spots, which reach in to .7 - .085 = .615.
        using (shape.Part("Hand", free: true))
            shape.Tube(.045f, Blue, V(0, 0, .68f), V(0, .58f, .68f));
    }

    private static void ReadingLamp(Shape shape, float x, float z)
    {
        shape.Drum(x, -.05f, z, .55f, .25f, .1f, Orange);
        shape.Tube(.07f, Cream, V(x, .1f, z), V(x, 3.4f, z));
        using var lit = shape.Finish(.1f, .6f);
        shape.Lathe(x, 3.2f, z, .1f, Mix(Sun, Cream, .45f), P(0, 0), P(.85f, 0), P(.48f, 1.1f), P(0, 1.1f));
    }

    private static void Rug(Shape shape)
    {
        using (shape.Finish(0))
        using (shape.At(0, 0, 0, sx: 1.35f))
        {
            Vector3[] rings = [Cream, Sky, Cream, Pink, Sun];
            // Each ring's hole is as wide as the ring before it, so no two overlap in the same
            // plane. The last ends at 5 * .55 = 2.75, where the border begins.
            foreach (var (ring, colour) in rings.Index())
                shape.FloorSpot(0, 0, (ring + 1) * .55f, colour, inner: ring * .55f);
            shape.FloorSpot(0, 0, 2.87f, Cream, inner: 2.75f);
        }
        using (shape.Finish(.15f))
        {
            shape.Blob(-4.9f, .45f, -.3f, 1.15f, .62f, 1.1f, Orange, 2.4f);
            shape.Blob(-5.1f, .95f, -.85f, .9f, .7f, .5f, Orange, 2.4f);
        }
        shape.Block(4.5f, 0, .4f, Leaf, .85f, -20);
        shape.Block(5.45f, 0, -.2f, Red, .85f, 10);
        shape.Block(4.95f, .85f, .05f, Blue, .85f, -8);
        using (shape.At(0, 0, .2f, ry: 14, s: .92f))
        using (shape.Part("Horse", V(0, 2.6f, 0), free: true, shadow: true))
            RockingHorse(shape);
    }

    private static void RockingHorse(Shape shape)
    {
        foreach (int side in Sides)
        {
            // The runner is the bottom of a circle, 32 degrees to either side of 270. Its lowest
            // point is 2.7 - 2.6 = .1, the tube's own radius, so it just touches the floor.
            shape.Tube(.1f, Red, Arc(0, 2.7f, side * .42f, 2.6f, 238, 302, 8));
            foreach (int end in Sides)
                shape.Tube(.14f, Cream, V(end * .5f, 1.1f, side * .2f), V(end * .8f, .3f, side * .42f));
            shape.Ball(-1.05f, 2.22f, side * .27f, .075f, Ink);
            shape.Blob(-.78f, 2.56f, side * .17f, .09f, .19f, .07f, Cream);
        }
        shape.Blob(0, 1.25f, 0, .9f, .45f, .42f, Cream, 2.4f);
        shape.Tube(.27f, Cream, V(-.55f, 1.35f, 0), V(-.85f, 2.05f, 0));
        shape.Blob(-.98f, 2.13f, 0, .42f, .33f, .31f, Cream);
        shape.Blob(-1.34f, 2, 0, .27f, .24f, .25f, Pink);
        shape.Blob(.08f, 1.52f, 0, .4f, .24f, .44f, Blue, 2.6f);
        shape.Tube(.13f, Orange, Curve(V(.85f, 1.42f, 0), V(1.35f, 1.6f, 0), V(1.3f, .9f, 0), 5));
        foreach (var tuft in Curve(V(-.9f, 2.46f, 0), V(-.45f, 2.35f, 0), V(-.38f, 1.8f, 0), 3))
            shape.Ball(tuft, .17f, Orange);
    }
}
