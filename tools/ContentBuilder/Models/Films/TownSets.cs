/*
 * Builds two town scenes, a street with a crossing and a pond, and a paved square with two larger
 * buildings. Both start in the scene's space with grass, lay the paving over it and then place
 * buildings and plants, using Home for the ordinary houses. Road, Pond and Cobbles use scene
 * positions directly, while Home, FireStation and Bakery draw round their own origin and need the
 * caller to move them. Many numbers depend on each other across methods, such as the crossing at x
 * 4.4 and the oval that keeps flowers out of the pond.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The street where the ducks cross, and the square with the fire station and the bakery.</summary>
public static class TownSets
{
    private static readonly Vector3 s_paving = Mix(Sand, Cream, .45f);

    private static readonly (Vector3 Wall, Vector3 Roof)[] s_paints =
    [
        (Mint, Red),
        (Mix(Pink, White, .35f), Blue),
        (Mix(Sun, Cream, .6f), Teal),
        (Mix(Sky, White, .2f), Orange),
        (Mix(Grape, White, .62f), Grape),
    ];

    [ModelRecipe(VideosCommand.Models + "Street", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Street(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        Road(shape);
        // The first six houses go left from x -1.2 to -28.7, and the last two stand at 10.4 and
        // 15.9. The gap between them is behind the crossing and is closed by the fence.
        for (int i = 0; i < 8; i++)
            using (shape.At(i < 6 ? -1.2f - i * 5.5f : i * 5.5f - 22.6f, 0, -5.4f - i % 2 * .4f, s: 1.6f))
                Home(shape, i);
        for (int i = 0; i < 4; i++)
        {
            shape.LampPost(-4 - i * 11, -3.7f, Teal);
            shape.Tree(V(-15 - i * 7, 0, 7 + i % 2), 1.35f, i % 2 == 0 ? Leaf : Pine, Red);
        }
        shape.Tree(V(4.4f, 0, -10.5f), 1.6f, Leaf, Red);
        shape.Bush(2.2f, -6.2f, 1.1f, Pink);
        shape.Bush(7, -6.4f, 1.1f, White);
        shape.Fence(1.3f, 8.2f, -8.4f, Cream);
        shape.Bush(-2.6f, 6, 1.1f, Pink);
        Pond(shape);
        // Flowers start at z 4.6, just past the pavement's edge at 4.45. The oval has the pond's
        // centre and is .8 wider and .5 deeper to each side than its sand.
        shape.Flowers(170, (x, z) => z > 4.6f && P((x - 5) / 5, (z - 7.2f) / 3).Length() > 1);
    }

    [ModelRecipe(VideosCommand.Models + "Square", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Square(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        Cobbles(shape);
        using (shape.At(-15, 0, -4))
            FireStation(shape);
        using (shape.At(5.5f, 0, -1.5f, ry: -12, s: 1.5f))
            Bakery(shape);
        // The four places leave room for the fire station at x -15 and the bakery at 5.5. Doubling
        // the index picks paints 0, 2, 4 and 1, so no two of these houses look alike.
        foreach (var (index, x) in ((float[])[-25, -6.5f, -1.2f, 12.5f]).Index())
            using (shape.At(x, 0, -9.5f, s: 1.45f))
                Home(shape, index * 2);
        foreach (float x in (float[])[-21.5f, -9.2f, 10.6f])
            shape.Tree(V(x, 0, -6.4f), 1.25f, Mix(Orange, Sun, x < -10 ? .5f : .15f));
        shape.LampPost(-9.6f, -2.6f, Blue);
        shape.Bush(9.4f, -.4f, 1, Pink);
        shape.Bush(1.6f, -6.6f, 1.1f, White);
        shape.Lathe(-19.6f, 0, -1.6f, .15f, Red, P(.4f, 0), P(.3f, .2f), P(.3f, .9f), P(.4f, .95f), P(0, 1.35f));
        // The bar runs .4 to each side of the red post at x -19.6, so both have to move together.
        shape.Tube(.15f, Sun, V(-20, .65f, -1.6f), V(-19.2f, .65f, -1.6f));
    }

    /// <summary>
    /// The number picks the look: paints repeat after the end of the list, and 1, 4, 7 and so on
    /// pass 2 instead of 1 to House.
    /// </summary>
    private static void Home(Shape shape, int number)
    {
        var (wall, roof) = s_paints[number % s_paints.Length];
        using var coarse = shape.Detail(.75f);
        shape.House(number % 3 == 1 ? 2 : 1, wall, roof);
    }

    private static void Road(Shape shape)
    {
        // The tarmac runs on under the pavements, which start at 2.65 and lie higher, so no grass
        // shows between them.
        shape.Strip(-3.2f, 3.2f, .015f, Terrain.Tarmac);
        foreach (int side in Sides)
        {
            shape.Strip(side * 3.55f - .9f, side * 3.55f + .9f, .05f, s_paving);
            using var coarse = shape.Detail(.6f);
            // Kerb stones are 1.2 long and 1.25 apart, which leaves a thin joint. The test drops
            // those at about x 4.3 and 5.55 to open the kerb at the crossing; a new start value
            // would shift the opening.
            for (float x = -45.7f; x < 20; x += 1.25f)
                if (Abs(x - 4.4f) > 1.3f)
                    shape.Box(x, .04f, side * 2.85f, 1.2f, .24f, .3f, .08f, Cream);
        }
        // Leaves out the dashes at x 3 and 6, which would run into the crossing.
        for (float x = -45; x < 20; x += 3)
            if (Abs(x - 4.4f) > 3)
                shape.Marking(x, 0, 1.5f, .25f, Cream);
        // Five stripes reach to 2.46 on each side of the middle, short of the kerb at 2.7.
        for (int stripe = -2; stripe <= 2; stripe++)
            shape.Marking(4.4f, stripe * 1.08f, 2.4f, .6f, White);
    }

    private static void Pond(Shape shape)
    {
        using (shape.Finish(0))
            shape.Pad(5, 7.2f, 4.2f, 2.5f, .04f, Sand, .03f);
        // The water is smaller than the sand but .03 higher, so the sand shows as a rim round it.
        using (shape.Finish(.5f, .11f))
            shape.Pad(5, 7.2f, 3.8f, 2.1f, .07f, Terrain.Lagoon, .03f);
        foreach (var lily in (Vector2[])[P(2.3f, 7.9f), P(7.9f, 7), P(3.1f, 8.6f)])
            shape.Blob(lily.X, .08f, lily.Y, .42f, .04f, .38f, Pine);
        // This flower sits on the first lily leaf and shares its x and z.
        shape.Blob(2.3f, .2f, 7.9f, .18f, .14f, .18f, Pink);
        // The lean goes from 12 to -16 degrees along the row, so the reeds fan out.
        for (int reed = 0; reed < 5; reed++)
            using (shape.At(8.3f + reed * .22f, 0, 5.5f + reed % 2 * .3f, rz: 12 - reed * 7, s: 1 + reed % 3 * .16f))
            {
                shape.Tube(.035f, Pine, V(0, 0, 0), V(0, 1.4f, 0));
                shape.Tube(.09f, Terrain.Earth, V(0, .95f, 0), V(0, 1.25f, 0));
            }
        shape.Rock(.7f, 7, .8f);
    }

    private static void Cobbles(Shape shape)
    {
        using var matt = shape.Finish(0);
        shape.Strip(-5.4f, 20, .012f, s_paving);
        // A fixed seed repeats the same paving in each build. Every stone takes three draws, for
        // x, z and shade, so an extra draw would move all the stones after it.
        var random = new Random(4);
        // Makes 5 rows of 22. A stone of .8 by .5 with its random shift needs at most 1.3 by 2.4
        // of its 1.7 by 2.6 cell, so stones cannot overlap.
        for (int i = 0; i < 110; i++)
            shape.Marking(
                i % 22 * 1.7f - 24 + random.Between(0, .5f),
                i / 22 * 2.6f - 3 + random.Between(0, 1.9f),
                .8f,
                .5f,
                Mix(s_paving, Wood, random.Between(.08f, .22f)),
                .2f
            );
    }

    private static void FireStation(Shape shape)
    {
        const float Depth = 6;
        using var matt = shape.Finish(.15f);
        // The path goes up the left side, over the arch and down the right. It is part of the
        // wall's outline, which makes the doorway a notch open to the ground, and it must keep
        // this direction for the outline not to cross itself.
        Vector2[] doorway = [P(-2.2f, 0), .. FlatArc(0, 3.2f, 2.2f, 180, 0), P(2.2f, 0)];
        shape.Slab(
            0,
            -.1f,
            -Depth / 2,
            Depth,
            .08f,
            .1f,
            Red,
            [P(-3.7f, 0), .. doorway, P(3.7f, 0), P(3.7f, 5.4f), P(0, 7), P(-3.7f, 5.4f)]
        );
        shape.Box(0, 2.7f, -Depth + .2f, 5, 5.6f, .3f, .05f, Mix(Red, Ink, .4f));
        shape.Box(0, 0, -Depth / 2, 4.6f, .04f, Depth, .01f, s_paving);
        // The frame reuses the doorway's points and lowers them by .1, as the wall is.
        shape.Tube(.2f, Cream, [.. doorway.Select(point => V(point.X, point.Y - .1f, 0))]);
        foreach (int side in Sides)
        {
            // The gable rises 1.6 over a half width of 3.7, and the angle of that slope is 23.4
            // degrees. Each roof half turns about the ridge, passes it by .2 to close the top, and
            // overhangs at the eaves.
            using (shape.At(0, 7, -Depth / 2, rz: -side * 23.4f))
                shape.Box(side * 2.15f, 0, 0, 4.7f, .4f, Depth + .7f, .18f, Cream);
            shape.Porthole(side * 3, 3.9f, .38f);
            for (int brick = 0; brick < 4; brick++)
                shape.Box(
                    side * (2.9f + brick % 2 * .25f),
                    .6f + brick * .7f,
                    0,
                    .6f,
                    .26f,
                    .1f,
                    .05f,
                    Mix(Red, Cream, .3f)
                );
        }
        shape.Disc(0, 6, 0, .52f, .2f, Cream);
        shape.Slab(0, 6, .1f, .1f, .04f, .05f, Sun, Star(.42f));
    }

    private static void Bakery(Shape shape)
    {
        shape.Gabled(3.2f, 3, 2.6f, Mix(Pink, White, .4f), Teal);
        shape.Door(.95f, Teal);
        foreach (int side in Sides)
            shape.Window(side * .75f, 2.4f, Teal, Mix(Sun, Cream, .4f));
        shape.Porthole(0, 3.45f, .26f);
        shape.Slab(-.5f, .85f, 0, .12f, .05f, .14f, Cream, Oblong(1.7f, 1.05f));
        shape.Slab(-.5f, .85f, .03f, .08f, .02f, .1f, Buildings.Glass, Oblong(1.5f, .85f));
        shape.Box(-.5f, .4f, .2f, 1.8f, .1f, .5f, .04f, Wood);
        // The cakes stand at .45, the top of the sill, and are centred on its x of -.5.
        for (int cake = 0; cake < 3; cake++)
            using (shape.At(cake * .55f - 1.05f, .45f, .26f, s: .3f))
                Toys.Cake(shape);
        // Stripes are .37 wide but .36 apart, so they overlap slightly and leave no slits.
        // Counting from -4 to 4 puts red at both ends.
        for (int stripe = -4; stripe <= 4; stripe++)
            using (shape.At(stripe * .36f, 1.68f, .28f, rx: 26))
                shape.Box(0, 0, 0, .37f, .14f, .85f, .07f, stripe % 2 == 0 ? Red : White);
    }
}
