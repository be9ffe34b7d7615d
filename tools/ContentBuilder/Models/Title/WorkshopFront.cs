/*
 * Builds the workshop around a front wall at z = 0, with the room reaching back to negative z and
 * the ornaments standing forward of the wall. Build draws the fixed shell first, then places the
 * sign, the gear and the windows on it. The pieces fit because they share numbers: Eaves shapes
 * both the wall's top and the roof, and the door constants set the hole in the wall, the frame and
 * the leaves. Moving pieces are opened as named parts inside their placement, except the door
 * leaves, which are given their hinge directly.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Title;

/// <summary>The workshop from outside. Its front wall stands at z = 0, with a room behind the doors to drive into.</summary>
public static class WorkshopFront
{
    private const float HalfWidth = 5.25f;
    private const float Depth = 7;
    /// <summary>
    /// The wall's opening, the frame and the hinges all follow from this. The boards are cut to
    /// whole widths, so check that their edge, now at 2.625, still falls close to it.
    /// </summary>
    private const float DoorHalfWidth = 2.62f;
    private const float DoorHeight = 4.32f;
    private const float DoorCorner = .8f;

    public static void Build(Shape shape)
    {
        Walls(shape);
        Roof(shape);
        Doorway(shape);
        Room(shape);
        using (shape.At(0, 5.85f, .5f, s: .9f))
            Sign.Build(shape);
        // Placed before the part is opened, so that the gear spins about its own centre.
        using (shape.At(0, 7.3f, .25f, s: .72f))
        using (shape.Part("Gear", free: true))
            Gear(shape);
        foreach (int side in Sides)
            using (shape.At(side * 4.08f, 3.3f, .1f))
                Window(shape);
    }

    /// <summary>
    /// The height of the roof line at x: 8.35 in the middle, about 5.65 at the wall's ends. The
    /// cube keeps the middle nearly flat and drops steeply at the sides. Abs makes both sides fall;
    /// without it the left would rise.
    /// </summary>
    private static float Eaves(float x) => 8.35f - 3.1f * Pow(Abs(x) / 5.5f, 3);

    private static void Walls(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        const int Boards = 16;
        const float Board = 2 * HalfWidth / Boards;
        for (int i = 0; i < Boards; i++)
        {
            float left = i * Board - HalfWidth;
            // A board belongs to the doorway if its middle does. Board 3 has its middle at -2.95
            // and reaches the ground, while board 4, at -2.30, starts at 4.02. That is .3 below
            // the top of the doors, so the wall runs on behind them.
            float foot = Abs(left + Board / 2) < DoorHalfWidth ? DoorHeight - .3f : 0;
            shape.Sheet(2, 12, i % 2 == 0 ? Mint : Mix(Mint, White, .22f), (u, v) =>
            {
                float x = left + Board * u / 2;
                return (V(x, float.Lerp(foot, Eaves(x), v / 12f), 0), Vector3.UnitZ);
            });
        }
        foreach (int side in Sides)
        {
            shape.Box(side * 4, .6f, 0, 2.4f, 1.6f, .24f, .08f, Teal);
            shape.Box(side * 4, 1.45f, 0, 2.4f, .2f, .36f, .09f, Cream);
            // The side walls run from .15 in front of the boards to -6.85, and stop at 5.55, just
            // under the roof.
            shape.Box(side * 5.2f, 2.7f, -Depth / 2 + .15f, .44f, 5.7f, Depth, .16f, Cream);
        }
    }

    private static void Roof(Shape shape)
    {
        // The 25 points reach 5.76 to each side, which lets the roof overhang the wall by about
        // half a unit.
        var ridge = Enumerable.Range(-12, 25).Select(i => i * .48f).Select(x => V(x, Eaves(x), 0)).ToArray();
        using (shape.At(0, 0, -.1f, sz: 1.9f))
            shape.Tube(.42f, Red, ridge);
        // Drops the end points, so the cream trim stops short of the red edge above it.
        using (shape.At(0, -.46f, .12f))
            shape.Tube(.13f, Cream, ridge[1..^1]);
        // Here u is an index into the ridge, so the number of columns must be one less than its
        // length. The six rows go back by the full Depth.
        shape.Sheet(ridge.Length - 1, 6, Mix(Red, Ink, .08f), (u, v) =>
            (ridge[u] + V(0, .2f, -v * Depth / 6), V(ridge[u].X * .2f, 1, 0))
        );

        shape.Drum(3.7f, 6.9f, -1.6f, .42f, 2, .1f, Cream);
        shape.Drum(3.7f, 8.15f, -1.6f, .44f, .26f, .05f, Blue);
        shape.Drum(3.7f, 8.75f, -1.6f, .56f, .32f, .13f, Blue);
    }

    private static void Doorway(Shape shape)
    {
        var corner = FlatArc(DoorHalfWidth - DoorCorner, DoorHeight - DoorCorner, DoorCorner, 0, 90, 6);
        // The right half, from below the ground up to the top of the arch. The frame adds the same
        // points mirrored and in reverse, which carries one unbroken tube down the left side;
        // unreversed, it would jump back to the ground.
        Vector2[] half = [P(DoorHalfWidth, -.3f), P(DoorHalfWidth, 1.2f), P(DoorHalfWidth, 2.4f), .. corner];
        var frame = half.Select(p => V(p.X + .1f, p.Y + .1f, .12f)).ToArray();
        using (shape.At(0, 0, 0, sz: 1.3f))
            shape.Tube(.24f, Cream, [.. frame, .. Enumerable.Reverse(frame).Select(p => p with { X = -p.X })]);

        // Stays open to the end of the method, so the play button's part is opened inside it too.
        using var doors = shape.Part("Doors", free: true);
        foreach (int side in Sides)
        {
            // The hinge is at the outer edge of the opening. It has to be signed here, because the
            // mirroring starts after the part.
            using var leaf = shape.Part(side < 0 ? "LeftDoor" : "RightDoor", V(side * DoorHalfWidth, 0, .1f));
            // Both leaves are drawn as the right one, with x growing from the middle to the hinge,
            // and a side of -1 flips the left. The outline starts at .015, which leaves a gap of
            // .03 where they meet.
            using var mirrored = shape.At(0, 0, .1f, sx: side);
            shape.Slab(
                0,
                0,
                0,
                .2f,
                .08f,
                .12f,
                Red,
                [P(.015f, .02f), P(DoorHalfWidth, .02f), .. corner, P(.015f, DoorHeight)]
            );
            for (int i = 0; i < 4; i++)
                shape.Box(1.28f, .5f + i * .66f, .1f, 2.1f, .52f, .12f, .06f, Mix(Red, Orange, .35f));
            for (int i = 0; i < 2; i++)
            {
                shape.Ring(.72f + i * 1.02f, 3.5f, .12f, .33f, .075f, Cream);
                using (shape.Finish(1, .6f))
                    shape.Blob(.72f + i * 1.02f, 3.5f, .1f, .33f, .33f, .07f, Sky);
            }
        }

        using var placed = shape.At(0, 1.95f, .45f);
        using var button = shape.Part("PlayButton", free: true);
        shape.Disc(0, 0, 0, 1.16f, .28f, Cream);
        using (shape.Finish(.9f, .15f))
            shape.Blob(0, 0, .1f, .98f, .98f, .26f, Mix(Pine, Leaf, .45f));
        // The triangle is shifted by .02 so that its centre of area falls almost on the button's
        // centre.
        using (shape.Finish(.5f, .55f))
            shape.Slab(.02f, 0, .34f, .18f, .07f, .2f, White, P(-.38f, -.6f), P(.68f, 0), P(-.38f, .6f));
    }

    /// <summary>A glimpse of the inside. No sun gets in, so it carries its own warm light.</summary>
    private static void Room(Shape shape)
    {
        using var room = shape.Part("Room", free: true);
        using var lit = shape.Finish(.1f, .45f);
        using var coarse = shape.Detail(.7f);
        const float Back = -Depth + .2f;
        // Eight strips of 1.2 span -4.8 to 4.8, the width of the rail below. The stripes test the
        // remainder against 0 because it is -1 for odd negative numbers.
        for (int x = -4; x < 4; x++)
        {
            // Six tiles of 1.14 cover 6.84, from the back wall to just past the front one at z =
            // 0.
            for (int z = 0; z < 6; z++)
                shape.Quad(
                    V(x * 1.2f, .02f, Back + z * 1.14f),
                    V(0, 0, 1.14f),
                    V(1.2f, 0, 0),
                    Mix(Sand, Wood, (x + z) % 2 == 0 ? .15f : .42f),
                    1.2f
                );
            shape.Quad(
                V(x * 1.2f, 0, Back),
                V(1.2f, 0, 0),
                V(0, 1.5f, 0),
                Mix(Teal, Mint, x % 2 == 0 ? 0 : .16f),
                1.5f
            );
            shape.Quad(V(x * 1.2f, 1.5f, Back), V(1.2f, 0, 0), V(0, 4, 0), Mix(Mint, Sun, x % 2 == 0 ? .12f : .2f), 2);
        }
        shape.Box(0, 1.5f, Back, 9.6f, .2f, .2f, .09f, Cream);
        Vector3[] flags = [Red, Sun, Blue, Orange, Grape];
        var line = Curve(V(-4.2f, 4.3f, Back + .2f), V(0, 2.9f, Back + .2f), V(4.2f, 4.3f, Back + .2f), 11);
        shape.Tube(.03f, Cream, line);
        // The ends of the string carry no flag. The tilt follows the curve, whose slope grows
        // evenly with x: at 2.1 it is about 9.5 degrees, and 2.1 * 4.5 gives 9.45.
        for (int i = 1; i < line.Length - 1; i++)
            using (shape.At(line[i].X, line[i].Y, line[i].Z, rz: line[i].X * 4.5f))
                shape.Slab(
                    0,
                    0,
                    0,
                    .06f,
                    .03f,
                    .09f,
                    flags[i % flags.Length],
                    P(-.3f, .02f),
                    P(0, -.62f),
                    P(.3f, .02f)
                );
    }

    private static void Window(Shape shape)
    {
        shape.Ring(0, 0, .05f, .7f, .1f, Cream);
        shape.Tube(.045f, Cream, V(-.65f, 0, .1f), V(.65f, 0, .1f));
        shape.Tube(.045f, Cream, V(0, -.65f, .1f), V(0, .65f, .1f));
        using (shape.Finish(1, .6f))
            shape.Blob(0, 0, -.04f, .68f, .68f, .1f, Sky);
        shape.Box(0, -1.12f, .15f, 1.5f, .4f, .5f, .12f, Wood);
        for (int i = -1; i <= 1; i++)
        {
            shape.Blob(i * .44f, -.88f, .16f, .3f, .2f, .2f, Pine);
            // The outer blossoms sit .04 lower than the middle one.
            using (shape.At(i * .44f, -.76f + Abs(i) * -.04f, .36f, s: .75f))
                Garden.Blossom(shape, i == 0 ? White : Pink);
        }
    }

    private static void Gear(Shape shape)
    {
        shape.Ring(0, 0, 0, .33f, .16f, Orange);
        // Teeth start at .36, inside the ring's outer edge of .49, so they join it without a gap.
        for (int tooth = 0; tooth < 8; tooth++)
            using (shape.At(0, 0, 0, rz: tooth * 45))
                shape.Box(0, .5f, 0, .23f, .28f, .22f, .06f, Orange);
    }
}
