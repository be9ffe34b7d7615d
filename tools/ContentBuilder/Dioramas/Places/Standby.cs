/*
 * Draws from back to front into one Shape: a graded backdrop, scattered stars, then a globe with
 * land, a face, and buildings and trees around its rim. All that follows the stars shares the
 * placement held by centre, so the local function On can take the origin as the globe's middle.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>What the screen shows before the map: a little world among the stars.</summary>
public static class Standby
{
    public static void Build(Shape shape)
    {
        using (shape.Finish(0, 1))
            shape.Quad(V(-12, -7, -6), V(24, 0, 0), V(0, 14, 0), Blue, .5f, p =>
                Mix(Mix(Blue, Sky, .35f), Mix(Blue, Ink, .55f), Min(P(p.X, p.Y).Length() / 11, 1))
            );
        var random = new Random(9);
        // Steps of 2.4 radians, about 137.5 degrees, keep the stars from lining up in spokes,
        // while their ellipse grows from 5.2 by 3.6 to 8.95 by 4.85.
        for (int i = 0; i < 26; i++)
            using (shape.At(Cos(i * 2.4f) * (5.2f + i * .15f), Sin(i * 2.4f) * (3.6f + i * .05f), -4, rz: i * 40))
            using (shape.Finish(.5f, .5f))
                shape.Slab(0, 0, 0, .14f, .05f, .06f, i % 3 == 0 ? Sun : Cream, Star(random.Between(.14f, .36f)));

        using var centre = shape.At(0, -.35f, 0);
        var globe = new Skin(shape, default, new Vector3(2.35f), Terrain.Lagoon, 2, P(1.25f, -.45f));
        // X and Y place a patch of land; Z is its size, not a depth.
        foreach (
            var land in (Vector3[])
                [
                    V(-1.3f, 1.45f, .75f),
                    V(-1.95f, .7f, .5f),
                    V(1.2f, 1.65f, .7f),
                    V(.2f, 2.1f, .7f),
                    V(1.3f, -1.6f, .65f),
                    V(-1.3f, -1.7f, .6f),
                    V(2.1f, .3f, .4f),
                ]
        )
            globe.Patch(land.X, land.Y, land.Z, land.Z * .75f, Leaf);
        globe.Eyes(.76f, .25f, .36f, Hex(0xA070FF), whites: true);
        globe.Smile(-.6f, .66f, .56f);
        On(38, .3f, Farm.Barn);
        On(0, .33f, Harbour.Lighthouse);
        On(-36, .5f, Island.Workshop);
        On(75, .33f, tree => tree.Tree(default, 1, Leaf, Red));
        On(-72, .36f, tree => tree.Fir(default, 1));
        foreach (int side in Sides)
            using (shape.At(side * 3.1f, -1.5f + side * .3f, 1, s: .62f))
                shape.Puff();

        void On(float angle, float size, Action<Shape> build)
        {
            // The turn must enclose the lift, or the model would spin at the top instead of moving
            // round the rim. The lift of 2.25 is just short of the globe's 2.35, so the model's
            // foot sinks in.
            using (shape.At(0, 0, 0, rz: angle))
            using (shape.At(0, 2.25f, .4f, s: size))
                build(shape);
        }
    }
}
