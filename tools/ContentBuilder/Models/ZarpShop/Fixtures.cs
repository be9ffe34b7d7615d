/*
 * Adds extension methods to Shape for fittings that several walls use, and for flat markings on
 * the floor. Porthole, Lamp and Picture first move to their place, then draw in local units. The
 * transforms, finishes and parts they open are closed on return, so the caller's settings apply
 * again. FloorSpot and Dashes share a scale of tiny heights that decides which marking lies on
 * top.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>What hangs on or from more than one of the workshop's walls.</summary>
public static class Fixtures
{
    /// <summary>Sky, hills and drifting clouds. Its mapping runs from -1 to 1 from the bottom to the top.</summary>
    public const string Outdoors = "Content/ZarpShop/Art/Outdoors";

    public static readonly Vector3 Lamplight = Hex(0xFFFBC4);

    public static void Porthole(this Shape shape, float x, float y, float radius, bool bars = false)
    {
        // Scaling by the radius lets the rest be drawn for a circle of radius 1, which also fits
        // the -1 to 1 mapping of Outdoors.
        using var placed = shape.At(x, y, .12f, s: radius);
        shape.Ring(0, 0, 0, 1.03f, .1f, Cream);
        if (bars)
        {
            shape.Tube(.04f, Cream, V(-.95f, 0, .02f), V(.95f, 0, .02f));
            shape.Tube(.04f, Cream, V(0, -.95f, .02f), V(0, .95f, .02f));
        }
        using var unlit = shape.Finish(0, 1);
        // Adding x / radius shifts the view with the window's place on the wall, so windows at
        // different places show different stretches of the landscape.
        using var view = shape.Painted(Outdoors, point => P(point.X + x / radius, point.Y));
        // The name holds x rounded to a whole number, so 7.6 gives Pane8. Two portholes in one
        // model need x values that round differently.
        using var pane = shape.Part($"Pane{x:0}", free: true);
        shape.Spot(0, 0, 0, 1, Sky);
    }

    /// <summary>A pendant lamp, as a part that swings from the ceiling.</summary>
    public static void Lamp(this Shape shape, string name, float x, float z, Vector3 colour)
    {
        const float Rim = 5.65f;
        using var placed = shape.At(x, Rim, z);
        // The second argument is the point the part turns about. It is the upper end of the cord,
        // at ceiling height, measured from the rim.
        using var part = shape.Part(name, V(0, Room.Height - Rim, 0), free: true);
        using var enamel = shape.Finish(.7f);
        shape.Tube(.03f, Tyre, V(0, .5f, 0), V(0, Room.Height - Rim, 0));
        shape.Lathe(0, 0, 0, .35f, colour, P(.62f, 0), P(.55f, .5f), P(0, .55f));
        shape.Drum(0, .48f, 0, .14f, .2f, .06f, Cream);
        shape.Drum(0, -.05f, 0, .66f, .1f, .05f, Cream);
        using (shape.Finish(0, 1))
            shape.Ball(0, -.06f, 0, .26f, Lamplight);
    }

    /// <summary>A shelf whose top is at the given height.</summary>
    public static void Shelf(this Shape shape, float x, float y, float width)
    {
        // The board is .18 thick, so its centre lies .09 below the asked height.
        using (shape.Finish(.2f))
            shape.Box(x, y - .09f, .38f, width, .18f, .8f, .08f, Wood);
        foreach (int side in Sides)
            shape.Box(x + side * (width / 2 - .45f), y - .31f, .15f, .14f, .34f, .36f, .045f, Cream);
    }

    /// <summary>A framed picture, drawn to fit a square two units across.</summary>
    public static void Picture(
        this Shape shape,
        float x,
        float y,
        float size,
        float tilt,
        Vector3 frame,
        Action<Shape> draw
    )
    {
        // Half the size, because the drawing is two units across.
        using var placed = shape.At(x, y, .08f, rz: tilt, s: size / 2);
        shape.Slab(0, 0, 0, .22f, .07f, .2f, frame, Oblong(2.5f, 2.1f));
        using var paper = shape.Finish(0, .45f);
        shape.Slab(0, 0, .1f, .06f, .02f, .12f, Mix(Sky, White, .6f), Oblong(2.15f, 1.75f));
        // At .85 the drawing spans 1.7 units, which stays within the paper's height of 1.75.
        using (shape.At(0, 0, .14f, s: .85f))
            draw(shape);
    }

    /// <summary>
    /// Hangs one string on each side and leaves the middle clear from -gap to gap. The count is cut
    /// to a whole number: a gap of 3.4 leaves 7.5, and 7.5 / .8 gives 9.
    /// </summary>
    public static void Flags(this Shape shape, float gap)
    {
        using var part = shape.Part("Flags");
        foreach (int side in Sides)
            shape.Bunting(V(side * gap, 6.58f, .4f), V(side * 10.9f, 6.58f, .4f), .36f, (int)((10.9f - gap) / .8f));
    }

    /// <summary>A flat round mat or puddle. Later layers lie on earlier ones.</summary>
    public static void FloorSpot(
        this Shape shape,
        float x,
        float z,
        float radius,
        Vector3 colour,
        int layer = 1,
        float inner = 0
    )
    {
        int around = 4 * shape.Steps(radius * 3);
        // Rings are at most .6 wide: from 4.55 to 6.05 is 1.5, which makes three.
        int rings = (int)Ceiling((radius - inner) / .6f);
        shape.Sheet(around, rings, colour, (u, v) =>
        {
            var (sin, cos) = SinCos(u * Tau / around);
            float reach = float.Lerp(inner, radius, v / (float)rings);
            return (V(x + cos * reach, layer * .004f, z + sin * reach), Vector3.UnitY);
        });
    }

    /// <summary>A circle of dashes painted on the floor.</summary>
    public static void Dashes(this Shape shape, float x, float z, float radius, int count)
    {
        // The lambda reads the loop variable, which the dashes share, so it relies on Sheet
        // calling it before the loop moves on.
        for (int dash = 0; dash < count; dash++)
            shape.Sheet(3, 1, Cream, (u, v) =>
            {
                // Three steps of .19 fill .57 of each dash's share of the circle, and the rest is
                // the gap.
                var (sin, cos) = SinCos((dash + u * .19f) * Tau / count);
                // Height .011 lies above layer 2 of FloorSpot, at .008, and below layer 3, at
                // .012.
                return (V(x, .011f, z) + V(cos, 0, sin) * (radius + (v - .5f) * .15f), Vector3.UnitY);
            });
    }
}
