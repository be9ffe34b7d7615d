/*
 * Models the hose's spray gun and a single link of hose. Gun opens the Body part and keeps it open
 * while Grip and then Head add to it, so the trigger, coupling and heads are nested in the body.
 * Head gives the three head builders a common frame in which they draw upright. Pieces under
 * StepColour are drawn white, and the rest have fixed colours.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Washing;

/// <summary>The spray gun, with its mouth at the origin and a head for each step, and one link of its hose.</summary>
public static class HoseModels
{
    /// <summary>What is painted with it takes the colour of the step.</summary>
    private const string StepColour = "Content/ZarpShopGame-Washing/Data/HoseHead";

    [ModelRecipe("Content/ZarpShopGame-Washing/Models/Gun", Detail = 1.3f)]
    public static void Gun(Shape shape)
    {
        using var paint = shape.Finish(.85f);
        using var body = shape.Part("Body", V(0, 0, -.7f), shadow: false);
        using (shape.Painted(StepColour))
            shape.Blob(0, 0, -.74f, .25f, .26f, .42f, White, 2.6f);
        shape.Ring(0, 0, -.4f, .17f, .06f, Cream);
        foreach (int side in Sides)
        {
            // The quarter turn makes the disc and star face outwards, to +X or -X. At .235 they
            // sit near the body's widest point, which is .25.
            using var flank = shape.At(side * .235f, 0, -.77f, ry: side * 90);
            shape.Disc(0, 0, 0, .16f, .06f, Cream);
            shape.Slab(0, 0, .035f, .04f, .015f, .02f, Sun, Star(.12f));
        }
        Grip(shape);
        Head(shape, "SoapHead", FoamCannon);
        Head(shape, "RinseHead", Rose);
        Head(shape, "DryHead", Blower);
    }

    /// <summary>It lies along +Z, and its round ends hide the joints.</summary>
    [ModelRecipe("Content/ZarpShopGame-Washing/Models/Link", Detail = 1.1f)]
    public static void Link(Shape shape)
    {
        using var paint = shape.Finish(.7f);
        using var link = shape.Part("Link", shadow: false);
        // The centre line is .22 long, so that is the spacing at which links meet end to end.
        shape.Tube(.1f, Pine, V(0, 0, 0), V(0, 0, .22f));
        shape.Blob(0, 0, .11f, .135f, .135f, .095f, Leaf, 2.6f);
    }

    private static void Grip(Shape shape)
    {
        using var slant = shape.At(0, -.12f, -.8f, rx: 22);
        shape.Box(0, -.27f, 0, .26f, .56f, .28f, .12f, Cream);
        using (shape.Painted(StepColour))
            shape.Drum(0, -.62f, 0, .18f, .13f, .05f, White);
        shape.Drum(0, -.72f, 0, .155f, .12f, .04f, Sun);
        // The trigger is opened inside the slant, so it leans with the grip.
        using (shape.Part("Trigger", free: true, shadow: false))
            shape.Tube(.06f, Sun, Curve(V(0, -.12f, .26f), V(0, -.26f, .18f), V(0, -.38f, .27f), 5));
        // An empty part, closed as soon as it is opened. It only marks a named place and direction
        // at the foot of the grip, turned by 90 on top of the slant.
        using (shape.At(0, -.66f, 0, rx: 90))
            shape.Part("Coupling", shadow: false).Dispose();
    }

    /// <summary>A head is modelled upright, with its mouth at the origin.</summary>
    private static void Head(Shape shape, string name, Action<Shape> build)
    {
        // The part is opened before the turn, so it keeps the gun's own axes and only what the
        // builder draws is turned. The turn takes Y to +Z, so a negative height lies back along
        // the gun.
        using var part = shape.Part(name, free: true, shadow: false);
        using var forwards = shape.At(0, 0, 0, rx: 90);
        build(shape);
    }

    private static void FoamCannon(Shape shape)
    {
        using (shape.Painted(StepColour))
            shape.Lathe(0, -.4f, 0, .04f, White, P(.12f, 0), P(.13f, .14f), P(.22f, .34f), P(0, .34f));
        // Eight balls stand 45 degrees apart. The number is even, so large and small still
        // alternate where the ring closes.
        for (int i = 0; i < 8; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 8);
            shape.Ball(.17f * cosine, -.04f, .17f * sine, i % 2 == 0 ? .105f : .08f, White);
        }
        shape.Drum(0, -.7f, -.26f, .09f, .1f, .04f, Cream);
        // Once the head is turned, -Z points up, so this tank ends up on top of the gun, .4 above
        // its axis.
        shape.Ball(0, -.7f, -.4f, .19f, Grape);
    }

    private static void Rose(Shape shape)
    {
        using (shape.Painted(StepColour))
            shape.Lathe(0, -.4f, 0, .05f, White, P(.11f, 0), P(.12f, .15f), P(.29f, .3f), P(0, .3f));
        shape.Drum(0, -.13f, 0, .32f, .13f, .055f, Cream);
        shape.Blob(0, 0, 0, .25f, .06f, .25f, Steel);
    }

    private static void Blower(Shape shape)
    {
        using (shape.Painted(StepColour))
            shape.Lathe(0, -.4f, 0, .05f, White, P(.15f, 0), P(.17f, .14f), P(.33f, .38f), P(0, .38f));
        // A ring is drawn round the Z axis, so it is turned to go round the upright axis of the
        // nozzle.
        using (shape.At(0, -.02f, 0, rx: 90))
            shape.Ring(0, 0, 0, .3f, .065f, Red);
        // This lies behind the gun's body, not at the mouth, but belongs to the head's part and so
        // comes and goes with it.
        shape.Drum(0, -1.24f, 0, .19f, .16f, .06f, Tyre);
    }
}
