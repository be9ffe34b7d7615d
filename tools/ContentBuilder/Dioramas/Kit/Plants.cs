/*
 * Adds trees, bushes, flowers and toadstools to a Shape, and fills whole areas with them. The
 * single plants place themselves at a foot point and scale about it, so they can be drawn once at
 * a fixed size. Wildflowers and Countryside scatter those plants using seeded random numbers,
 * which makes a scene come out the same for the same inputs. The order of the random draws is thus
 * part of the result: adding, dropping or moving one changes what is placed after it.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class Plants
{
    public static readonly Vector3 Bark = Mix(Wood, Ink, .15f);
    private static readonly Vector3[] Petals = [White, Pink, White, Sun, Mix(Grape, White, .35f)];

    public static void Tree(this Shape shape, Vector3 foot, float size, Vector3 colour, Vector3? fruit = null)
    {
        // The turn depends on x alone, so neighbouring trees differ without any random numbers.
        using var place = shape.At(foot.X, foot.Y, foot.Z, ry: Sin(foot.X * 9) * 25, s: size);
        using var matt = shape.Finish(.15f);
        shape.Lathe(0, -.1f, 0, .3f, Bark, P(.5f, 0), P(.26f, .4f), P(.2f, 2));
        shape.Ball(0, 3, 0, 1.1f, Mix(colour, Sun, .1f));
        shape.Ball(-.8f, 2.2f, .1f, .85f, colour);
        shape.Ball(.8f, 2.25f, .1f, .9f, colour);
        shape.Ball(0, 2.1f, .55f, .8f, colour);
        shape.Ball(0, 2.3f, -.6f, .85f, colour);
        if (fruit is null)
            return;
        using var shiny = shape.Finish(.9f);
        // These points lie on the surface of the crown's balls: the fourth is .80 from the centre
        // of the front ball, whose radius is .8. Moving or resizing the crown means moving the
        // fruit, or it will sink in or float.
        foreach (
            var at in (Vector3[])
                [V(-1, 2.4f, .9f), V(.3f, 3.3f, 1), V(1.05f, 2.3f, .96f), V(-.1f, 2, 1.34f), V(-.55f, 3.25f, .92f)]
        )
            shape.Ball(at, .15f, fruit.Value);
    }

    public static void Fir(this Shape shape, Vector3 foot, float size, bool snowy = false)
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, s: size);
        using var matt = shape.Finish(.1f);
        // The sine makes the share of teal vary between 0 and .5 with the tree's x.
        var colour = Mix(Pine, Teal, .25f + .25f * Sin(foot.X * 7));
        shape.Drum(0, -.2f, 0, .22f, 1, .05f, Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start .8 apart but are 1.45 tall, so each reaches .65 into the next and no
            // trunk shows between them. Their radii are 1.3, 1.02 and .74.
            var (y, radius) = (.5f + tier * .8f, 1.3f - tier * .28f);
            shape.Lathe(0, y, 0, .22f, colour, P(0, 0), P(radius, 0), P(.1f, 1.45f), P(0, 1.45f));
            // The snow has to be wider than the tier beneath it to show. At .42 up, the lowest
            // tier has narrowed to about .95, and its snow starts at 1.08.
            if (snowy)
                shape.Lathe(
                    0,
                    y + .42f,
                    0,
                    .12f,
                    Terrain.Snow,
                    P(0, 0),
                    P(radius * .83f, 0),
                    P(.13f, 1.08f),
                    P(0, 1.08f)
                );
        }
    }

    public static void Palm(this Shape shape, Vector3 foot, float size)
    {
        using var place = shape.At(foot.X, foot.Y, foot.Z, s: size);
        using var matt = shape.Finish(.2f);
        var trunk = Curve(V(0, 0, 0), V(-.1f, 2, 0), V(.7f, 3.6f, 0), 9);
        for (int i = 0; i < trunk.Length; i++)
            shape.Blob(
                trunk[i].X,
                trunk[i].Y,
                0,
                .3f - i * .012f,
                .3f,
                .3f - i * .012f,
                i % 2 == 0 ? Wood : Bark,
                2.6f
            );
        // Sits just above the last point of the trunk's curve, (.7, 3.6), so the two have to be
        // changed together.
        using var crown = shape.At(.7f, 3.75f, 0, rx: 12);
        // Nine fronds 40 degrees apart fill the circle, with every second one raised by 24
        // degrees.
        for (int i = 0; i < 9; i++)
            using (shape.At(0, 0, 0, ry: i * 40 + 10, rz: i % 2 * 24))
            {
                var colour = i % 2 == 0 ? Pine : Leaf;
                shape.Surface(24, 8, Frond, p => Mix(colour, Sun, p.X * .08f));
                // Following the frond at across = .5 keeps the rib on its midline, where the
                // sideways offset is zero. It stops at 11/12 of the length, short of the tip.
                shape.Tube(.035f, Mix(colour, Ink, .1f), [.. Enumerable.Range(0, 12).Select(j => Frond(j / 12f, .5f))]);
            }
        foreach (int side in Sides)
            shape.Ball(side * .2f, -.25f, .28f, .2f, Terrain.Earth);

        static Vector3 Frond(float along, float across)
        {
            // Both inputs run from 0 to 1. The half width is .02 at the ends and .42 in the
            // middle, and the edges droop with the square of their offset. Halfway along, the
            // midline is at a height of about .19 and the edge at -.08.
            float aside = (across * 2 - 1) * (.02f + .4f * Sin(along * PI));
            return V(along * 1.9f, along * (1.3f - 1.85f * along) - aside * aside * 1.5f, aside);
        }
    }

    public static void Bush(this Shape shape, float x, float z, float size, Vector3? blossom = null)
    {
        using var place = shape.At(x, 0, z, s: size);
        using var matt = shape.Finish(.15f);
        shape.Ball(0, .35f, 0, .7f, Mix(Pine, Leaf, .45f));
        shape.Ball(-.7f, .15f, .15f, .52f, Mix(Pine, Leaf, .2f));
        shape.Ball(.7f, .18f, .2f, .56f, Mix(Pine, Leaf, .3f));
        // Without a blossom colour the bush stays plain green.
        if (blossom is not null)
            foreach (
                var at in (Vector3[])[V(-.2f, .75f, .55f), V(.25f, .45f, .66f), V(-.8f, .4f, .6f), V(.8f, .5f, .65f)]
            )
                shape.Ball(at, .08f, blossom.Value);
    }

    public static void Flower(this Shape shape, float x, float z, float size, Vector3 colour)
    {
        using var place = shape.At(x, 0, z, rz: Sin(x * 13) * 10, s: size);
        using var bright = shape.Finish(.2f, .11f);
        shape.Tube(.025f, Pine, V(0, 0, 0), V(0, .42f, 0));
        shape.Blob(.1f, .15f, 0, .1f, .04f, .04f, Pine);
        using var head = shape.At(0, .46f, .04f, rx: -30);
        shape.Blossom(colour);
    }

    public static void Blossom(this Shape shape, Vector3 colour)
    {
        for (int i = 0; i < 5; i++)
            shape.Blob(Sin(i * Tau / 5) * .14f, Cos(i * Tau / 5) * .14f, 0, .095f, .095f, .035f, colour);
        // A yellow flower gets an orange middle, as a yellow one would not show. The test is for
        // exact equality, so a colour merely close to Sun keeps the yellow middle.
        shape.Ball(0, 0, .02f, .075f, colour == Sun ? Orange : Sun);
    }

    public static void Sunflower(this Shape shape, float x, float z, float height)
    {
        using var place = shape.At(x, 0, z);
        using var cutout = shape.Cutout("Sunflower", Motion.Sway, shaded: true);
        shape.Tube(.05f, Pine, V(0, 0, 0), V(0, height, 0));
        // The side also sets the height: leaves grow at .34 and .5 of the stem, and both point
        // upwards.
        foreach (int side in Sides)
            using (shape.At(0, height * (.42f + side * .08f), 0, rz: side * 28))
                shape.Blob(side * .27f, 0, 0, .28f, .13f, .05f, Pine);
        using var head = shape.At(0, height, .1f, rx: -18, ry: -15);
        for (int i = 0; i < 12; i++)
            using (shape.At(0, 0, 0, rz: i * 30))
                shape.Blob(.35f, 0, 0, .18f, .09f, .04f, Sun);
        shape.Blob(0, 0, .02f, .25f, .25f, .1f, Terrain.Earth);
    }

    public static void Tuft(this Shape shape, float x, float z, float size)
    {
        using var matt = shape.Finish(.1f);
        for (int blade = -1; blade <= 1; blade++)
            using (shape.At(x, 0, z, rz: blade * 30, s: size))
                shape.Blob(0, .12f, 0, .04f, .2f - Abs(blade) * .04f, .035f, Mix(Leaf, Pine, .45f));
    }

    /// <summary>Strews grass and flowers over the front of a location, wherever the ground is free.</summary>
    public static void Wildflowers(this Shape shape, int count, Func<float, float, bool> isFree)
    {
        // The count is also the seed, so changing it rearranges the whole meadow rather than
        // adding a few plants. It counts attempts, since places that are not free are left empty.
        var random = new Random(count);
        for (int i = 0; i < count; i++)
        {
            // The three numbers are drawn before the place is tested, so a rejected place does not
            // shift the ones after it.
            var (x, z, size) = (random.Between(-14, 14), random.Between(-5, 5.2f), random.Between(.6f, 1));
            if (!isFree(x, z))
                continue;
            // Every third attempt is a flower. Steps of three through five colours reach each of
            // them in turn: 0, 3, 1, 4, 2.
            if (i % 3 == 0)
                shape.Flower(x, z, size * .9f, Petals[i % Petals.Length]);
            else
                shape.Tuft(x, z, size);
        }
    }

    public static void Toadstool(this Shape shape, float x, float z, float size)
    {
        using var place = shape.At(x, 0, z, s: size);
        shape.Drum(0, 0, 0, .11f, .32f, .05f, Cream);
        shape.Lathe(0, .26f, 0, .2f, Red, P(0, 0), P(.36f, 0), P(.24f, .28f), P(0, .28f));
        foreach (var at in (Vector3[])[V(-.14f, .43f, .2f), V(.13f, .39f, .24f), V(0, .51f, .08f)])
            shape.Ball(at, .05f, White);
    }

    /// <summary>Rolling, wooded hills that close off the back of a location.</summary>
    public static void Countryside(this Shape shape)
    {
        // The far row stands behind the near one and is lowered by 1.5.
        foreach (var far in (Vector3[])[V(-19, 11, 2.2f), V(-2, 9, 1.3f), V(15, 12, 2.5f)])
            using (shape.At(0, -1.5f, 0))
                shape.Hill(far.X, -28, far.Y, 4, far.Z + .9f, _ => Mix(Pine, Teal, .4f));
        var random = new Random(3);
        foreach (var near in (Vector3[])[V(-14, 10, 1.5f), V(1, 9, .9f), V(14, 9, 1.4f)])
        {
            // Hill hands back a function that gives the point on its surface for an x and z, which
            // is how the trees below find their footing.
            var on = shape.Hill(near.X, -18.5f, near.Y, 4.5f, near.Z, p =>
                Mix(Leaf, Sun, .12f + .16f * Terrain.Mottle(p.X, p.Z))
            );
            for (int i = 0; i < 7; i++)
            {
                // The seven trees are spaced 2.1 apart about the middle of the hill, each shifted
                // by up to .84. Numbers 0, 3 and 6 are firs.
                var foot = on(near.X + (i - 3 + random.Between(-.4f, .4f)) * 2.1f, random.Between(-19, -16.5f));
                if (i % 3 == 0)
                    shape.Fir(foot, random.Between(.35f, .5f));
                else
                    shape.Tree(foot, random.Between(.25f, .38f), Mix(Pine, Leaf, random.Between(0, .7f)));
            }
        }
    }
}
