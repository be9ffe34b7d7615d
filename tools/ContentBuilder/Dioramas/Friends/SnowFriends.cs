/*
 * Models a penguin and a fox dressed for the cold, from skins, simple solids and the shared limbs.
 * Both methods work upwards: body, feet and limbs, scarf, then a head frame that stays open to the
 * end, so that face, ears and hat tilt together. Finishes opened late affect only what follows
 * them, which is why the hat and the nose come last.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class SnowFriends
{
    public static void Penguin(Shape shape)
    {
        var coat = Hex(0x47529A);
        using var sleek = shape.Finish(.4f);
        var body = new Skin(shape, V(0, 1, 0), V(.92f, .88f, .78f), coat);
        body.Patch(0, -.08f, .66f, .68f, White);
        foreach (int side in Sides)
        {
            using (shape.At(side * .42f, .13f, .42f, ry: side * 22))
                shape.Blob(0, 0, 0, .3f, .14f, .42f, Orange);
            // The flipper is drawn hanging down from the shoulder. Turned by 132 degrees, the
            // right one points up and outwards to wave; the left, at -42, hangs away from the
            // body.
            using var shoulder = shape.At(side * .78f, 1.35f, .1f, rz: side > 0 ? 132 : -42);
            using var flipper = shape.Cutout("Flipper", side > 0 ? Motion.Wave : Motion.Sway, shaded: true);
            shape.Blob(0, -.42f, 0, .24f, .58f, .13f, coat);
        }
        shape.Scarf(1.55f, .68f, Sun, Orange);

        using var neck = shape.At(0, 2.25f, .1f, rx: -9, rz: 7);
        var head = new Skin(shape, default, V(.98f, .83f, .78f), coat);
        // Three overlapping white patches make up the face. They share one cheek, so the blush
        // runs on across their edges; the coat beneath has none.
        foreach (int side in Sides)
            head.Patch(side * .33f, .02f, .42f, .48f, White, P(.6f, -.27f));
        head.Patch(0, -.32f, .76f, .4f, White, P(.6f, -.27f));
        head.Eyes(.35f, .08f, .19f, Hex(0x4FB4F5));
        head.Smile(-.35f, .24f, .23f);
        shape.Blob(0, -.19f, .8f, .21f, .115f, .22f, Orange);
        using var wool = shape.Finish(0);
        using var hat = shape.At(0, .6f, -.05f, rx: -12);
        shape.Blob(0, .05f, 0, .68f, .55f, .62f, Red);
        using (shape.At(0, 0, 0, rx: 90, sy: .9f))
            shape.Ring(0, 0, 0, .68f, .14f, Cream);
        shape.Ball(0, .72f, 0, .22f, Cream);
    }

    public static void Fox(Shape shape)
    {
        var (fur, socks) = (Hex(0xFF8634), Hex(0x7A4A48));
        using var soft = shape.Finish(.2f);
        using (shape.At(.55f, .4f, -.4f, rz: -42))
        using (shape.Cutout("Tail", Motion.Sway, shaded: true))
        {
            // The tail is two turned solids. The cream tip starts at 1.2, just below the 1.25
            // where the fur ends, so there is no gap between them.
            shape.Lathe(0, 0, 0, .5f, fur, P(.1f, 0), P(.58f, .7f), P(.47f, 1.25f));
            shape.Lathe(0, 0, 0, .25f, Cream, P(.47f, 1.2f), P(.4f, 1.55f), P(.04f, 2), P(0, 2));
        }
        var body = new Skin(shape, V(0, .88f, 0), V(.72f, .8f, .62f), fur);
        body.Patch(0, -.05f, .46f, .58f, Cream);
        foreach (int side in Sides)
            shape.Blob(side * .38f, .17f, .28f, .28f, .2f, .4f, socks);
        shape.Arms(.62f, 1.22f, -1, fur, Grape);
        shape.Scarf(1.45f, .55f, Teal, Mint);

        using var neck = shape.At(0, 2.22f, .12f, rx: -9, rz: -6);
        var head = new Skin(shape, default, V(1.05f, .8f, .74f), fur, 2);
        // These patches reach beyond the outline of the head, to x = 1.04 at a height where it is
        // narrower; the skin draws the excess in to its rim.
        foreach (int side in Sides)
            head.Patch(side * .48f, -.36f, .56f, .38f, Cream, P(.64f, -.24f));
        head.Patch(0, -.45f, .4f, .3f, Cream);
        head.Eyes(.41f, .13f, .19f, Hex(0x62D05A), lashes: true);
        head.Brows(.4f, .52f, .16f, Cream);
        head.Smile(-.35f, .27f, .24f);
        shape.PointedEars(.58f, .66f, 22, .95f, fur, Cream);
        // Opened after everything else, so that only the nose shines.
        using var shiny = shape.Finish(.9f);
        shape.Blob(0, -.14f, .76f, .14f, .1f, .12f, Ink);
    }
}
