/*
 * Models a harbour as one scene in three zones that Build draws in turn: Sea colours the water and
 * sets boats and buoy on it, Quay raises the stone edge with houses and pier, and Shore adds the
 * beach and its toys. Lighthouse, Sailboat and Parasol are public pieces that Island uses as well.
 * Water lies at height 0, the beach at about .22 and the quay at about .82, and most objects are
 * given a height that matches the surface beneath them. Floating things get a separate Wake, drawn
 * outside their moving cutout.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class Harbour
{
    private static readonly Vector3 Beach = Mix(Sand, Sun, .18f);

    public static void Build(Shape shape)
    {
        shape.Backdrop(Mix(Sky, White, .7f), Mix(Sky, Blue, .55f));
        shape.Sunshine(21.5f, 2.4f);
        shape.Cloud(3.6f, 3.4f, -31, 1.05f);
        shape.Cloud(14.5f, 2.3f, -31, .8f);
        shape.Gull(-1.4f, 5.9f, -12, .8f);
        shape.Gull(9.4f, 5.4f, -12, .6f);
        Sea(shape);
        Quay(shape);
        Shore(shape);
        using (shape.At(5.3f, 0, -10.5f))
        {
            shape.Wake(0, 0, 2.4f, 2);
            Lighthouse(shape);
        }

        // The wake repeats the tugboat's position and its 40 degree turn from the Meet call below;
        // change both or the ring no longer fits the hull.
        using (shape.At(-.3f, 0, .6f, ry: 40))
            shape.Wake(0, 0, 1.4f, 2.05f);
        shape.Wake(7.9f, .8f, 2.5f, 1.5f);
        // The crab's y of .22 is the level Shore uses for things on the sand.
        shape.Meet(HarbourFriends.Crab, V(-7.8f, .22f, 1.6f), 14, 1.02f);
        shape.Meet(HarbourFriends.Tugboat, V(-.3f, 0, .6f), 40, 1.05f, Motion.Bob);
        shape.Meet(HarbourFriends.Whale, V(7.3f, 0, .9f), -18, 1.02f, Motion.Bob);
    }

    public static void Lighthouse(Shape shape)
    {
        // Steps of .9 radians put seven rocks almost evenly round the base, since an eighth would
        // land at 6.3, about a full turn. The sizes cycle through 1.1, 1.3 and 1.5.
        for (int i = 0; i < 7; i++)
            shape.Rock(Cos(i * .9f) * 1.5f - .2f, Sin(i * .9f) * 1.2f, 1.1f + i % 3 * .2f);
        shape.Pad(0, 0, .9f, .8f, .7f, Leaf);
        // Sinks the tower .05 into the .7 high grass pad so that no gap shows. The frame stays
        // open to the end, so later heights count from the tower's foot.
        using var tower = shape.At(0, .65f, 0);
        shape.Banded(.9f, .58f, 3.3f, 5, Red, White);
        shape.Drum(0, 3.3f, 0, .9f, .16f, .07f, Cream);
        using (shape.Finish(.5f, .8f))
            shape.Drum(0, 3.4f, 0, .46f, .8f, .05f, Hex(0xFFEE8C));
        // Six bars stand at radius .5, just outside the lamp's .46, and reach y 4.2, slightly into
        // the roof that begins at 4.15.
        for (int i = 0; i < 6; i++)
            shape.Tube(
                .035f,
                Cream,
                V(Cos(i * Tau / 6) * .5f, 3.4f, Sin(i * Tau / 6) * .5f),
                V(Cos(i * Tau / 6) * .5f, 4.2f, Sin(i * Tau / 6) * .5f)
            );
        shape.Lathe(0, 4.15f, 0, .15f, Red, P(0, 0), P(.76f, 0), P(.1f, .6f), P(0, .6f));
        shape.Ball(0, 4.8f, 0, .12f, Sun);
        shape.Porthole(0, 2.3f, .17f, .68f);
        // Tilted to lie against the wall, which narrows from .9 to .58 over 3.3, a lean of between
        // 5 and 6 degrees.
        using var entrance = shape.At(0, 0, .86f, rx: -5, s: .7f);
        shape.Door(0, Blue);
    }

    public static void Sailboat(this Shape shape, float x, float z, float size, Vector3 colour)
    {
        // Drawn before the frame and the cutout open, so it must multiply by size itself and does
        // not bob with the boat. Parts below are in unscaled boat units.
        shape.Wake(x, z, size * 1.05f, size * .45f);
        using var place = shape.At(x, 0, z, s: size);
        using var cutout = shape.Cutout("Sailboat", Motion.Bob, shaded: true);
        shape.Slab(0, 0, 0, .7f, .2f, .25f, colour, P(-.8f, -.1f), P(.75f, -.1f), P(1.25f, .5f), P(-1.1f, .5f));
        shape.Box(.04f, .48f, 0, 2.25f, .12f, .76f, .06f, Cream);
        shape.Tube(.04f, Wood, V(0, .5f, 0), V(0, 2.45f, 0));
        shape.Slab(0, 0, 0, .08f, .04f, .12f, White, P(-1.05f, .7f), P(-.07f, .7f), P(-.07f, 2.4f));
        shape.Slab(0, 0, 0, .08f, .04f, .12f, Sun, P(.08f, .7f), P(.95f, .7f), P(.08f, 2.05f));
        shape.Slab(0, 2.38f, 0, .04f, .02f, .03f, colour, P(0, -.12f), P(.4f, 0), P(0, .12f));
    }

    public static void Parasol(this Shape shape, Vector3 foot, float size)
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, rz: 10, s: size);
        shape.Tube(.045f, Cream, V(0, 0, 0), V(0, 2.55f, 0));
        // The outer frame turns to one of ten directions and the inner one tips it 24 degrees, so
        // each panel slopes outwards and down from the pole. The count has to stay even, or two
        // panels of one colour would meet.
        for (int i = 0; i < 10; i++)
            using (shape.At(0, 2.4f, 0, ry: i * 36))
            using (shape.At(0, 0, 0, rx: 24))
                shape.Blob(0, 0, .65f, .33f, .12f, .7f, i % 2 == 0 ? Red : Cream);
    }

    private static void Sea(Shape shape)
    {
        // Blends from lagoon to deep blue with distance and towards the right: at x 0 the weight
        // is about .19 at z 5 and .99 at z -18. The clamp matters beyond that, as x 10 there would
        // give 1.21.
        shape.Ground(p =>
            Mix(
                Mix(Terrain.Lagoon, Mint, .2f * Terrain.Mottle(p.X, p.Z * 2)),
                Mix(Blue, Terrain.Lagoon, .15f),
                Math.Clamp(.36f - p.Z * .035f + p.X * .022f, 0, 1)
            )
        );
        // Ripples are held off where x is at most 2.2 and z lies between -12 and 4, the area of
        // the tugboat and the quay's near edge.
        shape.Ripples(new Rect(-3, -18, 22, 23.5f), .7f, (x, z) => x > 2.2f || z > 4 || z < -12);
        shape.Hill(-13, -19, 11, 4, 2.6f, p => Mix(Leaf, Sun, .2f * Terrain.Mottle(p.X, p.Z)));
        // Hill returns a function that gives the point on its surface for an x and z, which plants
        // the palm at the right height.
        var islet = shape.Hill(13, -18, 2, 1.2f, .45f, _ => Beach);
        shape.Palm(islet(12.9f, -18), .42f);
        shape.Sailboat(15, -12.5f, .7f, Grape);
        shape.Sailboat(2.3f, -15, .55f, Orange);
        shape.Fish(3.3f, 3.4f, Orange);
        shape.Fish(9.8f, 4.2f, Pink);
        shape.Wake(3.6f, -2.6f, .6f, .55f);
        using var place = shape.At(3.6f, 0, -2.6f);
        using var buoy = shape.Cutout("Buoy", Motion.Bob, shaded: true);
        shape.Drum(0, -.1f, 0, .55f, .35f, .15f, Sun);
        shape.Banded(.38f, .14f, 1.2f, 4, Red, White);
        shape.Ball(0, 1.3f, 0, .17f, Sun);
    }

    private static void Quay(Shape shape)
    {
        using (shape.Finish(.1f))
        {
            shape.Pad(-10, -10.4f, 9.6f, 3.9f, .82f, Mix(Sand, Cream, .4f), 0, 12);
            // Two courses of 18 blocks face the quay, the upper one shifted by .4 so that joints
            // do not line up. Its top comes to about .845, just over the .82 pad behind.
            for (int i = 0; i < 18; i++)
            for (int row = 0; row < 2; row++)
                shape.Box(
                    .2f - i * 1.02f - row * .4f,
                    .2f + row * .43f,
                    -6,
                    1,
                    .43f,
                    1.2f,
                    .12f,
                    Mix(Steel, Cream, .15f + (i * 7 + row * 3) % 4 * .12f)
                );
        }
        (Vector3 Wall, Vector3 Roof)[] paints =
        [
            (Mix(Pink, White, .3f), Grape),
            (Mix(Sun, Cream, .45f), Red),
            (Mint, Teal),
            (Mix(Sky, White, .3f), Blue),
            (Cream, Orange),
        ];
        // Five houses run left from x -2.4 to -14.2. Odd ones have one floor instead of two and
        // stand .3 further back.
        for (int i = 0; i < paints.Length; i++)
            using (shape.At(-2.4f - i * 2.95f, .8f, -8 - i % 2 * .3f, s: .92f))
                shape.House(2 - i % 2, paints[i].Wall, paints[i].Roof);
        foreach (float x in (float[])[-.2f, -6.8f, -13.4f])
        {
            shape.Tube(.06f, Tyre, V(x, .8f, -5.9f), V(x, 3, -5.9f));
            using (shape.Finish(.5f, .7f))
                shape.Ball(x, 3.2f, -5.9f, .22f, Hex(0xFFF6C8));
            // The bunting spans the 6.6 between neighbouring lamps. The last lamp, at -13.4, has
            // no neighbour to its left and gets none.
            if (x > -10)
                shape.Bunting(V(x, 2.9f, -5.9f), V(x - 6.6f, 2.9f, -5.9f), 11);
        }
        shape.Crate(-4.9f, .84f, -6.3f, .65f);
        shape.Crate(-10.2f, .84f, -6.3f, .6f);
        // Planks are .39 long at a pitch of .42, leaving narrow gaps. Their top is at .69, the
        // height given to the bird further down.
        for (int plank = 0; plank < 9; plank++)
            shape.Box(-3.7f, .62f, -5.2f + plank * .42f, 1.5f, .14f, .39f, .05f, Mix(Wood, Sand, plank % 2 * .25f));
        foreach (int side in Sides)
        foreach (float z in (float[])[-3.6f, -1.7f])
            shape.Drum(-3.7f + side * .78f, -.1f, z, .15f, 1.15f, .07f, Plants.Bark);
        shape.Bird(V(-3.8f, .69f, -2.2f), .65f, 35, White, Motion.Sway);
        shape.Ring(-2.92f, .55f, -1.48f, .25f, .09f, Red);
    }

    private static void Shore(Shape shape)
    {
        // Reaches .65 beyond the sand on each axis, so a band of it shows round the beach.
        shape.Wake(-10.4f, 1.6f, 6.75f, 5.75f);
        using (shape.Finish(0))
            shape.Pad(-10.4f, 1.6f, 6.1f, 5.1f, .24f, p => Mix(Beach, Cream, .35f * Terrain.Mottle(p.X * 2, p.Z * 2)));
        // Puts what follows .02 below the top of the .24 high sand, so objects look bedded in.
        // Sandcastle relies on being called while this frame is open.
        using var sand = shape.At(0, .22f, 0);
        shape.Palm(V(-11.9f, 0, -1.2f), 1.1f);

        Sandcastle(shape);
        using (shape.At(-7.3f, .08f, 4.2f, rx: -60, rz: 15))
            shape.Slab(0, 0, 0, .14f, .06f, .1f, Pink, Star(.42f, .45f));
        // Five ribs share one foot and fan out from -44 to 44 degrees, which makes the shell.
        foreach (var shell in (Vector3[])[V(-8.7f, 0, 4.5f), V(-6, 0, 4.8f)])
            for (int rib = -2; rib <= 2; rib++)
                using (shape.At(shell.X, .03f, shell.Z, rx: -50, rz: rib * 22))
                    shape.Blob(0, .15f, 0, .055f, .17f, .05f, Mix(White, Grape, .2f));
        shape.Lathe(-10.1f, 0, 3.3f, .05f, Blue, P(0, 0), P(.26f, 0), P(.36f, .58f), P(.3f, .58f), P(0, .5f));
        shape.Tube(.025f, Sun, Arc(-10.1f, .55f, 3.3f, .34f, 0, 180));
        using (shape.At(-9.55f, 0, 3.6f, rz: -18))
        {
            shape.Tube(.04f, Red, V(0, .2f, 0), V(0, .7f, 0));
            shape.Blob(0, .12f, 0, .16f, .22f, .04f, Red, 3);
        }
    }

    private static void Sandcastle(Shape shape)
    {
        var wet = Mix(Beach, Wood, .35f);
        using var place = shape.At(-5, 0, 3.6f, s: .8f);
        using var matt = shape.Finish(0);
        shape.Box(0, .25f, 0, 1.3f, .6f, .6f, .06f, wet);
        // Placed at z .3, the front face of the .6 deep wall.
        shape.Slab(0, 0, .3f, .04f, .02f, .05f, Terrain.Earth, Buildings.Archway(.3f, .42f));
        // The Y of each vector is the tower's height; the towers all start at 0. Their five
        // battlements are centred on that height, so half of each stands above the top.
        foreach (var tower in (Vector3[])[V(-.62f, .75f, .1f), V(.62f, .75f, .1f), V(0, 1.15f, -.1f)])
        {
            shape.Lathe(tower.X, 0, tower.Z, .04f, wet, P(.32f, 0), P(.25f, tower.Y), P(0, tower.Y));
            for (int i = 0; i < 5; i++)
                shape.Box(
                    tower.X + Sin(i * Tau / 5) * .19f,
                    tower.Y,
                    tower.Z + Cos(i * Tau / 5) * .19f,
                    .13f,
                    .2f,
                    .13f,
                    .03f,
                    wet
                );
        }
        shape.Flag(0, 1.1f, -.1f, .6f, Red);
    }
}
