/*
 * Builds three outdoor sets, and the roof that goes on the cottage of one of them. Each set
 * mirrors its space first, lays the land, puts tracks or tarmac a little above it, and then adds
 * buildings, fences, trees and flowers. The flowers come from a random scatter, and a test in each
 * set keeps them off the ground that is in use. Lane, Barn and Cottage share no state; they only
 * draw on the shape they are given.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The farm lane with its hole, the building plot, and the airfield.</summary>
public static class CountrySets
{
    [ModelRecipe(VideosCommand.Models + "Lane", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Lane(Shape shape)
    {
        using var space = shape.AsInTheScene();
        // The grass dips out of sight wherever the lane does.
        shape.Land(Scenery.Grass, (x, z) => P(x + 3, z).Length() < 2.6f ? -2 : 0);
        // This strip reaches 3.2 to either side and so covers the gap of 2.6 in the grass. The
        // tint is pure Earth within 2.025 of the hole's centre and pure Track beyond 2.15. The
        // centre, x = -3, is written out here, in the grass, in the clods and in LanePoint, and
        // must be the same in all four.
        using (shape.Finish(0))
            shape.Surface(
                240,
                44,
                (u, v) => LanePoint(Scenery.Spread(u), v * 6.4f - 3.2f),
                at => Mix(Terrain.Track, Terrain.Earth, Math.Clamp((2.15f - P(at.X + 3, at.Z).Length()) * 8, 0, 1))
            );
        using (shape.Finish(0))
            shape.Pad(1.8f, 4.2f, 4.6f, 3.2f, .02f, Terrain.Track);
        // Thirty clods, 12 degrees apart, close the ring. At 1.98 they sit on the rim of the hole,
        // whose radius is 2, and break up its edge.
        for (int clod = 0; clod < 30; clod++)
            using (shape.At(V(-3, 0, 0) + Scenery.Towards(clod * 12, 1.98f), clod * 12, .9f + clod % 3 * .15f))
            using (shape.Finish(0))
                shape.Blob(0, -.1f, 0, .3f, .18f, .2f, Mix(Terrain.Earth, Wood, .3f + clod % 2 * .25f));
        shape.Cone(-5.6f, 2.5f);
        shape.Cone(-3.4f, -2.8f);
        shape.Cone(-1.2f, -2.7f);
        shape.Fence(-30, 14, -4.2f, Cream);
        for (int i = 0; i < 14; i++)
            shape.Sunflower(-13 + i * 1.6f, -5.2f - i % 2 * .7f, 1.9f + i % 3 * .3f);
        using (shape.At(-10, 0, -14, ry: 20, s: 1.7f))
            Barn(shape);
        foreach (var tree in (Vector3[])[V(-21, 0, -9), V(-1, 0, -13), V(6, 0, -10), V(-29, 0, -7), V(-19, 0, 8)])
            shape.Tree(tree, 1.45f, tree.X < -5 ? Leaf : Pine, Red);
        shape.Bush(-9.5f, 4.8f, 1, White);
        // Flowers grow in front of the lane, outside an ellipse .6 larger each way than the pad.
        shape.Flowers(200, (x, z) => z > 3.6f && P((x - 1.8f) / 5.2f, (z - 4.2f) / 3.8f).Length() > 1);
    }

    [ModelRecipe(VideosCommand.Models + "Plot", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Plot(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        using (shape.Finish(0))
            shape.Pad(-1.4f, -.2f, 4.6f, 3.6f, .02f, Terrain.Track);
        using (shape.At(3.65f, 0, -.9f))
            Cottage(shape);
        foreach (int side in Sides)
            shape.Box(-3.65f, .1f, -.9f + side * .8f, 2.9f, .22f, .35f, .06f, Wood);
        for (int step = 0; step < 3; step++)
            shape.Blob(3.3f + step % 2 * .25f, 0, 1.1f + step * .8f, .45f, .06f, .3f, Cream);
        shape.Cone(-5.4f, 1.6f);
        shape.Crate(-7, 0, -1.5f, 1.1f);
        shape.Fence(7.5f, 15, -7.5f, Cream);
        shape.Fence(-15, -7.5f, -7.5f, Cream);
        // The track lies at .015 and the pad at .02, so the pad wins where they overlap. It leaves
        // through the gap between the two fences, from x = -7.5 to 7.5.
        shape.Ribbon(4, .015f, Terrain.Track, P(0, 4), P(0, -2), P(0, -12), P(-5, -26), P(-3, -50), P(5, -70));
        foreach (float x in (float[])[-15, -10.5f, 10.5f])
            shape.Tree(V(x * 1.1f, 0, -10), 1.4f, x < -12 ? Leaf : Pine, Orange);
        shape.Bush(6.6f, -1.6f, 1, Pink);
        shape.Toadstool(6, 1, 1.5f);
        shape.Toadstool(6.6f, 1.5f, 1);
        shape.Flowers(190, (x, z) => Abs(x) > 7);
    }

    /// <summary>It sits on the cottage's walls, and hangs from a ring 1.45 above its base.</summary>
    [ModelRecipe(VideosCommand.Models + "Roof")]
    public static void Roof(Shape shape)
    {
        // The cottage measures 2.5 by 2.3 over its walls, and so does this roof. Enlarging it by
        // 1.03 makes it overhang a little, and 1.18 is half the enlarged depth, which keeps it
        // centred.
        using (shape.At(0, .04f, 1.18f, s: 1.03f))
        {
            shape.Gabled(2.5f, 0, 2.3f, Cream, Red);
            shape.Porthole(0, .34f, .2f);
        }
        shape.Ring(0, 1.48f, 0, .22f, .06f, Sun);
    }

    [ModelRecipe(VideosCommand.Models + "Airfield", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Airfield(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.Land(Scenery.Grass);
        shape.Strip(-3.4f, 3.4f, .015f, Terrain.Tarmac);
        // The steps are whole numbers, which a float holds exactly, so the test for even works.
        // Going up by 3 changes odd to even each time: -39 is red, -36 is Sun.
        for (float x = -39; x < 20; x += 3)
        {
            shape.Marking(x, 0, 1.6f, .3f, White);
            foreach (int side in Sides)
                shape.Blob(x, .05f, side * 3.6f, .22f, .25f, .22f, x % 2 == 0 ? Sun : Red);
        }
        using (shape.At(-17, 0, -7.5f, ry: 15))
        {
            shape.Slab(0, 0, -3, 6, .1f, .1f, Mint, Buildings.Archway(8, 4.8f));
            shape.Slab(0, 0, 0, .2f, .05f, .1f, Teal, Buildings.Archway(5.4f, 3.4f));
            shape.Slab(0, .8f, -3, 6.6f, .12f, .1f, Orange, Characters.Rigging.Band(4.35f, 3.95f, -5, 185, 16));
        }
        // Each storey starts a little below the top of the last, as the glass does at 3.2 under a
        // rim that ends at 3.3, so no gap shows.
        using (shape.At(-8.5f, 0, -8))
        {
            shape.Banded(1.1f, .85f, 3, 4, Red, Cream);
            shape.Drum(0, 3, 0, 1.5f, .3f, .12f, Cream);
            shape.Drum(0, 3.2f, 0, 1.2f, 1, .1f, Buildings.Glass);
            shape.Blob(0, 4.25f, 0, 1.55f, .45f, 1.55f, Blue);
        }
        shape.Tube(.07f, Cream, V(-3.5f, 0, -5.2f), V(-3.5f, 3.2f, -5.2f));
        // A turn of 100 lays the windsock along -X with its narrow end drooping.
        using (shape.At(-3.5f, 3, -5.2f, rz: 100))
            shape.Banded(.36f, .16f, 1.7f, 5, Orange, White);
        foreach (float x in (float[])[-34, -27, 1, 7])
            shape.Tree(V(x * 1.1f, 0, -10), 1.4f, x < -30 || x > 5 ? Pine : Leaf);
        // The runway's edge markers reach about 3.8, so flowers start at 4.1. Behind, they stop at
        // -6.5, short of the tower.
        shape.Flowers(200, (_, z) => z is > 4.1f or (< -4.1f and > -6.5f));
    }

    /// <summary>
    /// The fifth power gives a flat floor and steep walls: y is -1.27 at the centre, -1.23 at a
    /// distance of 1, about -.5 at 1.8, and .03 from 2 outwards.
    /// </summary>
    private static Vector3 LanePoint(float x, float z)
    {
        float away = P(x + 3, z).Length() / 2;
        return V(x, .03f - 1.3f * Max(0, 1 - Pow(away, 5)), z);
    }

    private static void Barn(Shape shape)
    {
        shape.Gabled(4, 2, 3.4f, Red, Blue);
        shape.Slab(0, .8f, 0, .12f, .04f, .1f, Cream, Oblong(2, 1.8f));
        shape.Slab(0, .75f, .03f, .12f, .04f, .06f, Mix(Red, Ink, .15f), Oblong(1.7f, 1.6f));
        // The two bars swap sides as they rise, and so cross on the door.
        foreach (int side in Sides)
            shape.Tube(.06f, Cream, V(side * .8f, .05f, .1f), V(-side * .8f, 1.5f, .1f));
        shape.Porthole(0, 2.5f, .32f);
    }

    /// <summary>Four walls, 2 high, about the origin.</summary>
    private static void Cottage(Shape shape)
    {
        using var matt = shape.Finish(.15f);
        foreach (int side in Sides)
        {
            // Walls run from -.2 to 2, so their feet are hidden in the ground.
            shape.Box(0, .9f, side * 1.05f, 2.5f, 2.2f, .2f, .08f, Mint);
            shape.Box(side * 1.15f, .9f, 0, .2f, 2.2f, 2.3f, .08f, Mint);
        }
        // This is the outer face of the front wall: 1.05 plus half its thickness of .2.
        using var front = shape.At(0, 0, 1.15f);
        shape.Door(-.52f, Blue);
        shape.Window(.58f, 1.05f, Red);
    }
}
