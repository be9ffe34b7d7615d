using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The two consoles beside the platform.</summary>
public static class Consoles
{
    public static void Tops(Shape shape)
    {
        using var size = shape.At(0, 0, 0, s: .76f);
        Desk(shape, 2.2f, Red);
        using (OnDesk(shape))
        {
            foreach (int side in Sides)
                using (shape.At(side * .6f, 0, 0, sx: side))
                    shape.Slab(0, 0, .04f, .16f, .05f, .12f, Blue, Pictograms.Arrowhead(.28f));
            shape.Disc(0, 0, .04f, .24f, .22f, Leaf);
        }

        using var screen = shape.At(0, 2.08f, -.05f, rx: -14);
        using var close = shape.Detail(1.4f);
        Monitor(shape, 1.85f, 1.35f, .26f, Red, Mix(Blue, Ink, .3f));
        using var lit = shape.Finish(.3f, .8f);
        using var picture = shape.At(0, 0, .02f, s: .72f);
        foreach (var draw in (Action<Shape>[])[Pictograms.Helicopter, Pictograms.Boat, Pictograms.Car])
            using (shape.Part(draw.Method.Name, free: true))
                draw(shape);
    }

    /// <summary>The explore map's canvas covers this screen exactly, so its picture stays behind the screen's plane.</summary>
    public static void Map(Shape shape)
    {
        using (shape.At(0, 0, .25f))
        {
            Desk(shape, 2.9f, Orange);
            using (OnDesk(shape))
            {
                shape.Disc(-.8f, 0, 0, .24f, .1f, Tyre);
                shape.Tube(.05f, Steel, V(-.8f, 0, 0), V(-.8f, 0, .2f));
                shape.Ball(-.8f, 0, .24f, .15f, Red);
                foreach (var (place, colour) in ((Vector3[])[Leaf, Sun, Blue]).Index())
                    shape.Disc(place * .46f, 0, .03f, .17f, .18f, colour);
            }
        }
        shape.Box(0, 1.1f, -.36f, .9f, .9f, .3f, .12f, Cream);

        using var screen = shape.At(0, 2.45f, -.04f);
        using var close = shape.Detail(1.8f);
        Monitor(shape, 3.2f, 1.8f, .08f, Orange, Mix(Blue, Sky, .45f));
        using var lit = shape.Finish(0, .85f);
        using var relief = shape.At(0, 0, 0, sz: .08f);
        Island(shape);
        using (shape.At(.85f, .2f, .3f, s: .42f))
        using (shape.Part("Pin", V(0, -.8f, 0), free: true))
            Pictograms.Pin(shape, Red, White);
    }

    private static void Island(Shape shape)
    {
        Vector2[] coast =
        [
            P(-1.4f, -.62f),
            P(-.1f, -.78f),
            P(.4f, -.45f),
            P(1.45f, -.66f),
            P(1.35f, .68f),
            P(.2f, .78f),
            P(-.3f, .48f),
            P(-1.35f, .66f),
        ];
        shape.Slab(0, 0, .02f, .06f, .02f, .5f, Cream, coast);
        using (shape.At(0, 0, .08f, s: .89f))
            shape.Slab(0, 0, 0, .06f, .02f, .5f, Leaf, coast);
        Vector3[] trail =
        [
            .. Curve(V(-.62f, -.4f, .16f), V(-.1f, -.6f, .16f), V(0, -.1f, .16f), 4),
            .. Curve(V(.08f, .06f, .16f), V(.35f, .3f, .16f), V(.7f, -.12f, .16f), 3),
        ];
        foreach (var step in trail)
            shape.Spot(step.X, step.Y, step.Z, .05f, Cream);
        using (shape.At(-.8f, .14f, .16f, rz: 90))
        {
            shape.Slab(0, 0, 0, .08f, .02f, .08f, Pine, Pictograms.Arrowhead(.25f));
            shape.Slab(-.04f, -.3f, .04f, .08f, .02f, .08f, Pine, Pictograms.Arrowhead(.18f));
        }
        shape.Slab(-.92f, -.34f, .16f, .08f, .02f, .04f, Sun, Star(.22f));
    }

    private static void Desk(Shape shape, float width, Vector3 colour)
    {
        shape.Box(0, .1f, 0, width * .8f, .3f, 1.15f, .12f, Cream);
        shape.Box(0, .55f, -.05f, width * .66f, .9f, .85f, .22f, colour);
        using var sloping = shape.At(0, .98f, .25f, rx: 24);
        shape.Box(0, 0, 0, width, .34f, 1.05f, .16f, colour);
        shape.Box(0, .14f, 0, width - .3f, .1f, .78f, .05f, Cream);
    }

    private static Scope OnDesk(Shape shape) => shape.At(0, 1.18f, .33f, rx: -66);

    /// <summary>A monitor around a screen of the given size, whose face lies in the XY plane.</summary>
    private static void Monitor(Shape shape, float width, float height, float round, Vector3 colour, Vector3 screen)
    {
        shape.Slab(0, 0, -.3f, .5f, .16f, round + .32f, colour, Oblong(width + .5f, height + .5f));
        shape.Slab(0, 0, -.07f, .12f, .04f, round + .1f, Cream, Oblong(width + .18f, height + .18f));
        using (shape.Finish(0, .9f))
            shape.Slab(0, 0, -.02f, .04f, .01f, round, screen, Oblong(width, height));
    }
}
