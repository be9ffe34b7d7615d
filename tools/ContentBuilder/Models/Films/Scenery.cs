using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>What surrounds a film's set on every side, so that a camera may look anywhere.</summary>
public static class Scenery
{
    /// <summary>The shortest edge of a set's baked light. Sets are large, and seen from some way off.</summary>
    public const float Grain = .5f;

    public static readonly Vector3 Haze = Mix(Sky, White, .65f);
    public static readonly Vector3 Zenith = Mix(Sky, Blue, .55f);
    private static readonly Vector3[] s_petals = [White, Pink, Sun, White, Mix(Grape, White, .35f)];

    /// <summary>Undoes the mirroring of loading, so that a set has the same coordinates as its scene: +X is left.</summary>
    public static Scope AsInTheScene(this Shape shape) => shape.At(0, 0, 0, sx: -1);

    /// <summary>A point on the ground. A bearing of 0 is +Z, towards the cameras.</summary>
    public static Vector3 Towards(float bearing, float distance) =>
        V(Sin(bearing * Deg), 0, Cos(bearing * Deg)) * distance;

    public static Scope At(this Shape shape, Vector3 place, float ry = 0, float s = 1) =>
        shape.At(place.X, place.Y, place.Z, ry: ry, s: s);

    public static void SkyDome(this Shape shape, Vector3 horizon, Vector3 zenith, float cloudHeight = 13)
    {
        using var part = shape.Part("Sky", free: true);
        using (shape.Finish(0, 1))
            shape.Sheet(48, 60, zenith, Point, at => Mix(horizon, zenith, Math.Clamp((at.Y - 2) / 30, 0, 1)));
        using var coarse = shape.Detail(.4f);
        for (int i = 0; i < 9; i++)
            using (
                shape.At(Towards(95 + i * 24, 118) + V(0, cloudHeight + i * 2 % 5 * 2.4f, 0), i * 24 - 85, 3.4f + i % 3)
            )
                shape.Puff();

        static (Vector3, Vector3) Point(int u, int v)
        {
            var (up, level) = SinCos((v * 3 - 90) * Deg);
            var outwards = Towards(u * 7.5f, level) + V(0, up, 0);
            return (outwards * 150, -outwards);
        }
    }

    /// <summary>Spreads 0 to 1 over the whole land, finely in the middle and coarsely far away.</summary>
    public static float Spread(float share) => 20 * (share * 2 - 1) + 135 * Pow(share * 2 - 1, 7);

    public static void Land(
        this Shape shape,
        Func<Vector3, Vector3> tint,
        Func<float, float, float>? height = null,
        float gloss = 0
    )
    {
        using var finish = shape.Finish(gloss);
        shape.Surface(110, 110, (u, v) => V(Spread(u), height?.Invoke(Spread(u), Spread(v)) ?? 0, Spread(v)), tint);
    }

    public static Func<Vector3, Vector3> Mottled(Vector3 one, Vector3 other) =>
        at => Mix(one, other, Terrain.Mottle(at.X * .6f, at.Z * .6f));

    public static Vector3 Grass(Vector3 at) => Mottled(Mix(Leaf, Pine, .12f), Mix(Leaf, Sun, .2f))(at);

    /// <summary>Two rings of hills: wooded ones, and hazy ones behind them.</summary>
    public static void Hills(this Shape shape, Vector3 near, Vector3 far, Action<Vector3, int> plant)
    {
        using var matt = shape.Finish(0);
        using var coarse = shape.Detail(.5f);
        for (int i = 0; i < 11; i++)
        {
            using (shape.Finish(0, .6f))
            using (shape.At(Towards(70 + i * 23, 100), 70 + i * 23))
                shape.Blob(0, -4, 0, 27, 10 + i * 3 % 4 * 1.6f, 12, Mix(far, Haze, i % 2 * .15f));

            float height = 4.4f + i * 2 % 3 * .9f;
            using var place = shape.At(Towards(62 + i * 24, 56 + i % 2 * 7), 62 + i * 24);
            shape.Blob(0, -2, 0, 19, height, 11, Mix(near, Sun, i % 3 * .06f));
            for (int tree = 0; tree < 4; tree++)
            {
                var (x, z) = (tree * 5.5f - 9 + Sin(i + tree * 4) * 2, -4 + Sin(i * 3 + tree * 2) * 2.5f);
                plant(V(x, height * Sqrt(1 - Pow(x / 19, 2) - Pow(z / 11, 2)) - 2.05f, z), i + tree);
            }
        }
    }

