/*
 * Draws trees, bushes, flowers, tufts and toadstools into the Shape it is given, for the yard and
 * the scenery behind it. Each method takes a place on the ground, except Blossom, which draws
 * about the current origin so that Flower and the window boxes can place and tilt it themselves.
 * Nothing is kept between calls, and finishes end with the method that opened them.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Models.Title;

/// <summary>Things that grow around the workshop.</summary>
public static class Garden
{
    public static void Tree(Shape shape, Vector3 foot, float size, Vector3 colour, Vector3? fruit = null)
    {
        using var placed = shape.At(foot.X, foot.Y, foot.Z, s: size);
        using var matt = shape.Finish(.2f);
        // The trunk starts .2 below the foot so that it still meets sloping ground, and its top
        // ends inside the crown.
        shape.Lathe(0, -.2f, 0, .3f, Mix(Wood, Ink, .12f), P(.55f, 0), P(.27f, .5f), P(.2f, 2.7f));
        shape.Ball(0, 3.6f, 0, 1.15f, Mix(colour, Sun, .1f));
        shape.Ball(-.8f, 2.8f, .1f, .9f, colour);
        shape.Ball(.8f, 2.85f, .1f, .95f, colour);
        shape.Ball(0, 2.7f, .55f, .8f, colour);
        // Without a fruit colour the tree is finished here.
        if (fruit is not { } ripe)
            return;
        using var glossy = shape.Finish(.9f);
        // These points lie on the surface of the crown's balls, towards the front. The first is
        // about .89 from the centre of a ball of radius .9, so moving or resizing a ball means
        // moving its fruit.
        foreach (
            var at in (Vector3[])[V(-.9f, 3, .96f), V(.2f, 3.9f, 1.09f), V(1, 2.75f, 1.02f), V(-.05f, 2.6f, 1.34f)]
        )
            shape.Ball(at, .15f, ripe);
    }

    public static void Bush(Shape shape, Vector3 foot, float size, float lean)
    {
        // The lean scales x alone; -1 mirrors the bush, so that a pair need not look alike.
        using var placed = shape.At(foot.X, foot.Y, foot.Z, s: size, sx: lean);
        using var matt = shape.Finish(.15f);
        shape.Ball(0, .1f, 0, .95f, Mix(Pine, Leaf, .35f));
        shape.Ball(.85f, 0, .35f, .66f, Mix(Pine, Leaf, .6f));
        shape.Ball(-.8f, .05f, -.2f, .75f, Mix(Pine, Leaf, .15f));
    }

    public static void Flower(Shape shape, float x, float z, Vector3 colour)
    {
        shape.Tube(.028f, Pine, V(x, 0, z), V(x, .42f, z));
        foreach (int side in Sides)
            using (shape.At(x, .04f, z, rz: side * 55))
                shape.Blob(0, .14f, 0, .06f, .14f, .03f, Pine);
        // A negative turn about x tips the flower's face upwards.
        using (shape.At(x, .47f, z + .04f, rx: -25))
            Blossom(shape, colour);
    }

    public static void Blossom(Shape shape, Vector3 colour)
    {
        using var bright = shape.Finish(.2f, .4f);
        // Petals overlap, so each lies .002 in front of the last to keep them out of one plane.
        for (int petal = 0; petal < 5; petal++)
            shape.Spot(Sin(petal * Tau / 5) * .15f, Cos(petal * Tau / 5) * .15f, petal * .002f, .11f, colour);
        // Yellow petals would hide a yellow centre, so they get an orange one.
        shape.Ball(0, 0, .02f, .08f, colour == Sun ? Orange : Sun);
    }

    public static void Tuft(Shape shape, float x, float z)
    {
        using var soft = shape.Finish(0, .25f);
        for (int blade = -1; blade <= 1; blade++)
            using (shape.At(x + blade * .05f, 0, z, rz: blade * -28))
                shape.Blob(0, .08f, 0, .045f, .19f - Abs(blade) * .04f, .03f, Mix(Leaf, Pine, .5f));
    }

    public static void Toadstool(Shape shape, float x, float z, float size)
    {
        using var placed = shape.At(x, 0, z, s: size);
        shape.Drum(0, -.05f, 0, .11f, .4f, .05f, Cream);
        shape.Blob(0, .38f, 0, .32f, .19f, .32f, Red);
        foreach (var spot in (Vector3[])[V(-.14f, .49f, .17f), V(.16f, .45f, .21f), V(.03f, .55f, 0)])
            shape.Blob(spot.X, spot.Y, spot.Z, .06f, .045f, .055f, White);
    }
}
