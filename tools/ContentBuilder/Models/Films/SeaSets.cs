/*
 * Builds two whole sea scenes, three water effects and a heap of sand by calling a Shape that
 * gathers the geometry. Beach and Sea both enter the scene's space and call Ocean for sky, water,
 * ripples and far islands, then add their own land and props. What a call draws depends on the
 * scopes open around it: each At, Finish, Detail or Part holds until its using ends, so moving a
 * line across a brace changes its place or look. Shore, Sandcastle and Lighthouse draw in the
 * space their caller has set.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The beach, and the sea with its reef and lighthouse.</summary>
public static class SeaSets
{
    private static readonly Vector3 s_sea = Mix(Terrain.Lagoon, Blue, .3f);
    private static readonly Vector3 s_foam = Mix(Sky, White, .85f);
    private static readonly Vector3 s_beach = Mix(Sand, Cream, .2f);

    [ModelRecipe(VideosCommand.Models + "Beach", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Beach(Shape shape)
    {
        using var space = shape.AsInTheScene();
        // Lets ripples in beyond z -24, well behind the shore lines near z -9.
        Ocean(shape, (_, z) => z < -24);
        // The three sheets overlap, so each lies .02 above the one before to keep them from
        // sharing a depth. The last, the sand, comes out at height 0, where the palms and the
        // castle stand. Their edges step forward from -9.6 to -8 and -7.2, which leaves strips of
        // shallows and foam in view.
        using (shape.At(0, -.06f, 0))
        using (shape.Finish(0))
        {
            Shore(shape, -9.6f, .02f, Mix(Terrain.Lagoon, White, .3f));
            Shore(shape, -8, .04f, s_foam);
            Shore(shape, -7.2f, .06f, s_beach);
        }
        // The mirrored space puts this palm at x -6.5 and reverses its shape.
        using (shape.At(0, 0, 0, sx: -1))
            shape.Palm(V(6.5f, 0, -4.5f), 1.3f);
        shape.Palm(V(7.6f, 0, -4), 1.25f);
        shape.Palm(V(-14, 0, -4), 1.1f);
        using (shape.At(-4.6f, 0, -2.6f))
            Sandcastle(shape);
        shape.Rock(9, -1.5f, 1.3f);
        shape.Rock(-9.5f, -6, 1.2f);
        // The points lie on the ground, so Y of each is used as z. Turning by -84 about X lays the
        // star almost flat.
        foreach (var (index, star) in ((Vector2[])[P(-2.2f, 3.6f), P(5.8f, 3.9f), P(-7, 2.2f), P(1.9f, 5)]).Index())
            using (shape.At(star.X, .05f, star.Y, rx: -84, rz: index * 25))
                shape.Slab(0, 0, 0, .16f, .07f, .1f, index % 2 == 0 ? Pink : Orange, Star(.42f, .45f));
        using (shape.Finish(0))
            shape.Pad(3.15f, .45f, 1.6f, 1.5f, .02f, Mix(Sand, Wood, .45f));
    }

    /// <summary>A heap of sand, 1.5 high, with a cross on it.</summary>
    [ModelRecipe(VideosCommand.Models + "Dune")]
    public static void Dune(Shape shape)
    {
        // Profile points are radius, then height. The last one returns to the axis and closes the
        // flat top, which ends at 1.5 because the heap starts .05 under the ground.
        using (shape.Finish(0))
            shape.Lathe(
                0,
                -.05f,
                0,
                .8f,
                Mix(Sand, Wood, .25f),
                P(1.65f, 0),
                P(1.25f, .3f),
                P(.65f, 1.55f),
                P(0, 1.55f)
            );
        using var cross = shape.Part("Cross", free: true);
        // The two bars are mirror images and so meet at x 0. They go from z 1.12 back to .68 as
        // they climb, following the heap as it narrows.
        foreach (int side in Sides)
            shape.Tube(.11f, Red, Curve(V(side * .5f, .42f, 1.12f), V(0, .8f, 1.12f), V(-side * .42f, 1.17f, .68f)));
    }

    [ModelRecipe(VideosCommand.Models + "Sea", ModelKind.Set, ShortestEdge = Scenery.Grain)]
    public static void Sea(Shape shape)
    {
        using var space = shape.AsInTheScene();
        // Keeps ripples out of a lane 3 to each side of the reef at x 6, and out of a circle of 7
        // round the island at (19, -5). Move these numbers together with the rocks and the island.
        Ocean(shape, (x, z) => Abs(x - 6) > 3 && P(x - 19, z + 5).Length() > 7);
        for (int i = 0; i < 7; i++)
        {
            // The reef winds within .6 of x 6 and runs back from z 2 to -12.4. The rock sizes go
            // 1.5, 2.3, 1.9 and repeat, as i * 2 % 3 gives 0, 2, 1.
            var (x, z) = (6 + Sin(i * 2) * .6f, 2 - i * 2.4f);
            shape.Wake(x, z, 1.3f, 1.2f);
            shape.Rock(x, z, 1.5f + i * 2 % 3 * .4f);
        }
        // Holds to the end of the method, so everything below, the last rock too, is placed from
        // the middle of the island.
        using var island = shape.At(19, 0, -5);
        shape.Wake(0, 0, 5.5f, 4.4f);
        using (shape.Finish(0))
        {
            shape.Pad(0, 0, 4.6f, 3.5f, .35f, s_beach);
            shape.Pad(.2f, -.7f, 3, 1.9f, .7f, Leaf);
        }
        // The lighthouse starts at .65 and the house at .68, just under the .7 of the green pad,
        // so that no gap shows beneath them.
        using (shape.At(.8f, .65f, -.6f))
            Lighthouse(shape);
        using (shape.At(-1.7f, .68f, -.3f, s: .75f))
            shape.House(1, Cream, Blue);
        shape.Rock(4.4f, 1.8f, 1.5f);
    }

    /// <summary>A wave along X, 1.1 high and 7 from front to back.</summary>
    [ModelRecipe(VideosCommand.Models + "Swell", Reach = .2f)]
    public static void Swell(Shape shape)
    {
        using var part = shape.Part("Water", shadow: false);
        // The grid spans x -7 to 7 and z -3.5 to 3.5. The squared sine brings the height to 0 at
        // the front and back edges, Height does so at the ends, and the -.02 sinks the whole rim
        // just below the water. The colour lightens with height, so 1.1 here must match the factor
        // in Height.
        using (shape.Finish(0))
            shape.Surface(
                60,
                30,
                (u, v) => V(u * 14 - 7, Height(u * 14 - 7) * Pow(Sin(v * PI), 2) - .02f, v * 7 - 3.5f),
                at => Mix(s_sea, Mix(Terrain.Lagoon, White, .25f), at.Y / 1.1f)
            );
        using var bright = shape.Finish(.2f, .55f);
        // Lays 15 blobs from -4.2 to 4.2. The limit of 4.3 leaves room for the rounding that
        // builds up in x, so that the last one is not lost.
        for (float x = -4.2f; x < 4.3f; x += .6f)
            shape.Blob(
                x,
                Height(x) - .06f,
                Sin(x * 4) * .12f,
                .5f,
                .1f + Height(x) * .1f,
                .2f + Height(x) * .22f,
                s_foam
            );

        // The fourth power makes a broad crest with steep ends: 1.1 at x 0, still .825 at 3.5, and
        // 0 at 7.
        static float Height(float x) => 1.1f * (1 - Pow(Sin(x * PI / 14), 4));
    }

    /// <summary>A ring of foam that fits the boat.</summary>
    [ModelRecipe(VideosCommand.Models + "Foam", Reach = .2f)]
    public static void Foam(Shape shape)
    {
        using var part = shape.Part("Water", shadow: false);
        using var bright = shape.Finish(.2f, .55f);
        for (int i = 0; i < 22; i++)
        {
            // Multiplying by the vector stretches the unit circle to an oval, 1.1 to each side and
            // 1.85 to front and back.
            var at = Scenery.Towards(i * 360f / 22, 1) * V(1.1f, 0, 1.85f);
            shape.Blob(at.X, 0, at.Z, .36f, .11f + i % 3 * .03f, .42f, s_foam);
        }
    }

    /// <summary>A column of water, 1.6 high.</summary>
    [ModelRecipe(VideosCommand.Models + "Fountain", Reach = .3f)]
    public static void Fountain(Shape shape)
    {
        using var part = shape.Part("Water", shadow: false);
        using var bright = shape.Finish(.8f, .8f);
        shape.Lathe(0, 0, 0, .5f, Mix(Sky, White, .3f), P(.22f, 0), P(.3f, .9f), P(.95f, 1.45f));
        // Nine balls, 40 degrees apart, sit on the rim of the column, whose last profile point is
        // the same .95 out and 1.45 up.
        for (int i = 0; i < 9; i++)
            shape.Ball(Scenery.Towards(i * 40, .95f) + V(0, 1.45f, 0), .36f + i % 2 * .08f, s_foam);
    }

    /// <summary>
    /// Lays what both sea scenes share. The caller's isOpen tells Ripples by x and z where it may
    /// draw, so that ripples keep clear of land and rocks.
    /// </summary>
    private static void Ocean(Shape shape, Func<float, float, bool> isOpen)
    {
        shape.SkyDome(Scenery.Haze, Scenery.Zenith, cloudHeight: 7);
        using var lowered = shape.At(0, -.06f, 0);
        // The near colour holds up to 28 from the middle, then blends towards the far one until
        // 98; at 63 it is halfway, as 63 / 70 - .4 is .5.
        shape.Land(at => Mix(s_sea, Mix(Blue, Sky, .2f), Math.Clamp(at.Length() / 70 - .4f, 0, 1)));
        using var coarse = shape.Detail(.6f);
        shape.Ripples(new Rect(-45, -45, 85, 54), 1.7f, isOpen);
        // Each island stands 75 away and is turned by a further 180 degrees to face the middle.
        // The remainder of the bearing varies the hill: 152 gives a height of 3.4, 193 gives 2.4,
        // and 222 and 255 give 1.4.
        foreach (int bearing in (int[])[152, 193, 222, 255])
            using (shape.At(Scenery.Towards(bearing, 75), bearing + 180))
            using (shape.Finish(0, .11f))
            {
                shape.Blob(0, -.4f, 0, 8, 1.1f, 5, s_beach);
                shape.Blob(1, 0, 0, 5, 1.4f + bearing % 3, 3.5f, Mix(Leaf, Sky, .25f));
                shape.Tree(V(-4, .3f, 2), .9f, Mix(Pine, Sky, .25f));
            }
    }

    /// <summary>Covers everything in front of a wavy line.</summary>
    private static void Shore(Shape shape, float z, float y, Vector3 colour) =>
        shape.Surface(
            140,
            50,
            (u, v) =>
            {
                float x = Scenery.Spread(u);
                // The waviness fades as v grows, so the near edge, 26 further on, is straight. As
                // z also shifts the small wave, neighbouring lines differ by up to .4, less than
                // the .8 between foam and sand, so they do not cross.
                return V(x, y, z + (Sin(x * .45f) * .7f + Sin(x * 1.3f + z) * .2f) * (1 - v) + v * 26);
            },
            _ => colour
        );

    private static void Sandcastle(Shape shape)
    {
        var sand = Mix(Sand, Wood, .3f);
        using var matt = shape.Finish(0);
        shape.Box(0, .35f, 0, 1.8f, .8f, 1, .1f, sand);
        shape.Slab(0, 0, .5f, .06f, .02f, .05f, Terrain.Earth, Buildings.Archway(.4f, .55f));
        // Y is the height of the tower. It serves as the top of the profile and again as the place
        // where the five battlements stand, 72 degrees apart.
        foreach (var tower in (Vector3[])[V(-.9f, 1.1f, .2f), V(.9f, 1.1f, .2f), V(0, 1.7f, -.1f)])
        {
            shape.Lathe(tower.X, 0, tower.Z, .06f, sand, P(.48f, 0), P(.36f, tower.Y), P(0, tower.Y));
            for (int i = 0; i < 5; i++)
                using (shape.At(tower, i * 72))
                    shape.Box(0, .04f, .27f, .2f, .2f, .16f, .05f, sand);
        }
        shape.Flag(0, 1.7f, -.1f, .8f, Blue);
    }

    private static void Lighthouse(Shape shape)
    {
        shape.Banded(1.15f, .75f, 4, 5, Red, White);
        shape.Drum(0, 3.95f, 0, 1.15f, .22f, .1f, Blue);
        using (shape.Finish(.6f, .8f))
            shape.Drum(0, 4.1f, 0, .6f, .9f, .1f, Mix(Sun, White, .35f));
        // The bars stand at .62, just outside the lamp's radius of .6, and reach from its foot at
        // 4.1 to its top at 5.
        for (int bar = 0; bar < 6; bar++)
            using (shape.At(0, 0, 0, ry: bar * 60 + 30))
                shape.Tube(.05f, Cream, V(0, 4.1f, .62f), V(0, 5, .62f));
        shape.Lathe(0, 4.95f, 0, .15f, Red, P(0, 0), P(.95f, 0), P(.1f, .75f), P(0, .75f));
        shape.Ball(0, 5.75f, 0, .16f, Sun);
        // At height 2.8 the tapering wall has a radius of 1.15 - .4 * .7 = .87, so .86 sets the
        // porthole in its surface.
        shape.Porthole(0, 2.8f, .2f, .86f);
        // The tilt of -5 leans the door back with the wall, which draws in by .4 over a height of
        // 4.
        using var foot = shape.At(0, 0, 1.08f, rx: -5, s: .9f);
        shape.Door(0, Blue);
    }
}
