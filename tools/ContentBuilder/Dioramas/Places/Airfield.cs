/*
 * Builds the airfield diorama, with a runway across the middle, a hangar, tower and windsock
 * behind it, and luggage and friends around it. Build sets the sky and the meadow, then opens a
 * place for each larger model, which draws itself about its own origin with the ground at y 0.
 * Heights on the tarmac are layered by hundredths, so what lies on top must stay higher than what
 * is below it. Suitcase serves both the loose luggage and the load of the train.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class Airfield
{
    public static void Build(Shape shape)
    {
        shape.Backdrop(Hex(0xEAFBF0), Mix(Sky, Blue, .5f));
        shape.Rainbow(12.6f, -3, 7.4f);
        shape.Cloud(-10.5f, 3.6f, -31, .9f);
        shape.Balloon(-3.2f, 4.2f, -20, .85f, Red, Cream);
        shape.Balloon(17.4f, 4.5f, -20, .62f, Grape, Sun);
        shape.Balloon(-18.4f, 4.7f, -22, .45f, Teal, White);
        shape.Meadow();
        shape.Countryside();
        Runway(shape);
        using (shape.At(-11.3f, 0, -6.6f, ry: 18, s: .92f))
            Hangar(shape);
        using (shape.At(1.2f, 0, -6.8f))
            Tower(shape);
        using (shape.At(10.6f, 0, -4.2f))
            Windsock(shape);
        shape.Tree(V(-2.6f, 0, -10), .7f, Pine, Red);
        shape.Tree(V(14.2f, 0, -7.5f), .9f, Leaf, Orange);
        shape.Bush(-1.6f, -6.4f, .7f, Pink);
        shape.Sheep(V(-4.6f, 0, -12), .65f, 40);
        shape.Bush(8.2f, -7, .8f, White);
        shape.Fence(8.4f, 15, -5.6f, Cream);
        // Lifted by .04 to stand on the runway, whose surface is at .03.
        using (shape.At(-.3f, .04f, -2.3f, s: .95f))
            LuggageTrain(shape);
        // The owl stands on this case: its height of .55 and the straps' .015 put the top at .565,
        // just under the owl's .58. Move or resize the two together.
        Suitcase(shape, V(6.3f, 0, 1.5f), -8, V(2.3f, .55f, 1.6f), Grape);
        Suitcase(shape, V(8.7f, 0, 1.7f), -30, V(1.1f, 1.25f, .5f), Teal);
        shape.Peeper(V(2.4f, .08f, 4.4f), .8f, Mix(Wood, Cream, .4f), .3f);
        shape.Bird(V(-9.4f, 0, 4.1f), .45f, 40, Sky, Motion.Hop);
        shape.Butterfly(9.6f, 2.6f, 3, Sun);
        shape.Snail(-2, 4.6f);
        shape.Toadstool(9.5f, 4.4f, .8f);
        // Flowers grow in front of the runway, with gaps at x 2.4 and -2 for the peeper and the
        // snail, or behind it where x is -5.5 to -1 or above 6.5, which leaves the tower and
        // terminal clear. The && binds before the ||, so the first four tests belong together.
        shape.Wildflowers(330, (x, z) =>
            z > 3.7f && Abs(x - 2.4f) > .6f && Abs(x + 2) > .7f && Abs(x) < 8.8f
            || z < -3.8f && x is > -5.5f and < -1 or > 6.5f
        );

        shape.Meet(TownFriends.Plane, V(-5.7f, .04f, 1.2f), 24, 1.12f);
        shape.Meet(TownFriends.Owl, V(6.3f, .58f, 1.5f), -14, 1.03f);
    }

    public static void Hangar(Shape shape)
    {
        using var matt = shape.Finish(.2f);
        shape.Slab(0, 0, -2, 4, .1f, .1f, Cream, Buildings.Archway(6, 4));
        // Ribs are .68 thick and .62 apart, so they overlap into a closed, ridged roof. Each path
        // starts and ends at y -.2 to sink its feet into the ground.
        for (int rib = 0; rib < 7; rib++)
            shape.Tube(
                .34f,
                rib % 2 == 0 ? Blue : Mix(Blue, Sky, .5f),
                [V(3, -.2f, -rib * .62f), .. Arc(0, 1, -rib * .62f, 3, 0, 180, 30), V(-3, -.2f, -rib * .62f)]
            );
        // Five panels of .8 at steps of .82 leave thin seams. The remainder is -1 for negative odd
        // panels, so the colour test compares with 0.
        for (int panel = -2; panel <= 2; panel++)
            shape.Box(panel * .82f, 1.05f, .04f, .8f, 2.4f, .14f, .06f, panel % 2 == 0 ? Orange : Sun);
        shape.Box(0, 2.3f, .08f, 4.4f, .2f, .24f, .08f, Red);
        shape.Porthole(0, 3, .4f);
    }

    public static void Tower(Shape shape)
    {
        shape.Banded(.85f, .68f, 3.6f, 6, Cream, Red);
        shape.Lathe(0, 3.4f, 0, .12f, Cream, P(0, 0), P(.9f, 0), P(1.35f, .45f), P(0, .45f));
        using (shape.Finish(.9f, .4f))
            shape.Lathe(0, 3.8f, 0, .02f, Buildings.Glass, P(1.1f, 0), P(1.3f, .95f));
        // Ten posts follow the slope of the glass, .01 outside it. The extra 18 degrees is half a
        // step, which puts a pane rather than a post at the front.
        for (int i = 0; i < 10; i++)
            using (shape.At(0, 3.8f, 0, ry: i * 36 + 18))
                shape.Tube(.045f, Cream, V(0, 0, 1.11f), V(0, .95f, 1.31f));
        shape.Lathe(0, 4.7f, 0, .2f, Red, P(0, 0), P(1.6f, 0), P(1.3f, .35f), P(0, .55f));
        shape.Tube(.04f, Steel, V(0, 5.2f, 0), V(0, 5.75f, 0));
        shape.Ball(0, 5.8f, 0, .13f, Sun);

        // This place stays open to the end of the method, so everything below is measured from the
        // terminal. Its front wall falls at z 0, where the door and windows go.
        using var terminal = shape.At(3.1f, 0, .4f);
        using var matt = shape.Finish(.15f);
        shape.Box(0, .85f, -1.1f, 4.6f, 2.1f, 2.2f, .15f, Mint);
        shape.Box(0, 1.98f, -1, 5, .34f, 2.7f, .16f, Teal);
        shape.Door(0, Orange);
        // The windows leave out the middle, which the door takes.
        foreach (float x in (float[])[-1.75f, -.95f, .95f, 1.75f])
            shape.Window(x, 1, Orange);
        shape.Disc(0, 2.5f, 0, .55f, .3f, Orange);
        shape.Disc(0, 2.5f, .1f, .42f, .2f, White);
        shape.Tube(.03f, Ink, V(0, 2.78f, .22f), V(0, 2.5f, .22f));
        shape.Tube(.03f, Ink, V(.2f, 2.42f, .22f), V(0, 2.5f, .22f));
    }

    private static void Runway(Shape shape)
    {
        // The outer points only steer the curve, so the dashes run from x -15 to 15, the same
        // length as the tarmac.
        Vector2[] line = [P(-30, 0), P(-15, 0), P(0, 0), P(15, 0), P(30, 0)];
        using (shape.Finish(0))
            shape.Surface(
                130,
                26,
                (u, v) => V(u * 30 - 15, .03f, v * 6.4f - 3.2f),
                p => Mix(Terrain.Tarmac, Steel, .1f + .15f * Terrain.Mottle(p.X, p.Z))
            );
        // Power 8 without a wave makes a rounded rectangle in front of the hangar. It reaches z
        // -2.4, under the runway's edge at -3.2, and its height of .02 keeps it below the runway
        // there.
        shape.Pad(-11, -4.8f, 2.6f, 2.4f, .02f, Terrain.Tarmac, 0, 8);
        using (shape.At(0, 0, .6f))
            shape.Dashes(11, .2f, .04f, line);
        foreach (int side in Sides)
        {
            shape.Box(0, .03f, side * 3.2f, 30, .14f, .24f, .07f, Cream);
            // Fifteen lamps on each side, from x -12.7 to 13.9.
            for (int i = -7; i <= 7; i++)
                using (shape.Finish(1, .45f))
                    shape.Blob(i * 1.9f + .6f, .16f, side * 3.2f, .12f, .16f, .12f, i % 2 == 0 ? Sun : Red);
        }
        shape.Cone(-10.6f, 1.8f);
        shape.Cone(10.6f, .6f);
    }

    private static void Windsock(Shape shape)
    {
        shape.Tube(.07f, Cream, V(0, 0, 0), V(0, 3.5f, 0));
        shape.Ball(0, 3.6f, 0, .13f, Red);
        // The sock is built upright, and this turn lays it towards positive x, drooping 12 degrees
        // below level. The cut-out opens afterwards, so only the sock waves, about its mouth at
        // the pole.
        using var swivel = shape.At(.08f, 3.15f, 0, rz: -102);
        using var sock = shape.Cutout("Windsock", Motion.Wave);
        shape.Banded(.36f, .14f, 1.7f, 5, Orange, White);
    }

    private static void LuggageTrain(Shape shape)
    {
        shape.Box(-.1f, .55f, 0, 1.5f, .6f, .9f, .22f, Sun);
        shape.Box(.2f, 1.1f, 0, .8f, .8f, .8f, .18f, Sun);
        using (shape.Finish(.9f, .4f))
            shape.Box(.17f, 1.18f, 0, .55f, .4f, .84f, .1f, Buildings.Glass);
        shape.Ball(.2f, 1.56f, 0, .12f, Red);
        shape.Tube(.04f, Tyre, V(0, .35f, 0), V(3.5f, .35f, 0));
        // Wagon 0 is the tractor, whose body is already drawn, so it gets wheels and nothing more.
        // The beds are 1.45 long at steps of 1.7, and the bar shows in the gaps.
        for (int wagon = 0; wagon < 3; wagon++)
            using (shape.At(wagon * 1.7f - .1f, 0, 0))
            {
                foreach (int end in Sides)
                    using (shape.At(end * .42f, 0, .44f, ry: 90))
                        shape.Wheel(0, 0, .24f, .18f, Red);
                if (wagon == 0)
                    continue;
                shape.Box(0, .48f, 0, 1.45f, .16f, .9f, .07f, Blue);
                Suitcase(shape, V(-.3f, .55f, 0), 8, V(.65f, .7f, .4f), wagon == 1 ? Red : Leaf);
                Suitcase(shape, V(.38f, .55f, .1f), -12, V(.55f, .48f, .4f), wagon == 1 ? Mint : Pink);
            }
    }

    private static void Suitcase(Shape shape, Vector3 foot, float turn, Vector3 size, Vector3 colour)
    {
        // The foot is the middle of the underside, so the case is raised by half its height and
        // the rest is drawn about its centre.
        using var place = shape.At(foot.X, foot.Y + size.Y / 2, foot.Z, ry: turn);
        shape.Box(0, 0, 0, size.X, size.Y, size.Z, .14f, colour);
        // The straps are .03 larger in height and depth, so they stand .015 proud of the case.
        foreach (int side in Sides)
            shape.Box(side * size.X * .3f, 0, 0, size.X * .08f, size.Y + .03f, size.Z + .03f, .14f, Cream);
        shape.Slab(0, 0, size.Z / 2, .04f, .015f, .02f, Sun, Star(Min(size.X, size.Y) * .24f));
        // Only a case taller than it is deep has a handle on top: 1.25 by .5 gets one, while .55
        // by 1.6 lies flat and doesn't.
        if (size.Y > size.Z)
            shape.Tube(.035f, Tyre, Arc(0, size.Y / 2, 0, size.X * .17f, 0, 180));
    }
}
