/*
 * Draws a dumper in which the skip and its load tip together. Gear passes two axle positions to
 * the shared road gear. Top draws the chassis and cab, then moves to the hinge and opens Tipper
 * there, and Skip and Load draw into it in coordinates relative to that hinge. They must be called
 * while Tipper is open, or they would stay behind when it moves.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>Six wheels and a great heaped skip that tips backwards.</summary>
internal static class Dumper
{
    public static void Gear(Shape shape) => shape.RoadGear(Blue, -.62f, -1.8f);

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Box(0, .95f, -1.55f, 1.4f, .8f, 1.3f, .2f, Tyre);
        shape.Tail(-2.1f);
        shape.Cab(Blue, .15f, V(1.5f, 1, .95f));

        using var place = shape.At(0, 1.45f, -1.95f);
        // Drawn before Tipper opens, so the hinge discs stay on the chassis.
        foreach (int side in Sides)
            using (shape.SideOn(side * .6f))
                shape.Disc(0, -.05f, 0, .2f, .3f, Steel);
        using var tipper = shape.Part("Tipper", free: true);
        // The resting slope lies inside the part, so it belongs to the drawing and the part itself
        // starts unturned.
        using var tilt = shape.At(0, 0, 0, rx: -21);
        Skip(shape);
        Load(shape);
    }

    private static void Skip(Shape shape)
    {
        Vector2[] wall = [P(-1.4f, 0), P(.15f, 0), P(.85f, 1.2f), P(-1.6f, 1.2f)];
        foreach (int side in Sides)
            using (shape.SideOn(side * 1.02f))
            {
                shape.Slab(0, 0, 0, .18f, .08f, .18f, Blue, wall);
                shape.Tube(.13f, Blue, V(-1.55f, 1.18f, 0), V(.78f, 1.18f, 0));
                // The ribs fan out, their feet .48 apart and their tops .62, and side * .07 keeps
                // them on the outer face of either wall.
                for (int rib = 0; rib < 3; rib++)
                    shape.Tube(
                        .075f,
                        Sky,
                        V(rib * .48f - 1.05f, .22f, side * .07f),
                        V(rib * .62f - 1.1f, .92f, side * .07f)
                    );
            }

        // Caps the front edge of the canopy, where the floor's outline below ends at x -2.1,
        // between 1.07 and 1.24 high. Side-on -X is +Z here.
        shape.Tube(.11f, Cream, V(-1, 1.16f, 2.08f), V(1, 1.16f, 2.08f));
        for (int rib = -1; rib <= 1; rib++)
            shape.Tube(.075f, Sky, V(rib * .58f, .2f, 1.42f), V(rib * .58f, .9f, 1.54f));

        // The floor, which runs on into the chute behind and the canopy in front.
        using (shape.SideOn())
            shape.Slab(
                0,
                0,
                0,
                2.1f,
                .07f,
                .14f,
                Blue,
                P(-1.4f, 0),
                P(.15f, 0),
                P(.66f, .85f),
                P(.5f, .88f),
                P(.05f, .17f),
                P(-1.25f, .17f),
                P(-1.46f, 1.32f),
                P(-2.1f, 1.24f),
                P(-2.1f, 1.07f),
                P(-1.58f, 1.1f)
            );
    }

    private static void Load(Shape shape)
    {
        // Load lies inside Tipper, so it tips with the skip and can still be moved by itself.
        using var load = shape.Part("Load", V(0, .3f, .5f), free: true);
        using var matt = shape.Finish(.1f);
        using (shape.At(0, .3f, .55f, sz: 1.08f))
            shape.Lathe(0, 0, 0, .45f, Mix(Sand, Wood, .55f), P(.5f, 0), P(1.06f, .85f), P(.35f, 1.45f), P(0, 1.45f));

        // X, Y and Z place a rock and W scales it.
        Vector4[] rocks =
        [
            new(.5f, 1.62f, .9f, .7f),
            new(-.52f, 1.64f, .85f, .68f),
            new(.5f, 1.55f, -.05f, .7f),
            new(-.48f, 1.52f, -.1f, .62f),
            new(0, 2.05f, .4f, .74f),
        ];
        // Angles come from the index and not from chance, so each build gives the same heap: rock
        // 0 is turned 20, 0, 30 and rock 1 is turned 57, 53, 101. The shade steps through 0, .16
        // and .32, then repeats.
        foreach (var (index, rock) in rocks.Index())
            using (shape.At(rock.X, rock.Y, rock.Z, index * 37 + 20, index * 53, index * 71 + 30, rock.W))
                shape.Box(0, 0, 0, 1, .85f, .9f, .26f, Mix(Steel, Tyre, index % 3 * .16f));
    }
}
