/*
 * Models a farm as one scene. Build sets sky, meadow and track, then Background places the
 * buildings, trees, fences and animals behind, and Foreground adds the pond, mud, vegetables and
 * flowers before the characters are set among them. Barn and Windmill are written around their own
 * origin and placed by whoever opens the frame, which is also how Island draws them in miniature.
 * Positions are plain scene coordinates repeated across methods, so moving a pond, fence or track
 * means checking what stands on or beside it.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class Farm
{
    private static readonly Vector3 Straw = Mix(Sun, Sand, .3f);

    public static void Build(Shape shape)
    {
        shape.Backdrop(Mix(Sky, White, .65f), Mix(Sky, Blue, .5f));
        shape.Sunshine(-19.2f, 3.1f);
        shape.Cloud(.8f, 3.3f, -31, 1.2f);
        shape.Cloud(17.5f, 3.7f, -31, .85f);
        shape.Meadow();
        shape.Countryside();
        // The path runs from the back past the barn, through the gap between the two fences at z
        // -3.4 and under the tractor near (.6, 0).
        shape.Ribbon(
            2.6f,
            .03f,
            Terrain.Track,
            P(-4.4f, -10),
            P(-4.4f, -7.2f),
            P(-2.6f, -3.6f),
            P(.6f, 0),
            P(.4f, 4),
            P(-.4f, 7),
            P(-1, 9)
        );
        Background(shape);
        Foreground(shape);

        shape.Meet(FarmFriends.Cow, V(-7.7f, 0, .9f), 14, 1.08f);
        shape.Meet(FarmFriends.Tractor, V(.55f, 0, -.3f), -20, 1.05f);
        shape.Meet(FarmFriends.Pig, V(7.7f, .03f, 1.2f), -20, 1.05f);
    }

    public static void Barn(Shape shape)
    {
        shape.Gabled(5.2f, 3, 4, Red, Mix(Tyre, Blue, .35f));
        using var matt = shape.Finish(.15f);
        // Each plank further from the centre is .35 shorter and its middle .175 lower, so the
        // bottom edges stay level at y -.2 while the tops follow the gable: 4.8 in the centre,
        // 3.05 at the ends. The second factor has to remain half the first.
        for (int plank = -5; plank <= 5; plank++)
            shape.Box(
                plank * .45f,
                2.3f - Abs(plank) * .175f,
                0,
                .41f,
                5 - Abs(plank) * .35f,
                .07f,
                .03f,
                Mix(Red, Orange, plank % 2 == 0 ? .05f : .16f)
            );
        shape.Box(0, 2.5f, .08f, 3.2f, .2f, .2f, .07f, Cream);
        foreach (int side in Sides)
        {
            shape.Box(side * 2.52f, 1.4f, .02f, .24f, 3.2f, .2f, .07f, Cream);
            shape.Box(side * .7f, 1.2f, .05f, 1.36f, 2.45f, .12f, .05f, Cream);
            // Frame, panel and braces are layered by depth: the frame's face lies at z .11, this
            // panel's at .13, and the braces run along .13. Equal depths would make the surfaces
            // fight.
            shape.Box(side * .7f, 1.2f, .07f, 1.04f, 2.1f, .12f, .03f, Mix(Red, Ink, .14f));
            // The two slants join opposite corners of the panel, which is 1.04 wide and reaches
            // from y .15 to 2.25, so its size and these end points change together.
            foreach (int slant in Sides)
                shape.Tube(
                    .07f,
                    Cream,
                    V(side * .7f - slant * .52f, .15f, .13f),
                    V(side * .7f + slant * .52f, 2.25f, .13f)
                );
        }
        shape.Ring(0, 3.55f, .06f, .55f, .11f, Cream);
        shape.Spot(0, 3.55f, .06f, .55f, Mix(Terrain.Earth, Ink, .45f));
        shape.Blob(0, 3.18f, .1f, .46f, .16f, .2f, Straw);

        // From here to the end of the method coordinates are relative to the silo, so further
        // parts of the barn itself belong above this line.
        using var silo = shape.At(-3.9f, 0, -1.6f);
        shape.Banded(1.1f, 1.1f, 4.2f, 7, Cream, Mix(Sky, Cream, .3f));
        shape.Blob(0, 4.2f, 0, 1.12f, 1, 1.12f, Teal);
        // The ring spans y 4.05 to 4.27 and hides the seam at 4.2, where the dome sits on the
        // wall.
        shape.Drum(0, 4.05f, 0, 1.22f, .22f, .1f, Teal);
        shape.Ball(0, 5.25f, 0, .16f, Sun);
        shape.Porthole(0, 3.3f, .25f, 1.08f);
    }

    public static void Windmill(Shape shape)
    {
        shape.Banded(1.25f, .8f, 3.6f, 1, Cream, Cream);
        shape.Lathe(0, 3.5f, 0, .4f, Grape, P(0, 0), P(1.05f, 0), P(.7f, .8f), P(0, 1.1f));
        // The wall narrows from 1.25 to .8 over a height of 3.6, a lean of about 7 degrees, and
        // the door is tilted by as much to lie flat against it.
        using (shape.At(0, 0, 1.2f, rx: -7))
            shape.Door(0, Grape);
        shape.Porthole(0, 2.1f, .22f, .98f);
        using var hub = shape.At(0, 3.6f, 1.3f, rx: -10, ry: -6);
        // Opened inside the hub's frame so that the sails are modelled around the hub. The tower
        // has to be drawn before this, or it would join the spinning cutout.
        using var sails = shape.Cutout("Sails", Motion.Spin);
        shape.Ball(0, 0, .1f, .24f, Red);
        for (int i = 0; i < 4; i++)
            using (shape.At(0, 0, 0, rz: i * 90 + 25))
            {
                shape.Tube(.07f, Wood, V(0, 0, .05f), V(0, 2.1f, .05f));
                // Slats sit to one side of the spar and widen from .6 to .69 towards the tip. The
                // last one ends at 2.07, just short of the spar's 2.1.
                for (int slat = 0; slat < 4; slat++)
                    shape.Box(
                        .28f,
                        .75f + slat * .38f,
                        0,
                        .6f + slat * .03f,
                        .36f,
                        .06f,
                        .03f,
                        slat % 2 == 0 ? White : Pink
                    );
            }
    }

    public static void Bale(this Shape shape, float x, float y, float z, float size)
    {
        // The given y is the ground: the centre is lifted by .58 of the size against a radius of
        // .62, so the bale sinks in slightly instead of balancing on an edge. The turn comes from
        // x and stays within 30 degrees either way, so bales differ yet repeat from build to
        // build; x -4.6 gives nearly 30.
        using var place = shape.At(x, y + size * .58f, z, ry: Sin(x) * 30, s: size);
        using var matt = shape.Finish(.1f);
        shape.Disc(0, 0, 0, .62f, .8f, Straw);
        // Draws the rolled end as a spiral of nearly three turns: the angle grows by .4 radians
        // and the radius by .01 per point, up to .44. Depth falls back from .4 to about .36 at the
        // outside.
        shape.Tube(
            .035f,
            Mix(Straw, Wood, .7f),
            [
                .. Enumerable
                    .Range(1, 44)
                    .Select(i => V(Cos(i * .4f) * i * .01f, Sin(i * .4f) * i * .01f, .4f - i * i * .00002f)),
            ]
        );
    }

    private static void Background(Shape shape)
    {
        using (shape.At(-4.2f, 0, -7, ry: 4))
            Barn(shape);
        using (shape.At(6, 0, -11.5f))
            Windmill(shape);
        using (shape.At(14.3f, 0, -13, ry: -28, s: 1.05f))
            shape.House(1, Mix(Sun, Cream, .55f), Red);
        shape.Tree(V(-13, 0, -5), 1.15f, Leaf, Red);
        shape.Tree(V(-14.6f, 0, -9), 1, Pine, Sun);
        shape.Tree(V(17, 0, -11), .85f, Pine, Red);
        shape.Tree(V(10.4f, 0, -14.5f), .72f, Mix(Pink, White, .2f), White);
        shape.Bush(9, -7, .9f, Pink);
        shape.Bush(-.6f, -7.5f, .8f, White);
        shape.Fence(-14.5f, -5.6f, -3.4f, Cream);
        shape.Fence(2.9f, 14.4f, -3.4f, Cream);
        // Perched on the right-hand fence, so its height and z depend on that fence.
        shape.Bird(V(4.8f, 1.05f, -3.4f), .7f, -40, White, Motion.Sway, comb: true);
        shape.Sheep(V(3.7f, 0, -8), .9f, 30);
        shape.Sheep(V(7.4f, 0, -8), .8f, -40);
        shape.Sheep(V(.6f, .1f, -14.5f), .65f, -20);

        shape.Bale(-4.6f, 0, -2.4f, .9f);
        shape.Bale(-3.7f, 0, -1.5f, .62f);
    }

    private static void Foreground(Shape shape)
    {
        shape.Pad(-3.7f, 2.9f, 2.15f, 1.55f, .05f, Sand);
        using (shape.Finish(.3f, .3f))
            shape.Pad(-3.7f, 2.9f, 1.85f, 1.25f, .07f, Terrain.Lagoon);
        // Lifts the birds and the lily pad to .07, the height of the water pad above.
        using (shape.At(0, .07f, 0))
        {
            shape.Bird(V(-3, 0, 2.6f), .85f, 50, White, Motion.Bob);
            shape.Bird(V(-3.95f, 0, 2.9f), .48f, 55, Sun, Motion.Bob);
            shape.Bird(V(-4.7f, 0, 3.1f), .48f, 40, Sun, Motion.Bob);
            shape.Pad(-3.1f, 3.7f, .26f, .24f, .03f, Pine);
            shape.Ball(-3.1f, .08f, 3.7f, .09f, Pink);
        }
        // The same sine term varies stem and head, which keeps each head ending .12 below the tip
        // of its own reed.
        foreach (float x in (float[])[-5.3f, -5.05f, -4.85f])
        {
            shape.Tube(.025f, Pine, V(x, 0, 1.9f), V(x, 1 + Sin(x * 9) * .2f, 1.9f));
            shape.Tube(.07f, Terrain.Earth, V(x, .65f + Sin(x * 9) * .2f, 1.9f), V(x, .88f + Sin(x * 9) * .2f, 1.9f));
        }
        shape.Rock(-1.75f, 3.9f, .4f);

        using (shape.Finish(.5f))
            shape.Pad(7.7f, 1.5f, 2.1f, 1.6f, .07f, Terrain.Earth, .1f);
        VegetablePatch(shape);
        shape.Sunflower(10.5f, -.6f, 2.3f);
        shape.Sunflower(11.5f, -.2f, 1.8f);
        shape.Sunflower(10.7f, 1.6f, 1.1f);
        shape.Bird(V(-10.2f, 0, 2.8f), .75f, 45, Mix(Wood, Orange, .4f), Motion.Sway, comb: true);
        shape.Bird(V(-9.2f, 0, 3.9f), .36f, -20, Sun, Motion.Hop);
        shape.Bird(V(-8.4f, 0, 4.2f), .36f, 30, Sun, Motion.Hop);
        shape.Butterfly(-2.4f, 1.5f, 1, Pink);
        shape.Butterfly(2.7f, 4.7f, 2, Orange);
        shape.Snail(-6.4f, 4.5f);
        shape.Toadstool(9.6f, 4.2f, .9f);
        shape.Toadstool(9.1f, 4.5f, .6f);
        // Tells where flowers may grow: && binds tighter than ||, and within the patterns "and"
        // tighter than "or", so each line is one region. It is false at the centres of the pond,
        // the mud and the vegetable patch, and where the three characters stand. Moving one of
        // those calls for a new look at the bounds.
        shape.Wildflowers(260, (x, z) =>
            z > 4 && x > 6
            || z > 2.4f && x is < -6.8f and > -7.8f
            || x < -10.6f && z < 1.2f
            || z < -1 && (x > 2.8f || x < -5.5f)
            || z < 1 && x is > 2.6f and < 5.5f or > -5.3f and < -3.4f
        );
    }

    private static void VegetablePatch(Shape shape)
    {
        using (shape.Finish(0))
            shape.Pad(3.9f, 3.3f, 1.6f, 1.35f, .12f, Mix(Terrain.Earth, Wood, .25f), .02f, 4);
        // The Y of each vector is the pumpkin's scale, not a height; both stand at .1, just inside
        // the .12 high bed.
        foreach (var pumpkin in (Vector3[])[V(3, .42f, 2.6f), V(4.8f, .34f, 2.6f)])
            using (shape.At(pumpkin.X, .1f, pumpkin.Z, s: pumpkin.Y))
            {
                for (int lobe = 0; lobe < 8; lobe++)
                    shape.Blob(Cos(lobe * Tau / 8) * .52f, .72f, Sin(lobe * Tau / 8) * .52f, .52f, .74f, .52f, Orange);
                shape.Tube(.13f, Pine, V(0, 1.2f, 0), V(.15f, 1.7f, 0));
            }
        shape.Peeper(V(3.95f, .15f, 2.5f), .9f, Cream, .3f);
        for (int i = 0; i < 5; i++)
            using (shape.At(2.8f + i * .55f, .1f, 4.1f))
            {
                shape.Blob(0, .02f, 0, .12f, .2f, .12f, Orange, 2.5f);
                // Tuft is given a ground position without a height, so a nested frame lifts the
                // leaves to the top of the carrot.
                using (shape.At(0, .2f, 0))
                    shape.Tuft(0, 0, .9f);
            }
    }
}
