/*
 * Builds the scenery of the wash bay as separate named parts: floor, backdrop, two side curtains,
 * foam, bucket and duck. Build opens a part, places it and calls the method that fills it.
 * Backdrop and SideCurtain each describe a smooth surface and leave the folds to Drape. The side
 * curtains share CurtainOuter with Build, and the foam in the drift and the bucket shares one
 * colour.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Washing;

/// <summary>
/// What turns the hub's platform into a wash bay: a curtain behind it, a pair in front that hide the consoles, a wet
/// floor and bath things. The origin is the foot of the platform, and every part may come and go by itself.
/// </summary>
public static class WashBay
{
    private const string Materials = "Content/ZarpShopGame-Washing/Art/Materials/";

    // Far enough out that the washing camera, stood back for the tallest tops, sees no hub past the side curtains.
    private const float CurtainOuter = 6.2f;

    private static readonly Vector3 s_foam = Mix(White, Sky, .12f);

    [ModelRecipe("Content/ZarpShopGame-Washing/Models/Bay", ModelKind.Set, ShortestEdge = .6f, Reach = .6f)]
    public static void Build(Shape shape)
    {
        using (shape.Part("Floor", free: true))
            Floor(shape);
        using (shape.Part("Backdrop", free: true))
            Backdrop(shape);
        // Mirroring by side makes the left curtain from the right one. The part's point is at the
        // curtain's outer edge, 6.2 to either side.
        foreach (int side in Sides)
            using (shape.Part(side < 0 ? "LeftCurtain" : "RightCurtain", V(side * CurtainOuter, 0, 0), free: true))
            using (shape.At(0, 0, 2.5f, sx: side))
                SideCurtain(shape);
        using (shape.Part("Drift", V(0, 0, -2.4f), free: true))
            Drift(shape);
        // The bucket and the duck are placed before their parts are opened, so each part has its
        // origin where the thing stands.
        using (shape.At(-3.3f, 0, -1.2f, s: .9f))
        using (shape.Part("Bucket", free: true))
            Bucket(shape);
        using (shape.At(3.2f, 0, -.95f, ry: -52, s: .95f))
        using (shape.Part("Duck", free: true))
            Duck(shape);
    }

    private static void Floor(Shape shape)
    {
        using var wet = shape.Finish(.15f, .1f);
        using var tiles = shape.Painted(Materials + "Tiles", point => P(point.X, point.Z));
        // The second edge runs towards -Z so that the face looks up. It spans 6.5 to either side
        // and from z = 3.4 to -3.6, which passes under the curtains and the backdrop. Lifting it
        // by .03 keeps it off the ground.
        shape.Quad(V(-6.5f, .03f, 3.4f), V(13, 0, 0), V(0, 0, -7), Hex(0xBDEBF2), 7);
    }

    private static void Backdrop(Shape shape)
    {
        using var cloth = shape.Finish(.1f, .5f);
        using var print = shape.Painted(Materials + "Curtain", point => P(point.X, point.Y));
        // The cloth is 16 wide and 8 high and bows forward at the sides: at x = 8 it is .012 * 64
        // = .77 nearer than in the middle.
        Drape(shape, 20, 2, Hex(0x5CCBDD), (across, down) =>
        {
            float x = (across - .5f) * 16;
            return V(x, 8 * (1 - down), -3.25f + .012f * x * x);
        });
    }

    /// <summary>The right one. It is gathered towards the edge of the picture at the foot.</summary>
    private static void SideCurtain(Shape shape)
    {
        const float Rail = 4.42f;
        const float Inner = 2.62f;
        // The cloth and the rings both count by this, so there is one ring to a fold.
        const int Folds = 7;
        using (shape.Finish(.25f, .35f))
        using (shape.Painted(Materials + "Dots", point => P(point.X, point.Y)))
            Drape(shape, Folds, 8, Hex(0x3D8FE6), (across, down) =>
            {
                // The free edge is at 2.62 at the top and again at the foot, and .14 further out
                // halfway down. The eight rows are there to follow this curve.
                float edge = Inner + .14f * Sin(down * PI);
                return V(float.Lerp(edge, CurtainOuter, across), (Rail - .14f) * (1 - down), 0);
            });
        using var polished = shape.Finish(1, .2f);
        shape.Tube(.05f, Cream, V(Inner - .12f, Rail, 0), V(CurtainOuter + .1f, Rail, 0));
        shape.Tube(.05f, Cream, V(CurtainOuter + .1f, Rail, 0), V(CurtainOuter + .1f, 8.4f, 0));
        shape.Ball(Inner - .16f, Rail, 0, .11f, Sun);
        // A quarter of the way into a fold the sine in Drape is 1, so each ring hangs over the
        // crest of its fold. The first is at 2.62 + 3.58 * .25 / 7 = 2.75.
        for (int ring = 0; ring < Folds; ring++)
            using (shape.At(float.Lerp(Inner, CurtainOuter, (ring + .25f) / Folds), Rail - .06f, 0, ry: 40))
                shape.Ring(0, 0, 0, .12f, .028f, Sun);
    }

    /// <summary>Cloth in folds, over a surface that is given from its top left corner.</summary>
    private static void Drape(Shape shape, int folds, int rows, Vector3 colour, Func<float, float, Vector3> place)
    {
        const int StepsInAFold = 8;
        const float Depth = .05f;
        // Eight columns make one fold, so the wave starts and ends at zero. The surface is asked
        // for fractions from 0 to 1 across and down, and never needs to know the number of
        // columns.
        shape.Sheet(folds * StepsInAFold, rows, colour, (u, v) =>
        {
            var (sin, cos) = SinCos(u * Tau / StepsInAFold);
            var flat = place(u / (float)(folds * StepsInAFold), v / (float)rows);
            // The fold pushes the cloth along Z only. The normal leans against the slope of the
            // wave and points straight ahead at a crest. Its .75 is fixed, so wide and narrow
            // folds are shaded alike.
            return (flat + V(0, 0, sin * Depth), V(-cos * .75f, 0, 1));
        });
    }

    /// <summary>A drift of foam along the foot of the backdrop.</summary>
    private static void Drift(Shape shape)
    {
        using var soft = shape.Finish(.3f, .45f);
        using var coarse = shape.Detail(.85f);
        foreach (int side in Sides)
            for (int lump = 0; lump < 9; lump++)
            {
                // Adding side to the angle keeps the two halves from mirroring each other: the
                // first lump is .42 on the right and .18 on the left.
                float size = .3f + .14f * Sin(lump * 2.4f + side) + lump * .018f;
                // The centre is only .4 of the radius above the floor, so each ball is partly sunk
                // and looks like a heap.
                shape.Ball(
                    side * (1.9f + lump * .46f),
                    size * .4f,
                    -2.75f + lump * .05f + lump % 2 * .22f,
                    size,
                    s_foam
                );
            }
    }

    private static void Bucket(Shape shape)
    {
        using var lit = shape.Finish(.7f, .15f);
        shape.Lathe(0, 0, 0, .06f, Pink, P(0, 0), P(.42f, 0), P(.55f, .9f));
        shape.Drum(0, .84f, 0, .6f, .12f, .05f, Cream);
        // The half circle is tipped past the horizontal, so the handle hangs down in front. Its
        // radius of .63 clears the rim's .6.
        using (shape.At(0, .86f, 0, rx: 118))
            shape.Tube(.035f, Cream, Arc(0, 0, 0, .63f, 0, 180));
        using (shape.At(.05f, 0, 1.05f, ry: 28))
        {
            shape.Box(0, .17f, 0, .72f, .3f, .46f, .1f, Sun);
            shape.Box(0, .34f, 0, .72f, .12f, .46f, .05f, Leaf);
        }
        using var soft = shape.Finish(.3f, .45f);
        // Steps of 1.26 radians are about a fifth of a turn, so five lumps close the ring.
        for (int lump = 0; lump < 5; lump++)
            shape.Ball(.3f * Cos(lump * 1.26f), 1, .3f * Sin(lump * 1.26f), .22f + lump % 2 * .06f, s_foam);
        shape.Ball(0, 1.24f, 0, .26f, s_foam);
        // These two lie on the sponge but are placed from the bucket's origin, since the sponge's
        // scope has closed. Move them along with it.
        shape.Ball(-.03f, .44f, 1.05f, .12f, s_foam);
        shape.Ball(.13f, .42f, 1.03f, .08f, s_foam);
    }

    private static void Duck(Shape shape)
    {
        var rubber = Mix(Sun, White, .12f);
        using var glossy = shape.Finish(.8f, .2f);
        shape.Blob(0, .34f, 0, .44f, .36f, .56f, rubber);
        // The turn lowers the front end of the blob and raises the back, which makes a cocked
        // tail.
        using (shape.At(0, .56f, -.48f, rx: 50))
            shape.Blob(0, 0, 0, .18f, .13f, .26f, rubber);
        shape.Ball(0, .88f, .22f, .33f, rubber);
        shape.Blob(0, .81f, .55f, .18f, .07f, .17f, Orange);
        foreach (int side in Sides)
        {
            shape.Blob(side * .39f, .4f, -.06f, .1f, .19f, .3f, Mix(rubber, Orange, .25f));
            shape.Ball(side * .18f, .97f, .445f, .06f, Ink);
            // The glint is set forward of the eye's centre by enough to break through its surface.
            shape.Ball(side * .2f, 1, .485f, .02f, White);
        }
    }
}
