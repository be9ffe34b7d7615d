/*
 * Draws two consoles, each a desk with controls and a monitor with pictures on it. Tops and Map
 * follow the same path: Desk, then the controls inside OnDesk, then Monitor and CutOut within a
 * scope placed at the screen. That scope's XY plane is the face of the screen, so a small positive
 * Z puts a picture in front of it.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The two consoles beside the platform.</summary>
public static class Consoles
{
    private const string Materials = "Content/ZarpShop/Art/Materials/";

    public static void Tops(Shape shape)
    {
        // This scale covers the whole console, so the sizes below are before shrinking: the desk's
        // 2.2 becomes 1.67.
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
        Monitor(shape, 1.85f, 1.35f, .26f, Red, "Sunburst", point => P(point.X, point.Y));
        // The four pictures lie in the same place, so they cover one another unless the others are
        // hidden. Each is a free part for that reason.
        foreach (string top in (string[])["Helicopter", "Digger", "Boat", "FireEngine"])
            CutOut(shape, top, V(0, .02f, .02f), P(1.44f, 1.3f));
    }

    /// <summary>The explore map's canvas covers this screen exactly, so its picture stays behind the screen's plane.</summary>
    public static void Map(Shape shape)
    {
        // Only the desk and its controls move forward. The neck and the screen are placed from the
        // console's own origin.
        using (shape.At(0, 0, .25f))
        {
            Desk(shape, 2.9f, Orange);
            using (OnDesk(shape))
            {
                shape.Disc(-.8f, 0, 0, .24f, .1f, Tyre);
                shape.Tube(.05f, Steel, V(-.8f, 0, 0), V(-.8f, 0, .2f));
                shape.Ball(-.8f, 0, .24f, .15f, Red);
                // Index numbers the colours from 0, which puts the buttons at 0, .46 and .92.
                foreach (var (place, colour) in ((Vector3[])[Leaf, Sun, Blue]).Index())
                    shape.Disc(place * .46f, 0, .03f, .17f, .18f, colour);
            }
        }
        shape.Box(0, 1.1f, -.36f, .9f, .9f, .3f, .12f, Cream);

        using var screen = shape.At(0, 2.45f, -.04f);
        using var close = shape.Detail(1.8f);
        // The size given to Across must match the monitor's width and height, or the picture no
        // longer fills the screen exactly once.
        Monitor(shape, 3.2f, 1.8f, .08f, Orange, "Island", point => Across(point, P(3.2f, 1.8f)));
        CutOut(shape, "Farm", V(-1.05f, .45f, .01f), P(.56f, .69f));
        CutOut(shape, "Mountain", V(.65f, .45f, .01f), P(.56f, .69f));
        CutOut(shape, "Harbour", V(-.45f, -.36f, .01f), P(.56f, .69f));
    }

    /// <summary>A picture on a screen, as a part with the name of its material.</summary>
    private static void CutOut(Shape shape, string name, Vector3 at, Vector2 size)
    {
        // Placing comes before the part, so the part's origin is the middle of the picture. The
        // quad and Across both measure from there.
        using var placed = shape.At(at.X, at.Y, at.Z);
        using var part = shape.Part(name, free: true);
        using var unlit = shape.Finish(0, 1);
        using var picture = shape.Painted(Materials + name, point => Across(point, size));
        shape.Quad(new Vector3(-size / 2, 0), V(size.X, 0, 0), V(0, size.Y, 0), White, cell: 2);
    }

    /// <summary>
    /// Turns a point measured from the middle into picture coordinates that run from 0 to 1, with 0
    /// at the top left. For a size of 1.44 by 1.3 the lower left corner (-.72, -.65) gives (0, 1).
    /// Neither side of the size may be zero.
    /// </summary>
    private static Vector2 Across(Vector3 point, Vector2 size) => P(.5f + point.X / size.X, .5f - point.Y / size.Y);

    private static void Desk(Shape shape, float width, Vector3 colour)
    {
        shape.Box(0, .1f, 0, width * .8f, .3f, 1.15f, .12f, Cream);
        shape.Box(0, .55f, -.05f, width * .66f, .9f, .85f, .22f, colour);
        using var sloping = shape.At(0, .98f, .25f, rx: 24);
        shape.Box(0, 0, 0, width, .34f, 1.05f, .16f, colour);
        shape.Box(0, .14f, 0, width - .3f, .1f, .78f, .05f, Cream);
    }

    /// <summary>
    /// The angle is the desk top's 24 less 90, which makes +Z point straight out of the slope and
    /// XY lie along it. The origin is just above the cream panel. Change it together with Desk. The
    /// caller has to dispose of the scope.
    /// </summary>
    private static Scope OnDesk(Shape shape) => shape.At(0, 1.18f, .33f, rx: -66);

    /// <summary>A monitor around a screen of the given size, whose face lies in the XY plane.</summary>
    private static void Monitor(
        Shape shape,
        float width,
        float height,
        float round,
        Vector3 colour,
        string material,
        Func<Vector3, Vector2> uv
    )
    {
        // Three slabs are stacked from back to front, each smaller than the last. Their fronts are
        // at -.05, -.01 and 0, so the case and frame show as borders and the screen is foremost.
        shape.Slab(0, 0, -.3f, .5f, .16f, round + .32f, colour, Oblong(width + .5f, height + .5f));
        shape.Slab(0, 0, -.07f, .12f, .04f, round + .1f, Cream, Oblong(width + .18f, height + .18f));
        using (shape.Finish(0, 1))
        using (shape.Painted(Materials + material, uv))
            shape.Slab(0, 0, -.02f, .04f, .01f, round, White, Oblong(width, height));
    }
}
