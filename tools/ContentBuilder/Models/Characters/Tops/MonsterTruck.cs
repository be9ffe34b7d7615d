/*
 * Draws a truck on outsized wheels. Gear lays out the axles, springs and wheels from Radius and
 * Axle, and Top puts the cab, bed, lamps and exhausts above them. The front wheels hang from the
 * paws and the rear ones from the gear itself. Heights in Top are written out, so they do not
 * follow a change of Radius.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class MonsterTruck
{
    /// <summary>
    /// Serves as both the wheels' size and the height of the axles, which keeps the tyres touching
    /// the ground at y 0.
    /// </summary>
    private const float Radius = .92f;
    private const float Axle = 1.05f;

    public static void Gear(Shape shape)
    {
        shape.Tube(.12f, Tyre, V(0, Radius, -Axle), V(0, Radius, Axle));
        // Side does double duty: as a factor of Z it picks the front or rear axle, as a factor of
        // X the left or right.
        foreach (int side in Sides)
        {
            shape.Tube(.14f, Steel, V(-1, Radius, side * Axle), V(1, Radius, side * Axle));
            shape.Ball(0, Radius, side * Axle, .28f, Red);
            Spring(shape, side * .52f, -Axle);
            Spring(shape, side * .52f, Axle - .15f);
            shape.Wheel($"Wheel{Rigging.SideName(side)}1", V(side * 1.35f, Radius, -Axle), Radius, Pine, treads: 12);
            // Opened after the rear wheel, so that only the front strut and wheel go with the paw.
            using var paw = shape.Paw(side, V(.6f, 1.65f, Axle));
            shape.Tube(.13f, Steel, V(side * .5f, 1.65f, Axle - .4f), V(side * 1.05f, Radius, Axle));
            shape.Wheel("Wheel", V(side * 1.35f, Radius, Axle), Radius, Pine, treads: 12);
        }
    }

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Cab(Pine, -.1f, V(1.6f, 1.15f, 1.15f));
        shape.Box(0, 1.62f, -.95f, 1.85f, .6f, 1.35f, .2f, Pine);
        using (shape.Finish(.2f))
            shape.Box(0, 1.88f, -1.1f, 1.4f, .12f, .75f, .06f, Tyre);

        for (int lamp = -1; lamp <= 1; lamp++)
            shape.Headlamp(V(lamp * .46f, 2.8f, .15f), Tyre);
        foreach (int side in Sides)
        {
            // Both sides take the same quarter turn, which puts +X to the rear on each, so the two
            // flashes run the same way along the truck.
            using (shape.At(side * 1.02f, 1.17f, -.1f, ry: 90))
                shape.Slab(
                    0,
                    0,
                    0,
                    .1f,
                    .03f,
                    .05f,
                    Red,
                    P(-.6f, .2f),
                    P(-.02f, -.22f),
                    P(.02f, -.02f),
                    P(.62f, -.16f),
                    P(-.04f, .3f),
                    P(-.08f, .1f)
                );
            Exhaust(shape, side);
        }
    }

    private static void Exhaust(Shape shape, int side)
    {
        float x = side * .74f;
        // The pivot is near the pipe's foot, so a moving exhaust rocks from the bed and not about
        // its middle.
        using var part = shape.Part("Exhaust" + Rigging.SideName(side), V(x, 1.85f, -.85f));
        shape.Tube(.12f, Steel, Curve(V(x, 1.8f, -.85f), V(x, 2.85f, -.8f), V(x, 2.95f, -1.25f), 7));
        shape.Ring(x, 2.95f, -1.28f, .11f, .06f, Red);
    }

    private static void Spring(Shape shape, float x, float z)
    {
        // Turns local +Z upwards, so the coils climb from the axle at .16, .32 and .48 and the rod
        // ends .9 above it.
        using var place = shape.At(x, Radius, z, rx: -90);
        using var coarse = shape.Detail(.5f);
        shape.Tube(.08f, Steel, V(0, 0, 0), V(0, 0, .9f));
        for (int coil = 1; coil <= 3; coil++)
            shape.Ring(0, 0, coil * .16f, .14f, .06f, Red);
    }
}
