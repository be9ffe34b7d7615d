/*
 * Builds the race track and the separate props that go with it: the finishing tape, the trophy and
 * the starting lights. Circuit works in two frames: the land, gantry and flowers are placed from
 * the finishing line, and the track, stand, podium and trees from the middle of the circle. Radius
 * and HalfWidth tie the two together, so that the track runs under the gantry. The props are
 * models of their own, each built about its own origin.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>A round race track. It starts and finishes on the origin, and the podium is in its middle.</summary>
public static class RaceSet
{
    /// <summary>
    /// To the middle of the track, which with HalfWidth runs from 10.8 to 21.2. Stand, trees and
    /// podium have distances of their own and do not follow a change here.
    /// </summary>
    private const float Radius = 16;
    private const float HalfWidth = 5.2f;

    [ModelRecipe(VideosCommand.Models + "Circuit", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Circuit(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        Gantry(shape);
        // Adding Radius to z measures from the track's centre. Flowers are allowed beyond 21.9, or
        // in a ring from 8 to 10 inside the track.
        shape.Flowers(110, (x, z) =>
            P(x, z + Radius).Length() > Radius + HalfWidth + .7f || Abs(P(x, z + Radius).Length() - 9) < 1
        );

        // Moves the origin to the middle of the circle. The gantry and flowers count from the
        // finishing line, so they must come before this.
        using var centre = shape.At(0, 0, -Radius);
        Track(shape);
        // A turn of 98 is the bearing of -82 plus 180, so the stand faces the middle.
        using (shape.At(Scenery.Towards(-82, 24), 98))
            Stand(shape);
        shape.Garland(-5, 8, -4.5f, 5.4f);
        shape.Bush(-2.5f, -5.5f, 1.5f, Pink);
        shape.Bush(5.5f, -5.5f, 1.5f, White);
        shape.Drum(2, -.1f, 0, 2.9f, .5f, .12f, Blue);
        shape.Drum(2, 0, 0, 2.6f, .7f, .12f, Cream);
        shape.Slab(2, .36f, 2.9f, .14f, .05f, .05f, Sun, Star(.4f));
        foreach (int bearing in (int[])[-38, -52, -110, -124, -140, -160, 175, 150, 196])
            shape.Tree(Scenery.Towards(bearing, 26), 1.5f, bearing % 4 == 0 ? Pine : Leaf);
    }

    /// <summary>The finishing tape, in two halves that are hinged on the gantry's posts.</summary>
    [ModelRecipe(VideosCommand.Models + "Tape")]
    public static void Tape(Shape shape)
    {
        // Each half reaches from its hinge at 5.8 to z = 0, where the two meet. The hinge lies
        // inside the gantry's post, which is centred at 5.9 and .22 thick to each side.
        foreach (int side in Sides)
            using (shape.Part(side > 0 ? "Near" : "Far", V(0, 0, side * 5.8f), free: true))
                shape.Box(0, 0, side * 2.9f, .05f, .26f, 5.8f, .02f, Red);
    }

    [ModelRecipe(VideosCommand.Models + "Trophy")]
    public static void Trophy(Shape shape)
    {
        using var gold = shape.Finish(1, .11f);
        shape.Drum(0, 0, 0, .45f, .28f, .06f, Red);
        // The outline climbs to the rim at 1.35 and comes back down to 1 on the axis, which
        // hollows out the cup.
        shape.Lathe(
            0,
            .25f,
            0,
            .2f,
            Sun,
            P(.35f, 0),
            P(.09f, .15f),
            P(.09f, .45f),
            P(.55f, .65f),
            P(.62f, 1.35f),
            P(.5f, 1.35f),
            P(0, 1)
        );
        foreach (int side in Sides)
            shape.Ring(side * .68f, 1.2f, 0, .24f, .06f, Sun);
        shape.Slab(0, 1.2f, .58f, .08f, .03f, .04f, White, Star(.25f));
    }

    /// <summary>The starting lights: the lamps Red, Amber and Green are laid over dull ones.</summary>
    [ModelRecipe(VideosCommand.Models + "Lights")]
    public static void Lights(Shape shape)
    {
        shape.Drum(0, 0, 0, .12f, 2, .04f, Cream);
        shape.Box(0, 2.9f, 0, 1, 2.5f, .5f, .25f, Tyre);
        foreach (
            var (name, y, colour) in ((string, float, Vector3)[])
                [("Red", 3.68f, Red), ("Amber", 2.9f, Sun), ("Green", 2.12f, Hex(0x62E85A))]
        )
        {
            // The dull lamp is drawn before the named part opens and stays outside it. The lit one
            // is larger and stands further forward, so it covers the dull one wholly when shown.
            shape.Blob(0, y, .24f, .3f, .3f, .1f, Mix(Tyre, colour, .22f));
            using var lamp = shape.Part(name, free: true);
            using var lit = shape.Finish(1, .85f);
            shape.Blob(0, y, .26f, .35f, .35f, .16f, colour);
        }
    }

    private static void Track(Shape shape)
    {
        using (shape.Finish(0))
            shape.Surface(
                220,
                22,
                (u, v) => Scenery.Towards(u * 360, Radius + (v * 2 - 1) * HalfWidth) + V(0, .015f, 0),
                _ => Terrain.Tarmac
            );
        using var coarse = shape.Detail(.6f);
        // Ninety steps of 4 degrees close the circle, and as ninety is even, red and white still
        // alternate where it joins. A block is as long as its arc: about 1.48 on the outer edge,
        // .75 on the inner.
        for (int i = 0; i < 90; i++)
            foreach (int side in Sides)
            {
                using var turned = shape.At(0, 0, 0, ry: i * 4);
                float edge = Radius + side * HalfWidth;
                shape.Box(0, .02f, edge, edge * 4 * Deg, .2f, .6f, .09f, i % 2 == 0 ? Red : White);
                // A dash at every third step, 1.7 to each side of the middle, parts the track into
                // three lanes.
                if (i % 3 == 1)
                    shape.Marking(0, Radius + side * 1.7f, 1.3f, .16f, Cream, .07f);
            }
    }

    private static void Gantry(Shape shape)
    {
        for (int square = 0; square < 32; square++)
            shape.Marking(
                square % 2 * .6f - .3f,
                square / 2 * .6f - 4.5f,
                .6f,
                .6f,
                (square + square / 2) % 2 == 0 ? White : Ink,
                .02f
            );
        foreach (int side in Sides)
            using (shape.At(0, 0, side * 5.9f))
            {
                shape.Banded(.22f, .22f, 6, 8, Blue, Cream);
                shape.Flag(0, 6, 0, 1.2f, Sun);
            }
        using var coarse = shape.Detail(.5f);
        // Nineteen columns of two reach 5.7 each way, just into the posts.
        for (int square = 0; square < 38; square++)
            shape.Box(
                0,
                5.05f + square % 2 * .6f,
                square / 2 * .6f - 5.4f,
                .16f,
                .6f,
                .6f,
                .03f,
                (square + square / 2) % 2 == 0 ? White : Ink
            );
    }

    private static void Stand(Shape shape)
    {
        for (int tier = 0; tier < 2; tier++)
        {
            // Both tiers stand on -.1, with tops at 1.3 and 2.3. Crowd takes .05 off the height it
            // is given, which sets the feet exactly on them.
            shape.Box(0, .6f + tier * .5f, -tier * 1.3f, 12.6f, 1.4f + tier, 1.4f, .12f, tier == 0 ? Teal : Mint);
            shape.Crowd(tier * .6f - 5.4f, 9 - tier, 1.35f + tier, -tier * 1.3f);
        }
        shape.Box(0, 2.4f, -2.2f, 12.6f, 5, .3f, .1f, Cream);
        // Stripes are 1 apart but 1.02 wide, so they overlap and no slit shows.
        for (int stripe = -6; stripe <= 6; stripe++)
            using (shape.At(stripe, 5, -1.2f, rx: 14))
                shape.Box(0, 0, 0, 1.02f, .34f, 2.8f, .16f, stripe % 2 == 0 ? Orange : White);
    }
}
