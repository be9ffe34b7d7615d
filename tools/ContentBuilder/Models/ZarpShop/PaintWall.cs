/*
 * Furnishes a wall with a rainbow, three paint tanks, shelves of tins, an easel and puddles.
 * Furnish opens a part for each group and then calls the method that draws it. The tanks share one
 * part, but each stirrer is a free part nested in it and numbered from the left, so it can turn
 * while its tank stands still. The puddles and their tins are written down mirrored, which matters
 * when they are moved.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The paint shop: tanks under a rainbow, shelves of tins, an easel and some spills.</summary>
public static class PaintWall
{
    public static void Furnish(Shape shape)
    {
        using (shape.Part("Rainbow"))
            Rainbow(shape);
        using (shape.Part("Tanks"))
            foreach (var (place, colour) in ((Vector3[])[Red, Sun, Blue]).Index())
                using (shape.At((place - 1) * 2.05f, 0, 1.3f))
                    Tank(shape, $"Stirrer{place}", colour);
        using (shape.Part("Shelves"))
            Shelves(shape, -7.4f);
        using (shape.At(4.7f, 0, 5.6f, ry: -14))
        using (shape.Part("Easel"))
            Easel(shape);
        // The x scale of -1 mirrors the whole group, so something written at x = 3.7 in Spills
        // stands at -3.7, on the other side from the easel.
        using (shape.At(0, 0, 0, sx: -1))
        using (shape.Part("Spills"))
            Spills(shape);
        using (shape.Part("Clutter"))
            shape.Plant(9.3f, 0, 1.3f, Red, 1.7f);
        shape.Porthole(7.6f, 4.3f, 1.4f, bars: true);
        shape.Lamp("LampLeft", -4.3f, 2.7f, Teal);
        shape.Lamp("LampRight", 4.3f, 2.7f, Teal);
        shape.Flags(4.8f);
    }

    private static void Rainbow(Shape shape)
    {
        // The distance between neighbouring bands. The tubes have a radius of .56 of it, a little
        // over half, so they overlap and no wall shows between them.
        const float Band = .34f;
        // Squashing z to about a third turns round tubes and balls into low relief. The centre of
        // the arches is 2.5 above the floor.
        using var flat = shape.At(0, 2.5f, .02f, sz: .35f);
        using var matt = shape.Finish(.2f);
        foreach (var (band, colour) in ((Vector3[])[Red, Orange, Sun, Leaf, Blue, Grape]).Index())
            shape.Tube(Band * .56f, colour, Arc(0, 0, 0, 3.85f - band * Band, 0, 180, 20));
        using var bright = shape.Finish(.1f, .3f);
        // Each puff holds x, y and a radius. Together they cover the ends of the bands, which lie
        // between about 2 and 4 on either side.
        foreach (int side in Sides)
        foreach (
            var puff in (Vector3[])[V(3.05f, .3f, .75f), V(3.9f, .15f, .62f), V(4.55f, 0, .42f), V(2.3f, .05f, .5f)]
        )
            shape.Ball(side * puff.X, puff.Y, .3f, puff.Z, White);
    }

    private static void Tank(Shape shape, string stirrer, Vector3 colour)
    {
        shape.Drum(0, -.05f, 0, .92f, .75f, .14f, Cream);
        using (shape.Finish(.95f))
        {
            shape.Lathe(0, .65f, 0, .05f, colour, P(.78f, 0), P(.78f, 1.3f));
            // Starts at 1.95, where the paint below it ends, and has the same radius, so it reads
            // as the empty top of one glass tank. The lid begins at 2.35 and hides its upper edge.
            shape.Lathe(0, 1.95f, 0, .05f, Mix(Sky, White, .6f), P(.78f, 0), P(.78f, .45f));
        }
        shape.Drum(0, 2.35f, 0, .88f, .25f, .11f, Cream);
        shape.Tube(.09f, Steel, V(0, .95f, .7f), V(0, .95f, 1.05f), V(0, .75f, 1.12f));
        shape.Tin(0, 0, 1.3f, colour, .65f);
        // The rod stands on the tank's axis, so turning the part about Y stirs without wobbling.
        // It starts at 2.55, just inside the lid, whose top is at 2.6.
        using var part = shape.Part(stirrer, free: true);
        shape.Tube(.07f, Steel, V(0, 2.55f, 0), V(0, 3, 0));
        shape.Tube(.06f, Steel, V(-.42f, 3, 0), V(.42f, 3, 0));
        foreach (int side in Sides)
            shape.Ball(side * .45f, 3, 0, .17f, colour);
    }

    private static void Shelves(Shape shape, float x)
    {
        using var coarse = shape.Detail(.85f);
        shape.Box(x, .85f, .7f, 3.7f, 1.7f, 1.3f, .16f, Pink);
        foreach (int side in Sides)
        {
            shape.Slab(x + side * .87f, .85f, 1.35f, .08f, .03f, .14f, Mix(Pink, White, .35f), Oblong(1.55f, 1.25f));
            shape.Ball(x + side * .3f, .9f, 1.45f, .1f, Cream);
        }
        for (int level = 0; level < 3; level++)
        {
            // Gives 1.7, 3.15 and 4.6. The first is the top of the cupboard, so no shelf is drawn
            // for level 0.
            float y = 1.7f + level * 1.45f;
            if (level > 0)
                shape.Shelf(x, y, 3.7f);
            // Tins on the cupboard stand further out than those on the shelves, because it is
            // deeper. The colours move on by four at each level and wrap after six: 0 to 2, then
            // 4, 5, 0, then 2 to 4.
            for (int place = 0; place < 3; place++)
                shape.Tin(x + (place - 1) * 1.1f, y, level == 0 ? .8f : .44f, Props.Festive[(place + level * 4) % 6]);
        }
    }

    private static void Easel(Shape shape)
    {
        using (shape.Finish(.2f))
        {
            foreach (int side in Sides)
                shape.Tube(.09f, Wood, V(side * .95f, 0, .4f), V(side * .15f, 3.3f, -.2f));
            shape.Tube(.09f, Wood, V(0, 0, -1.1f), V(0, 3.1f, -.25f));
            shape.Box(0, 1.05f, .42f, 2.3f, .14f, .4f, .045f, Wood);
        }
        // The front legs go back .6 over a height of 3.3, about 10 degrees, and the picture leans
        // by the same. Its lower edge comes to about 1.14, just above the ledge's top at 1.12.
        using var leaning = shape.At(0, 2.02f, .14f, rx: -10);
        shape.Picture(0, 0, 1.7f, 0, White, Pictograms.Car);
    }

    private static void Spills(Shape shape)
    {
        foreach (
            var (at, colour) in ((Vector2, Vector3)[])
                [(P(-1.3f, 6.6f), Pink), (P(2.2f, 6.6f), Leaf), (P(-3.7f, 7.9f), Sky)]
        )
        {
            // Turning by 50 degrees for each unit of x gives every puddle another outline from the
            // same five drops. The pink one is made larger by comparing colours, so a new colour
            // there also changes the size.
            using var placed = shape.At(at.X, 0, at.Y, ry: at.X * 50, s: colour == Pink ? 1.15f : .7f, sy: .08f);
            using var wet = shape.Finish(1, Baker.CastsNoShadow);
            // A drop is x, z and radius, so its Y is used as depth on the floor. The balls are
            // flattened by the small y scale above.
            foreach (
                var drop in (Vector3[])
                    [V(0, 0, .85f), V(.8f, .3f, .5f), V(-.6f, .6f, .45f), V(-.5f, -.7f, .35f), V(1.5f, -.4f, .18f)]
            )
                shape.Ball(drop.X, 0, drop.Y, drop.Z, colour);
        }
        // Tips the tin on its side, with its top towards the pink puddle.
        using (shape.At(0, .55f, 5.4f, ry: -50, rx: 90))
            shape.Tin(0, -.6f, 0, Pink, 1.4f);
        shape.Tin(3.7f, 0, 4.3f, Leaf, 1.9f);
        shape.Tin(5, 0, 3.3f, Orange, 1.3f);

        // Stands over the green tin, at the same x and z, so the two must be moved together.
        using var brush = shape.At(3.7f, 1.5f, 4.3f, rz: -14);
        shape.Box(0, .25f, 0, .8f, .6f, .24f, .1f, Leaf);
        shape.Box(0, .65f, 0, .84f, .28f, .28f, .06f, Steel);
        shape.Tube(.14f, Red, V(0, .8f, 0), V(0, 1.7f, 0));
    }
}
