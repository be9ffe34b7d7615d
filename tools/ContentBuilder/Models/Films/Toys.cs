/*
 * Builds the small things that the films use, each round its own origin so that it can be placed
 * anywhere. The three vehicles share Kart, which sizes the body by the number of passengers, and
 * Cake also serves the bakery window in TownSets. Moving pieces are opened as named parts, such as
 * the lid, the rope and the wheels, so their names and the points given with them matter outside
 * this code. A part or finish declared with using var stays in force to the end of its block, so
 * the order of the statements decides what belongs to it.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The things that are driven, carried, dug up and put out in the films.</summary>
public static class Toys
{
    [ModelRecipe(VideosCommand.Models + "BlueKart")]
    public static void BlueKart(Shape shape) => Kart(shape, Blue, [White]);

    [ModelRecipe(VideosCommand.Models + "GreenKart")]
    public static void GreenKart(Shape shape) => Kart(shape, Pine, [Wood]);

    /// <summary>
    /// Three passengers, front to back. The white one gets long ears, since Kart goes by the
    /// colour.
    /// </summary>
    [ModelRecipe(VideosCommand.Models + "Bus")]
    public static void Bus(Shape shape) => Kart(shape, Red, [Wood, White, Mix(Orange, Sand, .3f)]);

    /// <summary>Its floor is on the origin, and its rope ends 3 above that.</summary>
    [ModelRecipe(VideosCommand.Models + "Basket")]
    public static void Basket(Shape shape)
    {
        using var matt = shape.Finish(.15f);
        shape.Drum(0, 0, 0, .78f, .1f, .04f, Wood);
        // The coils widen from .78 to .9 as they rise, so that the top one meets the handle, which
        // starts at .9 out and .5 up.
        for (int coil = 0; coil < 4; coil++)
            using (shape.At(0, .1f + coil * .14f, 0, rx: 90))
                shape.Ring(0, 0, 0, .78f + coil * .04f, .09f, coil == 3 ? Red : Mix(Wood, Sand, coil % 2 * .4f));
        shape.Tube(.055f, Wood, [V(.9f, .5f, 0), .. Arc(0, 1.1f, 0, .9f, 0, 180), V(-.9f, .5f, 0)]);
        // The rope goes from the top of the handle, 1.1 + .9 = 2, up to 3, and the point given to
        // the part is that upper end.
        using var rope = shape.Part("Rope", V(0, 3, 0), free: true);
        shape.Tube(.04f, Cream, V(0, 2, 0), V(0, 3, 0));
        shape.Ball(0, 2.02f, 0, .12f, Red);
    }

    /// <summary>Rubble that fills the lane's hole when it stands on the ground.</summary>
    [ModelRecipe(VideosCommand.Models + "Rubble")]
    public static void Rubble(Shape shape)
    {
        using var part = shape.Part("Heap", shadow: false);
        using var matt = shape.Finish(.05f);
        shape.Blob(0, -.03f, 0, 2.3f, .13f, 2.3f, Mix(Sand, Wood, .55f), 2.6f);
        // Steps of 137.5 degrees with a distance that grows by the square root spread the stones
        // evenly without visible rows. Starting at 1 keeps the middle free, and the last stone, at
        // about 1.9, is still on the heap of 2.3.
        for (int i = 1; i < 34; i++)
            using (shape.At(Scenery.Towards(i * 137.5f, Sqrt(i) * .33f), i * 40, .8f + i % 3 * .2f))
                shape.Blob(0, .06f, 0, .26f, .09f, .2f, Mix(Steel, Tyre, i % 4 * .08f), 2.6f);
    }

    [ModelRecipe(VideosCommand.Models + "Chest")]
    public static void Chest(Shape shape)
    {
        var timber = Mix(Terrain.Earth, Red, .2f);
        shape.Box(0, .42f, 0, 1.6f, .84f, 1.1f, .08f, timber);
        using var gold = shape.Finish(1, .11f);
        shape.Box(0, .8f, 0, 1.68f, .12f, 1.18f, .05f, Sun);
        shape.Disc(0, .62f, .58f, .17f, .1f, Sun);
        shape.Blob(0, .85f, 0, .7f, .25f, .44f, Sun);
        // Steps of 2.4 radians scatter the coins over an oval of .55 by .28, inside the box. Every
        // fourth piece is a thick coloured one; i / 2 % 6 gives 0, 2, 4 and 0 again, so Festive
        // needs at least five colours.
        for (int i = 0; i < 14; i++)
            using (shape.At(Sin(i * 2.4f) * .55f, 1 + i % 3 * .04f, Cos(i * 2.4f) * .28f, rx: i * 17 - 140, ry: i * 31))
                shape.Disc(
                    0,
                    0,
                    0,
                    .14f,
                    i % 4 == 0 ? .2f : .05f,
                    i % 4 == 0 ? Buildings.Festive[i / 2 % 6] : Mix(Sun, White, .2f)
                );
        foreach (int side in Sides)
            shape.Box(side * .55f, .41f, 0, .2f, .86f, 1.16f, .05f, Sun);

        // The point given to the part is the top back edge of the box, which is 1.1 deep, so that
        // is where a hinge belongs.
        using var lid = shape.Part("Lid", V(0, .86f, -.55f), free: true);
        // Turned by 90 degrees, the half circle spans the depth of the chest, and the slab's
        // thickness of 1.6 runs along its width. In this space z is the chest's width, hence side
        // * .55 for the bands.
        using var sideOn = shape.At(0, .86f, 0, ry: 90);
        shape.Slab(0, 0, 0, 1.6f, .06f, .05f, timber, FlatArc(0, 0, .56f, 0, 180));
        foreach (int side in Sides)
            shape.Slab(0, -.01f, side * .55f, .2f, .04f, .05f, Sun, FlatArc(0, 0, .61f, 0, 180));
    }

    [ModelRecipe(VideosCommand.Models + "Crown")]
    public static void Crown(Shape shape)
    {
        using var gold = shape.Finish(1, .11f);
        shape.Blob(0, .3f, 0, .38f, .36f, .38f, Grape);
        shape.Drum(0, 0, 0, .43f, .2f, .06f, White);
        // The outer scope turns to one of six directions, and the inner one then moves out by .36
        // and tilts the point by 14 degrees. In the other order the points would not form a ring.
        for (int i = 0; i < 6; i++)
            using (shape.At(0, .15f, 0, ry: i * 60))
            using (shape.At(0, 0, .36f, rx: 14))
            {
                shape.Slab(0, 0, 0, .08f, .03f, .04f, Sun, P(-.23f, 0), P(.23f, 0), P(0, .5f));
                shape.Ball(0, .5f, 0, .08f, i % 2 == 0 ? Blue : Red);
            }
    }

    [ModelRecipe(VideosCommand.Models + "Cake")]
    public static void Cake(Shape shape)
    {
        shape.Lathe(0, 0, 0, .08f, Blue, P(0, 0), P(.42f, 0), P(.6f, .62f));
        shape.Blob(0, .72f, 0, .7f, .27f, .7f, White);
        shape.Blob(0, .98f, 0, .52f, .23f, .52f, Pink);
        shape.Blob(0, 1.2f, 0, .32f, .18f, .32f, White);
        // Opened last, so that the gloss goes to the cherry alone.
        using var glossy = shape.Finish(1);
        shape.Ball(0, 1.48f, 0, .17f, Red);
    }

    [ModelRecipe(VideosCommand.Models + "Flame")]
    public static void Flame(Shape shape)
    {
        using var part = shape.Part("Fire", shadow: false);
        using var glow = shape.Finish(0, .9f);
        // The outer tongues are smaller and lean outwards from the middle one.
        foreach (int tongue in (int[])[-1, 1, 0])
        {
            using var place = shape.At(tongue * .25f, 0, 0, rz: tongue * -20, s: tongue == 0 ? 1 : .68f, sz: .5f);
            using var flicker = shape.Cutout("Tongue", Motion.Pulse);
            foreach (
                var (layer, colour) in (
                    (Vector3[])[Mix(Red, Orange, .35f), Mix(Orange, Sun, .35f), Hex(0xFFEC78)]
                ).Index()
            )
                using (shape.At(0, .02f, layer * .2f, s: 1 - layer * .26f))
                    shape.Lathe(0, 0, 0, .35f, colour, P(0, 0), P(.52f, .1f), P(.3f, .75f), P(.05f, 1.15f), P(0, 1.3f));
        }
    }

    /// <summary>Splashes that fit the part Body of Wibbit.</summary>
    [ModelRecipe(VideosCommand.Models + "MudSpots")]
    public static void MudSpots(Shape shape)
    {
        using var part = shape.Part("Spots", shadow: false);
        using var wet = shape.Finish(.8f);
        // These radii, the exponent 3.1 and the lift of .55 describe the rounded body that the
        // spots lie on, so they must change along with it.
        var radii = V(1.04f, .7f, 1.42f);
        foreach (var (index, bearing) in ((int[])[-42, 47, -70, 75, -100, 108, -27, 62, -58]).Index())
        {
            var unit = Scenery.Towards(bearing, 1) + V(0, Sin(index * 2.2f + 3.6f) * .5f, 0);
            // Scales the direction until the sum of its powers is 1, which puts it on the surface
            // of the rounded box. Abs is needed because a negative number to a fractional power is
            // not a number.
            unit /= Pow(Pow(Abs(unit.X), 3.1f) + Pow(Abs(unit.Y), 3.1f) + Pow(Abs(unit.Z), 3.1f), 1 / 3.1f);
            // Points roughly straight out of the surface. The exact slope would use the power 2.1
            // where this uses 2, and the product with Abs keeps the signs.
            var normal = Vector3.Normalize(unit * Vector3.Abs(unit) / radii);
            var at = unit * radii + V(0, .55f, 0);
            // The two angles, turned from radians to degrees, aim the star's flat side along the
            // normal. The third spins it about that direction so that the spots differ, and the
            // last three are smaller.
            using var place = shape.At(
                at.X,
                at.Y,
                at.Z,
                -Asin(normal.Y) / Deg,
                Atan2(normal.X, normal.Z) / Deg,
                index * 50,
                index < 6 ? 1 : .55f
            );
            shape.Slab(0, 0, 0, .1f, .04f, .12f, WildSets.Mud, Star(.3f, .6f, 6));
        }
    }

    /// <summary>An open toy car with a seat for each of the furs.</summary>
    private static void Kart(Shape shape, Vector3 colour, Vector3[] furs)
    {
        // Half the length, which the lights, wheels and seats are measured from: 1.35 for one
        // passenger and 2.45 for three.
        float half = .8f + furs.Length * .55f;
        using var paint = shape.Finish(.8f);
        shape.Box(0, .8f, 0, 1.6f, .85f, half * 2, .36f, colour);
        shape.Box(0, .72f, 0, 1.64f, .14f, half * 2 + .04f, .07f, Cream);
        foreach (int side in Sides)
        {
            Characters.Fittings.Headlamp(shape, V(side * .48f, .95f, half - .06f), colour);
            // The names come out as Wheel00, Wheel02, Wheel20 and Wheel22, as -1 becomes 0 and 1
            // becomes 2. A centre at the height of the radius, .45, rests the wheel on the ground.
            foreach (int end in Sides)
                Characters.Fittings.Wheel(
                    shape,
                    $"Wheel{side + 1}{end + 1}",
                    V(side * .92f, .45f, end * (half - .6f)),
                    .45f,
                    colour
                );
        }
        // Seats go back by 1.2 and up by .1 each, so those behind can be seen. A lone passenger
        // looks ahead, and several are turned by 45 degrees.
        foreach (var (seat, fur) in furs.Index())
            using (shape.At(0, .85f + seat * .1f, half - 1.35f - seat * 1.2f, ry: furs.Length > 1 ? 45 : 0, s: .95f))
                Animals.Cub(shape, fur, longEars: fur == White);
        using var dashboard = shape.At(0, 1.32f, half - .75f, rx: -40);
        shape.Ring(0, 0, 0, .26f, .055f, Tyre);
    }
}
