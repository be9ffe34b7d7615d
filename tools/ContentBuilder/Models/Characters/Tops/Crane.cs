/*
 * Draws a crane whose moving parts form a chain: Turret holds Boom, Boom holds the hoist, and the
 * hoist holds Rope and Hook. The scopes in Top stay open to its end, so Hoist must be called last,
 * while they are still open. Foot and Tip are side-on points, where +X is the rear, and fix the
 * boom, its pivots and the hoist alike.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class Crane
{
    private static readonly Vector2 Foot = P(.65f, 2.35f);
    private static readonly Vector2 Tip = P(-1.8f, 4.35f);

    public static void Gear(Shape shape) => shape.RoadGear(Grape, -.86f);

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Tail();
        shape.Cab(Grape, -.5f, V(1.5f, .95f, 1.3f));

        using var turret = shape.Part("Turret", V(0, 2.4f, -Foot.X), free: true);
        shape.Drum(0, 2.36f, -Foot.X, .52f, .2f, .07f, Cream);
        shape.Box(0, 2.72f, -1.35f, 1.05f, .56f, .75f, .16f, Tyre);
        shape.Box(0, 2.72f, -1.35f, 1.09f, .16f, .79f, .07f, Sun);

        // Upright turns the side-on point into a pivot of (0, 2.55, -.65), level with the boom's
        // foot.
        using var boom = shape.Part("Boom", Rigging.Upright(Foot + P(0, .2f)));
        foreach (int side in Sides)
            using (shape.SideOn(side * .21f))
                Lattice(shape);
        using (shape.SideOn())
        {
            shape.Disc(Tip.X, Tip.Y, 0, .3f, .6f, Red);
            shape.Disc(Tip.X, Tip.Y, 0, .12f, .72f, Cream);
            shape.Disc(Foot.X, Foot.Y + .3f, 0, .3f, .7f, Red);
        }
        Hoist(shape);
    }

    private static void Lattice(Shape shape)
    {
        const int Braces = 6;
        var (upperFoot, upperTip) = (V(Foot.X + .2f, Foot.Y + .52f, 0), V(Tip.X + .08f, Tip.Y + .14f, 0));
        var (lowerFoot, lowerTip) = (V(Foot.X - .3f, Foot.Y + .14f, 0), V(Tip.X - .04f, Tip.Y - .16f, 0));
        shape.Tube(.085f, Grape, upperFoot, upperTip);
        shape.Tube(.085f, Grape, lowerFoot, lowerTip);
        // Even knots lie on the upper rail and odd ones on the lower, giving a zigzag. Dividing by
        // 7 stops the last knot a seventh short of the tip.
        for (int i = 0; i < Braces; i++)
            shape.Tube(.05f, Cream, Knot(i), Knot(i + 1));

        Vector3 Knot(int i) =>
            i % 2 == 0 ? Mix(upperFoot, upperTip, i / (Braces + 1f)) : Mix(lowerFoot, lowerTip, i / (Braces + 1f));
    }

    /// <summary>The rope is one unit long: scale it and lower the hook by as much to pay it out.</summary>
    private static void Hoist(Shape shape)
    {
        // Side-on X is negated to give Z, which puts the hoist at 1.8 + .24, just ahead of the
        // tip.
        using var place = shape.At(0, Tip.Y, .24f - Tip.X);
        using var hoist = shape.Joint("Hoist", free: true);
        // Rope closes before Hook opens, so stretching the rope does not stretch the hook. The
        // rope hangs from its pivot and so grows downwards: at scale 2 the hook has to drop by 1.
        using (shape.Part("Rope", free: true))
            shape.Drum(0, -1, 0, .04f, 1, .01f, Tyre);

        using var hook = shape.Part("Hook", V(0, -1, 0), free: true);
        shape.Ball(0, -1, 0, .21f, Red);
        // The shank starts at -1.58 + .5, inside the ball, which hides its end.
        using (shape.At(0, -1.58f, 0, ry: 55))
            shape.Tube(.095f, Steel, [V(0, .5f, 0), .. Arc(0, 0, 0, .3f, 75, -190)]);
    }
}
