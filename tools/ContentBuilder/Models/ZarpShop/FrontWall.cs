/*
 * Furnishes one wall by placing consoles, a workbench, a door and small fittings in a single
 * Shape. Furnish sets the position first and opens the part inside it, then calls the method that
 * draws the thing around its own origin. Platform and Cog open their parts themselves. What has to
 * move separately, such as the bulbs, the door leaf and the gears, gets a free part of its own,
 * and the names given here are how those parts are told apart.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The first view: the hero's platform, and everything that can be tapped.</summary>
public static class FrontWall
{
    /// <summary>
    /// Coordinates are in the wall's space, with x along the wall, y up and z out into the room.
    /// Transforms close with their using blocks, so the order of the calls does not shift anything.
    /// </summary>
    public static void Furnish(Shape shape)
    {
        using (shape.At(0, 0, 6.2f))
            Platform(shape);
        using (shape.At(-4.5f, 0, 9.1f, ry: 20))
        using (shape.Part("TopsConsole"))
            Consoles.Tops(shape);
        using (shape.At(5.35f, 0, 5.7f, ry: -20))
        using (shape.Part("MapConsole"))
            Consoles.Map(shape);
        using (shape.At(-4.9f, 0, 0))
            Workbench.Build(shape);
        using (shape.At(-9.3f, 0, 0, s: .9f))
        using (shape.Part("Door"))
            Door(shape);

        shape.Porthole(0, 4.25f, 1.8f);
        shape.Lamp("LampLeft", -2.9f, 2.7f, Red);
        shape.Lamp("LampRight", 2.9f, 2.7f, Red);
        shape.Flags(3.4f);
        using (shape.Part("Shelves"))
            Shelves(shape);
        // The centres are .8 apart. That is the distance MachineWall.Gears would give 8 and 6
        // teeth, 14 * .1 + .03 = 1.43, at the scale of .56 used in Cog.
        Cog(shape, "GearBig", P(-5.3f, 5.25f), 8, Orange);
        Cog(shape, "GearSmall", P(-4.5f, 5.25f), 6, Grape);
        using (shape.Part("Clutter"))
        {
            shape.Tyres(3.3f, .9f, Tyre, Blue, Tyre);
            shape.Cone(4.5f, 9.2f);
            shape.Cone(5.5f, 8.7f, .8f);
            shape.Tyres(-7.2f, 6.2f, Tyre, Sun);
        }
    }

    private static void Platform(Shape shape)
    {
        // Must stay a multiple of three, so that the chains still alternate where the circle
        // closes: bulb 20 is in chain 2 and its neighbour, bulb 0, in chain 0.
        const int Bulbs = 21;
        using var part = shape.Part("Platform");
        shape.Drum(0, -.1f, 0, 2.75f, .42f, .14f, Blue);
        using (shape.Finish(.2f))
        {
            shape.Lathe(0, .25f, 0, .09f, Cream, P(2.5f, 0), P(2.5f, .2f), P(2.15f, .2f));
            // The step's top is at .25 + .2 = .45. The spot adds .004 of its own, so it lies just
            // clear of that surface.
            using (shape.At(0, .451f, 0))
                shape.FloorSpot(0, 0, 2.2f, Mix(Sky, Blue, .25f));
            // This circle is back on the floor, outside the base, whose radius is 2.75.
            shape.Dashes(0, 0, 3.08f, 22);
        }
        using var lit = shape.Finish(1, .6f);
        // Each chain takes every third bulb, seven in all, as one part, so that the three can be
        // lit in turn. Chain 1 holds bulbs 1, 4, 7 and so on to 19.
        for (int chain = 0; chain < 3; chain++)
            using (shape.Part($"Bulbs{chain}", free: true))
                for (int bulb = chain; bulb < Bulbs; bulb += 3)
                    shape.Ball(
                        2.68f * Cos(bulb * Tau / Bulbs),
                        .31f,
                        2.68f * Sin(bulb * Tau / Bulbs),
                        .105f,
                        Fixtures.Lamplight
                    );
    }

    private static void Door(Shape shape)
    {
        const float HalfWidth = 1.08f;
        const float Spring = 3;
        // The outline starts with the two lower corners, then follows the arc from right to left.
        // The straight sides come from joining the corners to the ends of the arc at height
        // Spring. The pane and the leaf share it.
        Vector2[] arch = [P(-HalfWidth, .02f), P(HalfWidth, .02f), .. FlatArc(0, Spring, HalfWidth, 0, 180, 10)];
        shape.Tube(.19f, Cream, [V(1.2f, 0, .2f), .. Arc(0, Spring, .2f, 1.2f, 0, 180, 14), V(-1.2f, 0, .2f)]);
        // Halving y and taking away 1 maps the doorway, from .02 to 4.08 high, to about -.99 to
        // 1.04, so the opening shows the full height of the landscape.
        using (shape.Finish(0, 1))
        using (shape.Painted(Fixtures.Outdoors, point => P(point.X / 2 - 3, point.Y / 2 - 1)))
        using (shape.Part("Outside", free: true))
            shape.Slab(0, 0, .17f, .02f, .01f, .02f, Sky, arch);

        // The part turns about the leaf's left edge, as a hinge would.
        using (shape.Part("Leaf", V(-HalfWidth, 0, .3f), free: true))
        {
            shape.Slab(0, 0, .28f, .16f, .06f, .2f, Pine, arch);

            foreach (int face in Sides)
            {
                // A z scale of -1 mirrors the fittings through the middle of the leaf, so both
                // sides look alike when it opens. The knob keeps its x and stays at the edge away
                // from the hinge.
                using var either = shape.At(0, 0, .28f, sz: face);
                shape.Slab(0, .95f, .08f, .06f, .025f, .2f, Mix(Pine, Leaf, .4f), Oblong(1.4f, 1.1f));
                shape.Ring(0, 2.9f, .1f, .5f, .09f, Cream);
                shape.Ball(.72f, 1.9f, .2f, .16f, Sun);
                using (shape.Finish(0, 1))
                    shape.Spot(0, 2.9f, .09f, .5f, Sky);
            }
        }

        // The same house as on the home button.
        using var sign = shape.At(0, 5.1f, .1f);
        // The board's front is at .1 and the white shapes run from .08 to .16, so they are sunk a
        // little into it and leave no gap.
        shape.Slab(0, 0, 0, .2f, .07f, .3f, Pine, Oblong(1.75f, 1));
        using var lit = shape.Finish(0, .7f);
        shape.Slab(
            .36f,
            0,
            .12f,
            .08f,
            .025f,
            .04f,
            White,
            P(-.26f, -.3f),
            P(-.08f, -.3f),
            P(-.08f, -.08f),
            P(.08f, -.08f),
            P(.08f, -.3f),
            P(.26f, -.3f),
            P(.26f, .02f),
            P(.39f, .02f),
            P(0, .37f),
            P(-.39f, .02f),
            P(-.26f, .02f)
        );
        // An arrow that points left, away from the house beside it.
        shape.Slab(
            -.42f,
            0,
            .12f,
            .08f,
            .025f,
            .04f,
            White,
            P(-.3f, 0),
            P(0, -.25f),
            P(0, -.09f),
            P(.3f, -.09f),
            P(.3f, .09f),
            P(0, .09f),
            P(0, .25f)
        );
    }

    private static void Shelves(Shape shape)
    {
        shape.Shelf(7.1f, 4.35f, 3.9f);
        // Three tins stand .85 apart from 5.75, and the plant at 8.3 takes the next step. Their y
        // is that of the shelf's top.
        foreach (var (place, colour) in ((Vector3[])[Pink, Leaf, Sun]).Index())
            shape.Tin(5.75f + place * .85f, 4.35f, .42f, colour, .85f);
        shape.Plant(8.3f, 4.35f, .42f, Cream, .75f);
    }

    /// <summary>
    /// The scale and place are set outside the part and the gear is drawn at its origin, so that it
    /// spins about its own centre.
    /// </summary>
    private static void Cog(Shape shape, string name, Vector2 at, int teeth, Vector3 colour)
    {
        using var placed = shape.At(at.X, at.Y, .15f, s: .56f);
        using var part = shape.Part(name, free: true);
        shape.Gear(0, 0, 0, teeth, colour);
    }
}