    /// <summary>The sky and green hills that several sets stand in.</summary>
    [ModelRecipe(VideosCommand.Models + "Downs", ModelKind.Set, ShortestEdge = 1.5f)]
    public static void Downs(Shape shape)
    {
        using var space = shape.AsInTheScene();
        shape.SkyDome(Haze, Zenith);
        shape.Hills(Mix(Leaf, Sun, .08f), Mix(Pine, Sky, .55f), (foot, i) =>
            shape.Tree(foot, .6f + i % 3 * .14f, i % 2 == 0 ? Pine : Mix(Leaf, Pine, .3f))
        );
    }

    /// <summary>Grass and flowers on the level ground near the middle, wherever it is free.</summary>
    public static void Flowers(this Shape shape, int count, Func<float, float, bool> isFree)
    {
        var random = new Random(count);
        using var coarse = shape.Detail(.6f);
        for (int i = 0; i < count; i++)
        {
            var (x, z, size) = (random.Between(-20, 16), random.Between(-14, 13), random.Between(.95f, 1.35f));
            if (!isFree(x, z))
                continue;
            if (i % 2 == 0)
                using (shape.At(x, 0, z, ry: 20))
                    shape.Flower(0, 0, size, s_petals[i % s_petals.Length]);
            else
                shape.Tuft(x, z, size * 1.2f);
        }
    }

    /// <summary>A level strip along X, from one horizon to the other.</summary>
    public static void Strip(this Shape shape, float from, float to, float y, Vector3 colour)
    {
        using var matt = shape.Finish(0);
        shape.Surface(110, 2 + (int)((to - from) * 3), (u, v) => V(Spread(u), y, float.Lerp(from, to, v)), _ => colour);
    }

    /// <summary>A round-cornered marking on the ground.</summary>
    public static void Marking(
        this Shape shape,
        float x,
        float z,
        float length,
        float width,
        Vector3 colour,
        float round = .15f
    )
    {
        using var matt = shape.Finish(0);
        using var flat = shape.At(x, .03f, z, rx: -90);
        shape.Slab(0, 0, 0, .03f, .012f, round, colour, Oblong(length, width));
    }

    public static void LampPost(this Shape shape, float x, float z, Vector3 colour)
    {
        shape.Lathe(x, 0, z, .08f, colour, P(.26f, 0), P(.22f, .5f), P(.09f, .7f), P(.08f, 3.3f), P(.25f, 3.45f));
        shape.Lathe(x, 3.95f, z, .08f, colour, P(0, 0), P(.42f, 0), P(.06f, .32f), P(0, .4f));
        using var lit = shape.Finish(.6f, .6f);
        shape.Ball(x, 3.72f, z, .32f, Mix(Sun, White, .6f));
    }

    /// <summary>Flags strung between two striped poles along X.</summary>
    public static void Garland(this Shape shape, float from, float to, float z, float height)
    {
        foreach (float x in (float[])[from, to])
            using (shape.At(x, 0, z))
            {
                shape.Banded(.11f, .09f, height, 8, Red, Cream);
                shape.Ball(0, height + .1f, 0, .2f, Sun);
            }
        using var larger = shape.At(0, 0, z, s: 1.5f);
        shape.Bunting(V(from, height - .1f, 0) / 1.5f, V(to, height - .1f, 0) / 1.5f, (int)(to - from));
    }

    /// <summary>A row of onlookers along X, who jump up and down.</summary>
    public static void Crowd(this Shape shape, float from, int count, float y, float z)
    {
        Vector3[] furs = [White, Wood, Pink, Orange, Steel, Sand, Mix(Grape, White, .4f)];
        using var coarse = shape.Detail(.7f);
        for (int i = 0; i < count; i++)
        {
            int kind = i * 3 + (int)Abs(y * 5);
            using var place = shape.At(from + i * 1.35f, y - .05f, z);
            using var jump = shape.Cutout("Fan", Motion.Hop);
            shape.Peeper(default, 1.25f, furs[kind % furs.Length], kind % 2 == 0 ? .28f : .12f);
        }
    }
}
