/*
 * Models a building site as one scene. Build sets the backdrop and ground, then draws each larger
 * piece inside a frame opened with shape.At, so the piece is written around its own origin and its
 * place is chosen by the caller. Frames, finishes and cutouts are disposable scopes on the one
 * Shape that is passed along, so where each opens and closes decides what it affects. Bricks
 * serves both the crane's load and the stack on the ground, and Island draws HalfBuiltHouse and
 * Crane again at a smaller scale, so changes to them show there too.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class BuildingSite
{
    private static readonly Vector3 Brick = Hex(0xF07A58);

    public static void Build(Shape shape)
    {
        shape.Backdrop(Mix(White, Sky, .3f), Mix(Sky, Blue, .5f));
        shape.Cloud(-21, 3.8f, -31, .85f);
        shape.Cloud(-7, 3.9f, -31, .75f);
        // The colour switches to Leaf behind z -8.2, the depth at which Town stands its fence, so
        // the boards cover the seam. Move the two together.
        shape.Ground(p =>
            p.Z < -8.2f
                ? Leaf
                : Mix(Mix(Sand, Wood, .55f), Mix(Sand, Wood, .2f), Terrain.Mottle(p.X * 1.3f, p.Z * 1.3f))
        );
        Town(shape);
        using (shape.At(-.4f, 0, -3.6f, ry: -8))
            HalfBuiltHouse(shape);
        using (shape.At(9.8f, 0, -6.3f))
            Crane(shape);
        Materials(shape);

        shape.Meet(TownFriends.Mixer, V(-5.9f, 0, 1), 44, 1.08f);
        shape.Meet(TownFriends.Beaver, V(6.2f, 0, 1.6f), -16, 1.1f);
    }

    public static void HalfBuiltHouse(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        shape.Box(0, .1f, -1.2f, 6, .4f, 3.4f, .1f, Steel);
        shape.Box(0, 1.5f, -2.5f, 5.2f, 2.6f, .3f, .08f, Mix(Brick, Sand, .45f));
        // Even rows hold 8 bricks and odd rows 7, shifted by half the .66 pitch: row 0 runs from x
        // -2.31 to 2.31 and row 1 from -1.98 to 1.98. The joints are staggered while the wall
        // stays centred.
        for (int row = 0; row < 9; row++)
        for (int column = 0; column < 8 - row % 2; column++)
        {
            float x = -2.31f + column * .66f + row % 2 * .33f;
            // Rows 0 to 4 are complete. Above them the limit moves .95 to the left per row, which
            // leaves a stepped edge: in row 5 it is 1.95 and drops the brick at 1.98, in row 8 it
            // is -.9 and leaves three bricks.
            if (row <= 4 || x < 2.9f - (row - 4) * .95f)
                shape.Box(
                    x,
                    .46f + row * .32f,
                    0,
                    .64f,
                    .3f,
                    .4f,
                    .06f,
                    Mix(Brick, Sun, (row * 5 + column * 3) % 4 * .06f)
                );
        }
        using (shape.At(0, .3f, .22f, s: 1.35f))
        {
            shape.Door(.1f, Teal);
            shape.Window(-1.1f, 1.1f, Teal);
        }
        foreach (float z in (float[])[0, -1.25f, -2.5f])
        {
            shape.Box(0, 3.25f, z, 5.4f, .2f, .2f, .05f, Wood);
            shape.Box(2.5f, 1.7f, z, .2f, 3, .2f, .05f, Wood);
            shape.Box(0, 4.1f, z, .16f, 1.7f, .16f, .05f, Wood);
            // The frame is tilted at the ridge and the beam then slides 1.65 along the tilted
            // axis, so both rafters fall away from y 5. The sign of the angle must stay opposite
            // to that of the offset.
            foreach (int side in Sides)
                using (shape.At(0, 5, z, rz: -side * 33))
                    shape.Box(side * 1.65f, 0, 0, 3.5f, .22f, .2f, .05f, Mix(Wood, Sand, .3f));
        }
        // Covers the left slope with the same 33 degrees as the rafters, raised .15 to lie on top
        // of them. Panels are .78 wide at a spacing of .68, so neighbours overlap by .1, and their
        // 3.1 depth spans the three roof frames.
        using (shape.At(0, 5.15f, -1.25f, rz: 33))
            for (int row = 1; row < 5; row++)
                shape.Box(-.35f - row * .68f, 0, 0, .78f, .22f, 3.1f, .1f, Mix(Blue, White, row % 2 * .12f));
        shape.Flag(0, 5, 0, .8f, Red);
        foreach (int side in Sides)
            shape.Tube(.06f, Grape, V(2.1f + side * .3f, 0, 1.3f), V(2.1f + side * .3f, 3.4f, .2f));
        // Rungs must follow the lean of the rails, which move 1.1 in z over a height of 3.4. A
        // step of .43 up therefore needs .43 * 1.1 / 3.4 = .139 in z; recompute it if the rails
        // change.
        for (int rung = 1; rung < 8; rung++)
            shape.Tube(
                .045f,
                Cream,
                V(1.8f, rung * .43f, 1.3f - rung * .139f),
                V(2.4f, rung * .43f, 1.3f - rung * .139f)
            );
        shape.Bird(V(1, 3.35f, .1f), .5f, -30, Sky, Motion.Hop);
    }

    public static void Crane(Shape shape)
    {
        shape.Box(0, .2f, 0, 1.9f, .6f, 1.9f, .15f, Tyre);
        // Each pass draws one corner post and the diagonals that cross to the opposite post on the
        // same z face. The two values of side together form an X in each of the five bays, from y
        // .5 up to 4.5.
        foreach (int side in Sides)
        foreach (int end in Sides)
        {
            shape.Tube(.09f, Sun, V(side * .42f, .3f, end * .42f), V(side * .42f, 5.2f, end * .42f));
            for (int bay = 0; bay < 5; bay++)
                shape.Tube(
                    .05f,
                    Sun,
                    V(side * .42f, .5f + bay * .8f, end * .42f),
                    V(-side * .42f, 1.3f + bay * .8f, end * .42f)
                );
        }
        shape.Tube(.1f, Sun, V(-6.4f, 5.3f, 0), V(2.3f, 5.3f, 0));
        shape.Tube(.08f, Sun, V(-6, 5.9f, 0), V(2, 5.9f, 0));
        // Zigzags between the two chords by swapping start and end height on odd steps: i = 0
        // climbs from (-6.4, 5.3) to (-6, 5.9) and i = 1 comes back down to (-5.6, 5.3). The last
        // one ends at x 2, where the upper chord stops.
        for (int i = 0; i < 21; i++)
            shape.Tube(.05f, Sun, V(-6.4f + i * .4f, 5.3f + i % 2 * .6f, 0), V(-6 + i * .4f, 5.9f - i % 2 * .6f, 0));
        shape.Box(1.9f, 5, 0, 1, .9f, .8f, .15f, Tyre);
        shape.Box(-.2f, 4.7f, .3f, 1.4f, 1.1f, 1.1f, .25f, Red);
        using (shape.Finish(.9f, .5f))
            shape.Box(-.35f, 4.82f, .35f, .85f, .55f, 1.05f, .14f, Buildings.Glass);
        shape.Box(-5.3f, 5.18f, 0, .55f, .28f, .4f, .08f, Red);

        // This frame and the cutout after it stay open until the method returns, so whatever is
        // added below hangs from the jib and belongs to the swaying load. Fixed crane parts go
        // above this line.
        using var trolley = shape.At(-5.3f, 5.05f, 0);
        using var load = shape.Cutout("Load", Motion.Sway);
        shape.Tube(.03f, Tyre, V(0, 0, 0), V(0, -.7f, 0));
        shape.Ball(0, -.72f, 0, .13f, Red);
        foreach (int side in Sides)
            shape.Tube(.02f, Tyre, V(0, -.8f, 0), V(side * .62f, -1.6f, .3f));
        // At scale .8 the top of the wooden base comes to about y -1.61, which is where the two
        // slings end. A new scale or drop means new sling ends.
        using var pallet = shape.At(0, -1.75f, 0, s: .8f);
        Bricks(shape);
    }

    public static void Block(this Shape shape, int floors, Vector3 colour)
    {
        using var matt = shape.Finish(.1f);
        // The body reaches .25 below the ground and .25 above floors * .9, where the cream slab
        // caps it: two floors give a box from y -.25 to 2.05.
        shape.Box(0, floors * .45f, 0, 2.3f, floors * .9f + .5f, 2, .2f, colour);
        shape.Box(0, floors * .9f + .25f, 0, 2.5f, .25f, 2.2f, .1f, Cream);
        using var panes = shape.Finish(.5f, .5f);
        // One pane per floor is lit: the middle one on floor 0, the left on floor 1, the right on
        // floor 2. The sum is -1 for the first pane, whose remainder is -1 in C# and so simply
        // counts as not lit.
        for (int floor = 0; floor < floors; floor++)
        for (int column = -1; column <= 1; column++)
            shape.Box(
                column * .66f,
                .6f + floor * .85f,
                1,
                .4f,
                .5f,
                .06f,
                .03f,
                (floor + column) % 3 == 0 ? Hex(0xFFF0A8) : White
            );
    }

    private static void Town(Shape shape)
    {
        Vector3[] paints =
        [
            Pink,
            Sky,
            Mix(Grape, White, .35f),
            Mint,
            Mix(Sun, Cream, .4f),
            Mix(Blue, White, .35f),
            Mix(Orange, White, .35f),
        ];
        for (int i = 0; i < 15; i++)
        {
            // Heights cycle through 2, 4 and 3 floors while the paints cycle through seven
            // colours, so no pairing repeats within the 15 blocks. Odd blocks stand 1.5 further
            // back.
            using (shape.At(i * 2.7f - 19, 0, -17.5f - i % 2 * 1.5f, s: .95f))
                shape.Block(2 + i * 5 % 3, paints[i % paints.Length]);
            shape.Tree(
                V(i * 2.5f - 17 + Sin(i * 3), 0, -11 - i % 3),
                .5f + i * 7 % 4 * .07f,
                Mix(Pine, Leaf, i % 3 * .4f)
            );
        }
        using var matt = shape.Finish(.15f);
        for (int board = -24; board <= 24; board++)
            shape.Box(board * .66f, .55f, -8.2f, .64f, 1.6f, .2f, .1f, board % 2 == 0 ? Blue : Mix(Blue, Sky, .4f));
    }

    private static void Materials(Shape shape)
    {
        shape.Hill(-11.2f, -3.4f, 2.6f, 2.2f, 1.9f, p => Mix(Sun, Sand, .35f + .3f * Terrain.Mottle(p.X * 4, p.Z * 4)));
        using (shape.At(-10.7f, 1.7f, -2.9f, rz: -16))
        {
            shape.Blob(0, .1f, 0, .28f, .38f, .06f, Steel, 3);
            shape.Tube(.055f, Wood, V(0, .3f, 0), V(0, 1.3f, 0));
            shape.Ring(0, 1.48f, 0, .17f, .055f, Red);
        }
        // The lower pipes lie 1.25 apart, just over twice the outer radius of .62, and the third
        // rests in the groove between them. Colour is picked from the position, so moving a pipe
        // past x 10 or y 1 also repaints it. The profile returns to its first point to close the
        // hollow wall.
        foreach (var pipe in (Vector3[])[V(9.3f, .6f, .2f), V(10.55f, .6f, .2f), V(9.92f, 1.66f, .2f)])
            using (shape.At(pipe.X, pipe.Y, pipe.Z, rx: 90, ry: -22))
                shape.Lathe(
                    0,
                    -1.6f,
                    0,
                    .06f,
                    pipe.Y > 1 ? Leaf
                        : pipe.X > 10 ? Red
                        : Grape,
                    P(.45f, 0),
                    P(.62f, 0),
                    P(.62f, 1.8f),
                    P(.45f, 1.8f),
                    P(.45f, 0)
                );
        using (shape.At(2.9f, 0, -.4f, ry: -20))
            Bricks(shape);
        using (shape.At(-.7f, 0, 3.2f, ry: -15))
            Wheelbarrow(shape);
        using (shape.At(-9.2f, 0, 3.6f, ry: 14, s: .85f))
            Barrier(shape);

        foreach (var cone in (Vector2[])[P(-3, 3.9f), P(-11.4f, -.2f), P(8.8f, 3.6f), P(9.8f, 4.2f), P(-4.2f, -3)])
            shape.Cone(cone.X, cone.Y);
        shape.Crate(12.6f, 0, -3.5f, 1.2f);
        shape.Hill(2.1f, 4, .6f, .55f, .28f, _ => Terrain.Earth);
        shape.Peeper(V(2.1f, .2f, 4.15f), .8f, Mix(Steel, Grape, .25f), .13f);
        using (shape.Finish(.6f, .2f))
            shape.Pad(4.1f, 3, .75f, .45f, .02f, Sky, .1f);
        shape.Bird(V(4.1f, .02f, 3), .42f, -40, Sun, Motion.Bob);
        shape.Snail(-6.2f, 4.6f);
        shape.Butterfly(-10.6f, 3.2f, 0, Grape);
        // A fixed seed repeats the same scatter on each build. An extra draw in the loop shifts
        // the items that follow it.
        var random = new Random(2);
        for (int i = 0; i < 46; i++)
        {
            // Even steps fall in a strip at the front and odd ones in a strip behind, which leaves
            // z -2 to 3.8, where the characters stand, free of clutter.
            var (x, z) = (random.Between(-13, 13), i % 2 == 0 ? random.Between(3.8f, 5) : random.Between(-7.6f, -2));
            if (i % 3 == 0)
                shape.Tuft(x, z, 1);
            else
                shape.Rock(x, z, random.Between(.1f, .22f));
        }
    }

    private static void Bricks(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        shape.Box(0, .1f, 0, 1.8f, .16f, 1.1f, .05f, Wood);
        // Rows of 3, 2 and 1 form a pyramid. The half step per row centres each one: x is -.54, 0,
        // .54, then -.27, .27, then 0.
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 3 - row; i++)
            shape.Box(
                (i - 1 + row * .5f) * .54f,
                .33f + row * .29f,
                0,
                .52f,
                .28f,
                .85f,
                .05f,
                Mix(Brick, Sun, (i + row) % 2 * .15f)
            );
    }

    private static void Wheelbarrow(Shape shape)
    {
        shape.Slab(0, .45f, 0, .9f, .12f, .15f, Pine, P(-.45f, 0), P(.4f, 0), P(.85f, .55f), P(-.7f, .55f));
        shape.Blob(0, 1, 0, .58f, .26f, .36f, Mix(Sun, Sand, .4f));
        using (shape.At(.65f, 0, .1f, ry: 90))
            shape.Wheel(0, 0, .3f, .2f, Sun);
        foreach (int side in Sides)
        {
            shape.Tube(.05f, Red, V(.6f, .3f, side * .3f), V(-1.35f, .75f, side * .42f));
            // The leg's .36 is the handle's own spread at x -.4, about halfway between .3 and .42,
            // so the two tubes meet.
            shape.Tube(.05f, Red, V(-.4f, .5f, side * .36f), V(-.5f, .04f, side * .36f));
        }
    }

    private static void Barrier(Shape shape)
    {
        for (int stripe = -3; stripe <= 3; stripe++)
            shape.Box(stripe * .3f, .8f, .08f, .34f, .38f, .12f, .04f, stripe % 2 == 0 ? White : Red);
        foreach (int side in Sides)
        {
            shape.Box(side * .75f, .55f, 0, .13f, 1.1f, .12f, .05f, Cream);
            shape.Box(side * .75f, .06f, 0, .25f, .14f, .65f, .06f, Tyre);
            using (shape.Finish(1, .4f))
                shape.Ball(side * .75f, 1.2f, 0, .15f, Sun);
        }
    }
}
