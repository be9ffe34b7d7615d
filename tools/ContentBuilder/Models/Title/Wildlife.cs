/*
 * Models a bird and a butterfly, both facing +Z, as two separate recipes. Each opens a Body part
 * that stays open for the whole method, and the wings are parts nested in it, so they follow the
 * body while they beat. Paired features are drawn once per side, with side as the sign of x and of
 * the turn. Eye and WingName serve both creatures, so a change to them shows in both.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Title;

/// <summary>The small creatures that pass by. Each wing is a part hinged where it joins the body.</summary>
public static class Wildlife
{
    [ModelRecipe("Content/Title/Models/Bird", Detail = .8f, Reach = .3f)]
    public static void Bird(Shape shape)
    {
        using var body = shape.Part("Body", shadow: false);
        using var bright = shape.Finish(gloss: .4f, glow: .18f);
        // The large round forms get a finer cut than the small pieces around them.
        using (shape.Detail(1.7f))
        {
            shape.Blob(0, 0, -.05f, .36f, .34f, .46f, Sun);
            shape.Blob(0, -.13f, .16f, .28f, .25f, .3f, Cream);
            shape.Ball(0, .24f, .34f, .33f, Sun);
        }
        shape.Blob(0, .19f, .68f, .1f, .06f, .16f, Orange);
        shape.Blob(0, .12f, .64f, .07f, .04f, .11f, Red);
        // One loop makes both the tail and the crest. The tail's feathers tilt by 2, 22 and 42
        // degrees and also spread sideways; the crest's tilt by -54, -22 and 10 in one plane.
        foreach (int fan in (int[])[-1, 0, 1])
        {
            using (shape.At(0, .06f, -.36f, rx: 22 + fan * 20, ry: fan * 12))
                shape.Blob(0, 0, -.25f, .1f, .07f, .27f, Teal);
            using (shape.At(0, .52f, .33f, rx: -22 + fan * 32))
                shape.Blob(0, .09f, 0, .04f, .12f, .045f, Teal);
        }

        foreach (int side in Sides)
        {
            // Placed at the head's centre and then turned, so the eye swings round the head and
            // faces outwards. Moving the head means changing this point and the cheek's below.
            using (shape.At(0, .24f, .34f, ry: side * 44))
                Eye(shape, 0, .07f, .27f, .115f);
            using (shape.At(0, .24f, .34f, rx: 20, ry: side * 60))
                shape.Blob(0, 0, .305f, .08f, .06f, .035f, Pink);
            // The placement comes before the part, which puts the hinge at the shoulder. Each
            // feather's centre and half length shrink together, as .34 with .36 and .30 with .32,
            // so the inner ends all reach .02 past the hinge and no gap opens there.
            using (shape.At(side * .28f, .06f, -.06f))
            using (shape.Part(WingName(side), free: true, shadow: false))
                for (int feather = 0; feather < 3; feather++)
                    using (shape.At(0, 0, 0, ry: side * (feather * 24 - 6)))
                        shape.Blob(
                            side * (.34f - feather * .04f),
                            0,
                            0,
                            .36f - feather * .04f,
                            .055f,
                            .14f,
                            Mix(Orange, Red, feather * .4f)
                        );
        }
    }

    [ModelRecipe("Content/Title/Models/Butterfly", Detail = .9f, Reach = .12f)]
    public static void Butterfly(Shape shape)
    {
        using var body = shape.Part("Body", shadow: false);
        shape.Blob(0, -.07f, 0, .06f, .19f, .06f, Grape);
        shape.Ball(0, .17f, .02f, .11f, Grape);
        shape.Tube(.008f, Ink, Arc(0, .155f, .122f, .035f, 215, 325, 4));
        foreach (int side in Sides)
        {
            Eye(shape, side * .045f, .19f, .105f, .04f);
            shape.Tube(
                .011f,
                Grape,
                Curve(V(side * .03f, .26f, 0), V(side * .04f, .38f, 0), V(side * .11f, .41f, 0), 4)
            );
            shape.Ball(side * .11f, .41f, 0, .03f, Sun);
            // No placement is opened first, so the wings hinge on the body's middle line.
            using (shape.Part(WingName(side), free: true, shadow: false))
            using (shape.Finish(gloss: .3f, glow: .2f))
            {
                // A lobe points up before it is turned. At 58 degrees it leans outwards and up, at
                // 132 outwards and down, and the sign of side mirrors it.
                Lobe(shape, side * -58, .25f, Orange, Cream);
                Lobe(shape, side * -132, .18f, Sun, Red);
            }
        }
    }

    /// <summary>
    /// Left is the creature's own left: as it faces +Z, that is +X.
    /// </summary>
    private static string WingName(int side) => side > 0 ? "LeftWing" : "RightWing";

    private static void Eye(Shape shape, float x, float y, float z, float size)
    {
        using var place = shape.At(x, y, z, s: size);
        using var gleam = shape.Finish(gloss: .8f, glow: .25f);
        // The layers reach further forward in turn, to .65, .8 and .88, so the pupil shows in
        // front of the white and the glint in front of both. The glint is not mirrored, so both
        // eyes seem lit from the same side.
        shape.Blob(0, 0, 0, 1, 1.15f, .65f, White);
        shape.Blob(0, 0, .35f, .66f, .78f, .45f, Ink);
        shape.Ball(-.2f, .3f, .68f, .2f, White);
    }

    private static void Lobe(Shape shape, float angle, float size, Vector3 colour, Vector3 spot)
    {
        using var place = shape.At(0, 0, -.03f, rz: angle, s: size);
        shape.Blob(0, 1.05f, 0, .72f, 1, .08f, colour);
        // Thicker than the lobe, .13 against .08, so the spot shows on both faces of the wing.
        shape.Blob(0, 1.35f, 0, .34f, .38f, .13f, spot);
    }
}
