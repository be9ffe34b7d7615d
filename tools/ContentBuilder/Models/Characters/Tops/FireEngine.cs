/*
 * Draws a fire engine whose ladder is a chain of parts: Turret, Ladder, Extension and Nozzle, each
 * opened inside the one before. Top holds these scopes to its end, so every piece is placed
 * relative to the piece that carries it. Rungs draws both ladder sections along +Z of whatever
 * frame is current.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class FireEngine
{
    public static void Gear(Shape shape) => shape.RoadGear(Red, -1.3f);

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Tail(-2);
        shape.Cab(Red, -.02f, V(1.7f, 1.1f, 1.05f));
        shape.Box(0, 1.45f, -1.3f, 2, 1.75f, 1.7f, .24f, Red);
        // A little larger than the body all round, so the stripe stands .025 proud of its sides.
        shape.Box(0, 1.36f, -1.3f, 2.05f, .15f, 1.75f, .07f, Cream);
        foreach (int side in Sides)
        {
            shape.Beacon("Beacon" + Rigging.SideName(side), V(side * .55f, 2.58f, .1f), Blue);
            using var place = shape.At(side * 1.01f, 1.86f, -1.3f, ry: 90);
            shape.Ring(0, 0, 0, .3f, .075f, Cream);
            shape.Ring(0, 0, 0, .16f, .075f, Cream);
            shape.Disc(0, 0, 0, .09f, .22f, Sun);
        }

        using var mount = shape.At(0, 2.3f, -1.55f);
        using var turret = shape.Part("Turret", free: true);
        shape.Drum(0, 0, 0, .48f, .22f, .08f, Steel);
        using (shape.SideOn())
            shape.Disc(0, .34f, 0, .2f, 1.25f, Sun);
        using var ladder = shape.Part("Ladder", V(0, .36f, 0));
        // Raised about the part's own pivot, so +Z from here on runs up the ladder at 42 degrees.
        using var raised = shape.At(0, .36f, 0, rx: -42);
        Rungs(shape, .52f, 1.7f);

        // It slides along its own Z.
        using var extension = shape.Part("Extension", free: true);
        using var above = shape.At(0, .04f, 1);
        // Narrower than the .52 below, so it runs between the lower rails.
        Rungs(shape, .4f, 1.7f);
        using var tip = shape.At(0, .1f, 1.6f);
        using var nozzle = shape.Part("Nozzle");
        shape.Ball(0, 0, 0, .17f, Red);
        // The nozzle is drawn along +Y; 122 degrees less the ladder's 42 leaves it 10 degrees
        // above level.
        using (shape.At(0, 0, 0, rx: 122))
            shape.Lathe(0, 0, 0, .04f, Sun, P(.12f, 0), P(.08f, .36f), P(.15f, .4f), P(.15f, .5f), P(0, .5f));
    }

    private static void Rungs(Shape shape, float halfWidth, float length)
    {
        using var bright = shape.Finish(.8f, .11f);
        foreach (int side in Sides)
            shape.Tube(.085f, White, V(side * halfWidth, 0, -.1f), V(side * halfWidth, 0, length));
        // A length of 1.7 gives four rungs, at .1, .6, 1.1 and 1.6.
        for (float z = .1f; z < length; z += .5f)
            shape.Tube(.06f, White, V(-halfWidth, 0, z), V(halfWidth, 0, z));
    }
}
