/*
 * Draws five tools, from a drill to an oil can, by adding simple solids to the caller's shape.
 * ToolModels.Build picks one method and runs it inside a scale of .36 and a glossy finish, so
 * sizes here are in cells of the peg board. A turn, squash or finish holds until its using ends,
 * so moving a call across one changes what it draws.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ToolStation;

internal static class Gadgets
{
    public static void Drill(Shape shape)
    {
        using (shape.At(-.9f, -.25f, 0, rz: -9))
            shape.Box(0, 0, 0, .56f, 1.1f, .5f, .22f, Teal);
        shape.Box(-.86f, -.8f, 0, 1.08f, .34f, .62f, .14f, Orange);
        shape.Box(-.52f, -.04f, 0, .3f, .36f, .26f, .11f, Red);
        shape.Box(-.55f, .52f, 0, 1.8f, .88f, .7f, .33f, Sun);
        for (int i = 0; i < 3; i++)
            shape.Tube(.045f, Orange, V(-1.12f + i * .17f, .4f, .335f), V(-1.12f + i * .17f, .64f, .335f));
        shape.Disc(-.2f, .52f, .34f, .17f, .09f, Teal);

        // The turn of -90 lays the Y axis along +X, so heights from here on are distances towards
        // the tip. It lasts to the end of the method, so upright pieces have to come before it.
        using var alongBit = shape.At(.2f, .52f, 0, rz: -90);
        shape.Drum(0, 0, 0, .34f, .24f, .08f, Teal);
        shape.Lathe(0, .2f, 0, .08f, HandTools.Metal, P(.28f, 0), P(.28f, .2f), P(.16f, .42f), P(0, .42f));
        shape.Lathe(0, .55f, 0, .03f, HandTools.Metal, P(.09f, 0), P(.09f, .55f), P(0, .74f));
        // A helix of 31 points makes nearly three turns (30 * .6 = 18 radians). Its centre line is
        // .075 out and the tube .05 thick, so it reaches .125 and stands proud of the bit's .09.
        var flute = Enumerable
            .Range(0, 31)
            .Select(i => V(.075f * MathF.Cos(i * .6f), .68f + i * .015f, .075f * MathF.Sin(i * .6f)));
        shape.Tube(.05f, HandTools.Metal, [.. flute]);
    }

    public static void TapeMeasure(Shape shape)
    {
        shape.Box(.45f, -.66f, 0, .95f, .42f, .14f, .05f, Sun);
        for (int i = 0; i < 3; i++)
            shape.Tube(
                .022f,
                Ink,
                V(.42f + i * .15f, -.5f, .07f),
                V(.42f + i * .15f, i % 2 == 0 ? -.62f : -.72f, .07f)
            );
        shape.Box(.9f, -.7f, 0, .13f, .56f, .3f, .06f, HandTools.Metal);

        using var overCase = shape.At(-.3f, -.18f, 0);
        shape.Slab(
            0,
            0,
            0,
            .62f,
            .2f,
            .25f,
            Red,
            [P(-.66f, -.76f), P(.62f, -.76f), .. FlatArc(0, .14f, .67f, 0, 180, 10)]
        );
        shape.Disc(0, .02f, .29f, .45f, .14f, Cream);
        shape.Slab(0, .02f, .37f, .08f, .03f, .04f, Orange, Star(.33f));
        // The turn is about the centre of the case's arc, so a box .69 out sits on the rim of
        // radius .67, at the upper right.
        using (shape.At(0, .14f, 0, rz: -42))
            shape.Box(0, .69f, 0, .42f, .24f, .34f, .1f, Sun);
        shape.Ring(-.22f, .92f, 0, .16f, .06f, HandTools.Metal);
    }

    public static void Level(Shape shape)
    {
        shape.Box(0, 0, 0, 2.6f, .8f, .46f, .1f, Grape);
        foreach (int side in Sides)
        {
            shape.Box(side * 1.32f, 0, 0, .28f, .9f, .56f, .12f, Sun);
            Vial(shape, side * .86f, .1f, .19f);
        }
        Vial(shape, 0, .6f, .24f);
        // The vial's front is at .23 + .24 * .42 = .331, so the lines at .335 lie just on it.
        foreach (int side in Sides)
            shape.Tube(.02f, Pine, V(side * .2f, -.15f, .335f), V(side * .2f, .15f, .335f));
    }

    public static void Torch(Shape shape)
    {
        shape.Lathe(0, -.86f, 0, .1f, Orange, P(0, 0), P(.29f, 0), P(.29f, 1), P(.45f, 1.35f), P(0, 1.35f));
        shape.Drum(0, -.96f, 0, .32f, .22f, .09f, Sky);
        shape.Box(0, -.25f, .27f, .26f, .5f, .12f, .06f, Cream);
        shape.Disc(0, -.15f, .34f, .1f, .12f, Red);

        // Tipped forwards, so that the lit lens shows.
        using var head = shape.At(0, .44f, 0, rx: 20);
        shape.Drum(0, -.04f, 0, .48f, .3f, .11f, Sky);
        using (shape.Finish(1, .8f))
            shape.Blob(0, .26f, 0, .38f, .22f, .38f, Mix(Sun, White, .2f));
    }

    public static void OilCan(Shape shape)
    {
        shape.Tube(.085f, Sun, Arc(.62f, -.28f, 0, .29f, 130, -110));
        shape.Tube(.085f, HandTools.Metal, Curve(V(.1f, .1f, 0), V(.08f, .6f, 0), V(-.62f, .82f, 0)));
        shape.Tube(.11f, Red, V(-.56f, .8f, 0), V(-.8f, .86f, 0));
        shape.Slab(.05f, -.4f, .36f, .09f, .035f, .1f, Cream, [P(0, .3f), .. FlatArc(0, -.07f, .17f, 150, 390, 8)]);

        // The handle and spout come before this squash so that their tubes stay round. At the
        // drop's height the wall is about .64 out, and .56 of that is the drop's depth of .36.
        using var flattened = shape.At(.05f, 0, 0, sz: .56f);
        shape.Lathe(0, -.9f, 0, .3f, Pine, P(.68f, 0), P(.62f, .8f), P(.2f, 1.1f), P(0, 1.1f));
        shape.Drum(0, -.96f, 0, .74f, .18f, .08f, Sun);
        shape.Drum(.04f, .12f, 0, .25f, .2f, .07f, Sun);
    }

    /// <summary>A window of bright liquid with its bubble.</summary>
    private static void Vial(Shape shape, float x, float length, float radius)
    {
        using var window = shape.At(x, 0, .23f, sz: .42f);
        // The round ends add the radius again beyond these points. A length of .1 leaves only .001
        // on either side, which makes the side vials nearly round.
        var end = V(length / 2 - .049f, 0, 0);
        // The frame is wider but squashed twice, so the liquid bulges out in front of it.
        using (shape.At(0, 0, 0, sz: .5f))
            shape.Tube(radius + .06f, Cream, -end, end);
        using var bright = shape.Finish(1, .5f);
        shape.Tube(radius, Mix(Leaf, Sun, .25f), -end, end);
        shape.Blob(0, .04f, radius * .85f, radius * .5f, radius * .38f, .08f, White);
    }
}
