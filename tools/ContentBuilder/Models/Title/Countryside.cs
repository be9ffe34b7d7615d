/*
 * Draws the far scenery in the scene's own coordinates, well behind the yard. Build opens a scope
 * for position, part or finish around each helper, and most helpers then draw about their own
 * origin; Hills works in scene coordinates. For things that move, the position is opened before
 * the part, so the part turns or drifts about that point. Keep that order when adding one.
 * Distance is suggested by colour, glow and a coarser cut rather than by fine shapes.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Title;

/// <summary>The title's hills and sky. Whatever drifts or turns is a part of its own.</summary>
public static class Countryside
{
    private static readonly Vector3 s_sunshine = Hex(0xFFE14D);

    public static void Build(Shape shape)
    {
        using (shape.Part("Hills"))
            Hills(shape);
        // The hill below is about 2.57 high here, so a foot at 2.1 is sunk into it and no gap
        // shows under the round tower.
        using (shape.At(-13.7f, 2.1f, -23, ry: 18, s: .92f))
            Windmill(shape);

        // Full glow and no gloss keep the backdrop's colours independent of the lighting. The
        // blend runs from pale at y = 0 to blue at y = 24: a point at 12 is halfway, and
        // everything above 24 keeps the full blue.
        using (shape.Part("Sky", free: true))
        using (shape.Finish(0, 1))
            shape.Quad(V(-70, -2, -58), V(140, 0, 0), V(0, 54, 0), Sky, 6, at =>
                Mix(Mix(Sky, White, .7f), Mix(Sky, Blue, .62f), Min(1, Max(0, at.Y) / 24))
            );
        using (shape.At(-24.5f, 15.2f, -40))
            SmilingSun(shape);
        using (shape.At(13.6f, 11.4f, -29, s: .9f))
            Balloon(shape);

        // X and Y are the position, but Z is the scale and not a depth; the depth is -35 for all
        // of them. The order matters too, as it decides which cloud is called Cloud1, Cloud2 and
        // so on.
        Vector3[] clouds =
        [
            V(-14.2f, 15.2f, 1.1f),
            V(22.5f, 15, 1.45f),
            V(28, 10.4f, .9f),
            V(-7, 24, 1.6f),
            V(11, 26, 1.3f),
        ];
        foreach (var (index, cloud) in clouds.Index())
        {
            using var placed = shape.At(cloud.X, cloud.Y, -35, s: cloud.Z);
            using var part = shape.Part($"Cloud{index + 1}", free: true);
            Cloud(shape);
        }
    }

    private static void Hills(Shape shape)
    {
        using var matt = shape.Finish(0);
        // This scope must close before the coarser one below opens, so that the trees keep the
        // finer cut.
        using (shape.Detail(.6f))
        {
            Garden.Tree(shape, V(12.2f, 2, -19), .72f, Pine);
            Garden.Tree(shape, V(19.5f, 2.3f, -20), .75f, Leaf);
            Garden.Tree(shape, V(-20.5f, 1.6f, -20), .8f, Pine);
        }
        // Far off and gently curved, so a coarser cut does not show.
        using var coarse = shape.Detail(.35f);
        // Covers z from -45 to -9, where the yard's lawn takes over. The edges run along z and
        // then x, so their cross product points up; swapped, it would point down.
        shape.Quad(V(-45, 0, -45), V(0, 0, 36), V(90, 0, 0), Leaf, 4.5f);
        // The hills are ellipsoids with their centres below ground, so just the caps show. This
        // one peaks at -2 + 4.6 = 2.6, which is what the heights of the trees and windmill rest
        // on.
        shape.Blob(-15, -2, -23, 12, 4.6f, 8, Mix(Leaf, Sun, .2f));
        shape.Blob(16, -2, -23, 13, 5.2f, 8, Mix(Leaf, Sun, .14f));
        using var hazy = shape.Finish(0, .55f);
        shape.Blob(-26, -3, -44, 19, 9, 8, Mix(Pine, Sky, .55f));
        shape.Blob(25, -3, -46, 20, 10, 8, Mix(Pine, Sky, .6f));
    }

    private static void Windmill(Shape shape)
    {
        using var coarse = shape.Detail(.7f);
        shape.Lathe(0, 0, 0, .1f, Cream, P(1, 0), P(.62f, 3), P(0, 3));
        shape.Blob(0, 3, 0, .8f, .72f, .8f, Blue);
        shape.Box(0, .75f, .86f, .5f, 1, .2f, .1f, Wood);
        // Opened before the part, so that the sails turn about the hub and not about the
        // windmill's foot.
        using var hub = shape.At(0, 2.9f, .95f);
        using var part = shape.Part("Sails", free: true);
        shape.Ball(0, 0, .05f, .22f, Sun);
        for (int sail = 0; sail < 4; sail++)
            using (shape.At(0, 0, 0, rz: sail * 90))
                shape.Slab(
                    0,
                    0,
                    0,
                    .08f,
                    .04f,
                    .14f,
                    sail % 2 == 0 ? Red : White,
                    P(-.08f, 0),
                    P(.14f, 0),
                    P(.55f, 1.9f),
                    P(-.14f, 1.9f)
                );
    }

    private static void SmilingSun(Shape shape)
    {
        using var unlit = shape.Finish(0, 1);
        using var part = shape.Part("Sun", free: true);
        // A flat disc in polar form: u goes round in 40 steps and v goes out in 3 rings of .64.
        // The edge is therefore at 1.92, which the colour blend divides by, so change the two
        // together.
        shape.Sheet(
            40,
            3,
            s_sunshine,
            (u, v) => (V(Cos(u * Tau / 40), Sin(u * Tau / 40), 0) * v * .64f, Vector3.UnitZ),
            at => Mix(Hex(0xFFF08A), Hex(0xFFD23C), at.Length() / 1.92f)
        );
        var ink = Mix(Orange, Ink, .45f);
        foreach (int side in Sides)
        {
            // From 20 to 160 degrees the arc passes over the top, giving happy, closed eyes. The
            // mouth runs from 215 to 325, through the lowest point, so its ends turn up.
            shape.Tube(.085f, ink, Arc(side * .62f, .2f, .1f, .27f, 20, 160, 6));
            shape.Spot(side * 1.15f, -.35f, .05f, .3f, Mix(s_sunshine, Red, .35f));
        }
        shape.Tube(.085f, ink, Arc(0, -.15f, .1f, .62f, 215, 325, 8));
        // Nested in the sun's part, so the rays follow the sun but can turn while the face stays
        // upright.
        using var rays = shape.Part("Rays", free: true);
        using var coarse = shape.Detail(.6f);
        for (int ray = 0; ray < 12; ray++)
            using (shape.At(0, 0, 0, rz: ray * 30))
                shape.Tube(.2f, s_sunshine, V(2.45f, 0, 0), V(ray % 2 == 0 ? 3.05f : 2.75f, 0, 0));
    }

    private static void Balloon(Shape shape)
    {
        using var part = shape.Part("Balloon", free: true);
        using var bright = shape.Finish(.4f, .25f);
        const int Gores = 10;
        const int Rings = 12;
        for (int gore = 0; gore < Gores; gore++)
        {
            // Each gore is a sheet of its own, so the colours change at a sharp edge. At u = 3 a
            // gore reaches the angle where the next has u = 0, so they meet without a gap. Keep
            // the count even, or two of the same colour meet at the join.
            shape.Sheet(3, Rings, gore % 2 == 0 ? Orange : Cream, (u, v) =>
            {
                float around = (gore + u / 3f) * Tau / Gores;
                // Stops at 2.85, short of half a turn, which leaves a mouth of radius about .36 at
                // the bottom. With the drawing out below, its rim hangs at about -1.59, which is
                // where the ropes begin.
                float down = v * 2.85f / Rings;
                var normal = V(Cos(around) * Sin(down), Cos(down), Sin(around) * Sin(down));
                // The lower half is drawn out towards the basket.
                return (normal * 1.25f - V(0, Pow(Max(0, -normal.Y), 3) * .45f, 0), normal);
            });
        }
        foreach (int side in Sides)
            shape.Tube(.025f, Cream, V(side * .33f, -1.55f, 0), V(side * .24f, -2.1f, 0));
        // The top is at -2.02, so the ropes, which end at -2.1, run into the basket.
        shape.Box(0, -2.25f, 0, .66f, .46f, .66f, .14f, Wood);
    }

    private static void Cloud(Shape shape)
    {
        using var soft = shape.Finish(0, .78f);
        using var coarse = shape.Detail(.62f);
        shape.Ball(0, .3f, 0, 1.25f, White);
        foreach (int side in Sides)
        {
            shape.Ball(side * 1.25f, -.05f, .1f, .88f, White);
            shape.Ball(side * 2.1f, -.3f, 0, .58f, White);
        }
    }
}
