/*
 * Draws a helicopter: Gear makes the skids and their legs, Top the cabin, tail and two rotors.
 * Each skid is drawn inside its side's paw and goes with it. The tail and main rotor are placed by
 * numbers that follow from the boom and mast, so a change to either means moving its rotor too.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

internal static class Helicopter
{
    public static void Gear(Shape shape)
    {
        foreach (int side in Sides)
        {
            using var paw = shape.Paw(side, V(.45f, .7f, 0));
            float x = side * 1.15f;
            // The added first point makes the straight runner; the curve then turns its front end
            // up.
            shape.Tube(
                .12f,
                Red,
                [V(x, .12f, -1.25f), .. Curve(V(x, .12f, .9f), V(x, .12f, 1.4f), V(x, .42f, 1.55f), 5)]
            );
            foreach (int end in Sides)
                shape.Tube(
                    .085f,
                    Steel,
                    Curve(V(side * .6f, .75f, end * .6f), V(x, .7f, end * .6f), V(x, .15f, end * .6f), 5)
                );
        }
    }

    public static void Top(Shape shape)
    {
        shape.Bumper(1.2f);
        shape.Blob(0, 1.85f, -.42f, .9f, .88f, 1.08f, Teal);
        foreach (int side in Sides)
            using (shape.At(side * .79f, 2.12f, -.35f, ry: side * 90, rx: -18))
            {
                shape.Ring(0, 0, 0, .33f, .07f, Cream);
                shape.Blob(0, 0, 0, .33f, .33f, .14f, Sky);
            }

        // The boom is drawn up +Y and laid back 78 degrees, so its 1.75 length ends near z -2.71,
        // beside the tail rotor.
        using (shape.At(0, 1.8f, -1, rx: -78))
        {
            shape.Lathe(0, 0, 0, .15f, Teal, P(0, 0), P(.52f, 0), P(.15f, 1.75f), P(0, 1.75f));
            shape.Lathe(0, .85f, 0, .03f, Cream, P(.3f, 0), P(.365f, 0), P(.32f, .22f), P(.25f, .22f));
        }
        using (shape.SideOn())
            shape.Slab(2.5f, 2.05f, 0, .16f, .07f, .16f, Teal, P(-.25f, 0), P(.25f, 0), P(.5f, .85f), P(.15f, .85f));
        // Propellers face +Z as drawn, so this quarter turn points the tail rotor out to the side.
        using (shape.At(-.2f, 2.5f, -2.72f, ry: -90))
            shape.Propeller("TailRotor", 4, .68f, Red, Cream);

        shape.Blob(0, 2.7f, -.4f, .34f, .14f, .34f, Cream);
        shape.Drum(0, 2.6f, -.4f, .12f, .65f, .05f, Steel);
        // The mast's top, 2.6 + .65, which makes it the rotor's pivot.
        using var place = shape.At(0, 3.25f, -.4f);
        using var rotor = shape.Part("Rotor", free: true);
        shape.Blob(0, .03f, 0, .27f, .18f, .27f, Cream);
        // Blades lie at 15, 105, 195 and 285 degrees. The turn round the mast has a frame of its
        // own, so the lift of 5 degrees and the twist of 14 inside it follow each blade's own
        // axes.
        for (int blade = 0; blade < 4; blade++)
            using (shape.At(0, 0, 0, ry: 15 + blade * 90))
            using (shape.At(0, 0, 0, rz: 5, rx: 14))
            using (shape.Detail(.7f))
            {
                shape.Blob(1.1f, 0, 0, 1, .07f, .26f, Red, 2.8f);
                shape.Blob(1.85f, 0, 0, .32f, .078f, .26f, Cream, 2.4f);
            }
    }
}
