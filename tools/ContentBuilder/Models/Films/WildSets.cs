/*
 * Builds two wide landscapes, a canyon with a stunt course and a mountain meadow with a crag. Each
 * sets the ground and sky, then puts hills and larger forms far out by bearing and distance, and
 * adds the near props in scene positions. Variety comes from remainders of the loop index and not
 * from random numbers, so a changed count or factor shifts the whole pattern. Ramp works in scene
 * positions, Crag round its own origin, and Cactus and Mesa take the foot where they stand.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The stunt course in the canyon, and the mountains.</summary>
public static class WildSets
{
    private static readonly Vector3 s_clay = Mix(Orange, Wood, .5f);
    private static readonly Vector3 s_granite = Mix(Steel, Grape, .22f);

    /// <summary>
    /// Public because the mud spots in Toys use it too, so that they match the pool in the canyon.
    /// </summary>
    public static readonly Vector3 Mud = Hex(0x84492C);

    [ModelRecipe(VideosCommand.Models + "Canyon", ModelKind.Set, ShortestEdge = .7f)]
    public static void Canyon(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Mottled(Sand, Mix(Sand, Sun, .25f)));
        shape.SkyDome(Mix(Cream, Sun, .12f), Mix(Sky, Blue, .3f));
        shape.Hills(Mix(Sand, Orange, .25f), Mix(Pink, Orange, .3f), (foot, i) =>
            Cactus(shape, foot, .6f + i % 3 * .15f)
        );
        // Distance and radius change in the same rhythm of three: 44 with 3, 51 with 5, and 58
        // with 4. The layers go from 4 to 7 in a rhythm of their own.
        for (int i = 0; i < 9; i++)
            Mesa(shape, Scenery.Towards(130 + i * 19, 44 + i % 3 * 7), 3 + i * 2 % 3, 4 + i % 4);
        shape.Strip(-3, 3, .012f, Mix(Sand, Wood, .5f));

        // The course runs along X: this hump, the ramp up to x -4, the barrels, then the mud from
        // 3.6 on. The hump's base is at -.3, so its edges vanish into the ground.
        shape.Slab(0, 0, 0, 4.8f, .1f, .9f, s_clay, P(-20.5f, -.3f), P(-13.5f, -.3f), P(-17, .95f));
        Ramp(shape);
        // Three rows of three, with one colour for each step along X.
        for (int i = 0; i < 9; i++)
            using (shape.At(i / 3 * 1.75f - 2.3f, 0, i % 3 * 1.5f - 1.5f))
                shape.Banded(.64f, .64f, 1.3f, 3, Buildings.Festive[i / 3], Cream);
        using (shape.Finish(.8f))
            shape.Pad(7.6f, 0, 4, 3.3f, .09f, Mud, .08f);

        for (int i = 0; i < 4; i++)
            shape.Garland(i * 9.2f - 29, i * 9.2f - 20, -6.2f, 4.4f);
        for (int i = 0; i < 19; i++)
            using (shape.Finish(0))
                shape.Box(i * 2 - 29, .4f, -4.6f, 1.85f, .9f, 1, .22f, Mix(Sun, i % 2 == 0 ? Sand : Wood, .45f));
        shape.Box(-4, .4f, -5.6f, 10.5f, .9f, 1, .1f, Wood);
        // The .85 is the top of the wooden bench above, .4 plus half of .9, so the crowd stands on
        // it.
        shape.Crowd(-8, 7, .85f, -5.5f);
        foreach (var cactus in (Vector3[])[V(-26, 0, -9), V(-14, 0, -10), V(-3, 0, -11), V(11, 0, -11), V(-32, 0, 5)])
            Cactus(shape, cactus, 1.3f);
        foreach (float x in (float[])[-24, -11.5f, -6, 1.5f])
        {
            shape.Cone(x, 3.5f);
            shape.Rock(x + 1.9f, 5.8f, .7f);
        }
    }

    [ModelRecipe(VideosCommand.Models + "Mountains", ModelKind.Set, ShortestEdge = .9f)]
    public static void Mountains(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        shape.SkyDome(Scenery.Haze, Scenery.Zenith, cloudHeight: 22);
        shape.Hills(Leaf, Mix(Grape, Sky, .7f), (foot, i) => shape.Fir(foot, .9f + i % 3 * .2f));
        // Odd peaks stand 10 further off and take a tint of sky, which makes them look hazy. The
        // heights go 13, 20.5, 18, 15.5 and repeat.
        for (int i = 0; i < 9; i++)
        {
            var foot = Scenery.Towards(112 + i * 17, 78 + i % 2 * 10);
            shape.Peak(foot.X, foot.Z, 17, 13 + i * 3 % 4 * 2.5f, Mix(s_granite, Sky, i % 2 * .3f));
        }
        using (shape.At(-9, 0, -6))
            Crag(shape);

        using (shape.At(14, 0, -7, ry: -15, s: 1.5f))
            shape.House(1, Mix(Wood, Sand, .5f), Red);
        foreach (var fir in (Vector3[])[V(-17, 0, -13), V(-3, 0, -12), V(8.5f, 0, -13), V(20, 0, -8), V(-15.5f, 0, -7)])
            shape.Fir(fir, 1.4f);
        shape.Fence(1, 11, -3.5f, Wood);
        shape.Rock(13, 2, 1.2f);
        // Keeps flowers off the crag, within 5 of (-9, -6), and out of an oval round (6.5, 4).
        shape.Flowers(130, (x, z) => P(x + 9, z + 6).Length() > 5 && P((x - 6.5f) / 5.5f, (z - 4) / 2).Length() > 1);
    }

    /// <summary>Its flat top is 7 high and 2.3 in radius.</summary>
    private static void Crag(Shape shape)
    {
        using var matt = shape.Finish(.08f);
        // The boulders wind upwards and inwards, from 3.1 out at the ground to about 1.1 at height
        // 5.6, round the solid core that fills the gaps between them.
        for (int i = 0; i < 26; i++)
        {
            float height = i * .225f;
            using (shape.At(Scenery.Towards(i * 137, 3.1f - height * .36f) + V(0, height, 0), i * 50))
                shape.Blob(0, 0, 0, 1.45f, 1.2f, 1.3f, Mix(s_granite, Cream, i % 4 * .09f), 2.7f);
        }
        shape.Lathe(0, 0, 0, .3f, s_granite, P(3.4f, 0), P(1.7f, 5.5f), P(2.2f, 6.6f), P(0, 6.6f));
        shape.Drum(0, 6.5f, 0, 2.5f, .5f, .24f, Mix(Leaf, Pine, .35f));
        // Thirteen steps of 27.7 degrees close the circle, so the tufts hide the rim of the grass.
        for (int i = 0; i < 13; i++)
            using (shape.At(Scenery.Towards(i * 27.7f, 2.25f), i * 27.7f))
                shape.Blob(0, 6.58f, 0, .55f, .3f + i % 3 * .05f, .3f, Mix(Leaf, Pine, .35f));
        using var top = shape.At(0, 7, 0);
        shape.Fir(V(1.8f, 0, -1.1f), .5f);
        shape.Flower(1.9f, .9f, 1, Pink);
    }

    private static void Ramp(Shape shape)
    {
        shape.Slab(0, 0, 0, 4.6f, .08f, .1f, Blue, P(-9.3f, -.1f), P(-4, -.1f), P(-4, 1.8f));
        // The rails follow the two edges of the slope, 2.3 being half its width of 4.6.
        foreach (int side in Sides)
        {
            shape.Tube(.14f, Sun, V(-9, 0, side * 2.3f), V(-4.05f, 1.76f, side * 2.3f));
            shape.Slab(-5, .7f, side * 2.3f, .12f, .04f, .07f, Cream, Star(.55f));
        }
    }

    private static void Cactus(Shape shape, Vector3 foot, float size)
    {
        // The sine of the place turns each cactus by up to 30 degrees either way, and by the same
        // amount in each build.
        using var place = shape.At(foot, Sin(foot.X) * 30, size);
        shape.Tube(.4f, Pine, V(0, 0, 0), V(0, 2.6f, 0));
        foreach (int side in Sides)
            using (shape.At(0, 1.2f + side * .25f, 0, sx: side))
                shape.Tube(.26f, Pine, Curve(V(0, 0, 0), V(1, -.1f, 0), V(.95f, .9f, 0), 6));
        shape.Ball(0, 3.05f, 0, .18f, Pink);
    }

    private static void Mesa(Shape shape, Vector3 foot, float radius, int layers)
    {
        using var matt = shape.Finish(0, .11f);
        using var coarse = shape.Detail(.6f);
        // Drums are 1.5 high but only 1.15 apart, so each sinks into the one below. Odd layers are
        // sandier and stick out slightly: a radius of 3 gives 3.75, 3.27 and about 2.9.
        for (int i = 0; i < layers; i++)
            shape.Drum(
                foot.X,
                i * 1.15f - .2f,
                foot.Z,
                radius * (1.25f - Sqrt(i) * .2f + i % 2 * .04f),
                1.5f,
                .5f,
                Mix(Mix(s_clay, Red, .25f), Sand, .15f + i % 2 * .25f)
            );
    }
}
