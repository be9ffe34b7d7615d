/*
 * Builds a scene above the clouds, a rainbow in separate pieces, and one cloud figure with two
 * moods. Heights scatters its floor of clouds with a seeded Random, so each build gives the same
 * picture as long as the draws keep their number and order. Rainbow makes one named part for each
 * slice of the arch, so that a slice can be handled by itself. SadCloud and GladCloud both go
 * through Cloud, which shares the body and eyes and then draws the mouth, and brows if sad.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The world above the clouds, and those who live there.</summary>
public static class SkySet
{
    /// <summary>
    /// Each piece covers 2 degrees, so 105 of them run from -15 to 195, a little past a half circle
    /// at both ends. Changing the count moves the far end alone and changes which part names exist.
    /// </summary>
    private const int RainbowPieces = 105;

    [ModelRecipe(VideosCommand.Models + "Heights", ModelKind.Set, ShortestEdge = .8f)]
    public static void Heights(Shape shape)
    {
        using var space = shape.AsInTheScene();
        using (shape.At(0, -22, 0))
            shape.SkyDome(Mix(Sky, White, .35f), Mix(Sky, Blue, .55f), cloudHeight: 4);
        using var coarse = shape.Detail(.6f);
        var random = new Random(5);
        using (shape.Finish(0, .3f))
        {
            shape.Quad(V(-50, -10, -32), V(0, 0, 45), V(100, 0, 0), White, 5);
            // Makes 7 rows of 15. Integer division gives the row and the remainder gives the
            // column.
            for (int i = 0; i < 105; i++)
            {
                // Rows lie further apart towards the back: before the random shift, row 0 is at z
                // 2, row 1 at -1.45 and row 6 at -32.2.
                float z = 2 - Pow(i / 15, 2) * .45f - i / 15 * 3 + random.Between(-1.5f, 1.5f);
                float size = random.Between(2.2f, 3.2f) * (1 - z / 70);
                // Spacing and size grow with distance, so that the far rows still fill the view.
                // Columns are 3.4 apart at z 2 and 6.8 apart at z -32.
                shape.Blob(
                    (i % 15 - 7 + random.Between(-.3f, .3f)) * (3.6f - z * .1f),
                    -9.6f,
                    z,
                    size * 1.2f,
                    size * .75f,
                    size,
                    Mix(White, i % 3 == 0 ? Pink : Sky, .3f)
                );
            }
        }
        foreach (int side in Sides)
            using (shape.At(side * 5.4f, -2, .6f, s: 1.35f, sx: side))
                shape.Puff();
        shape.Balloon(-19, 6.5f, -22, 1.7f, Red, Cream);
        shape.Balloon(15, 3, -30, 1.7f, Grape, Sun);
    }

    /// <summary>An arch of radius 5.2 from the scene's left to its right, in pieces for Reveal to show.</summary>
    [ModelRecipe(VideosCommand.Models + "Rainbow", Reach = .01f)]
    public static void Rainbow(Shape shape)
    {
        Vector3[] bands = [Red, Orange, Sun, Leaf, Blue, Grape];
        using var space = shape.AsInTheScene();
        using var bright = shape.Finish(0, .75f);
        for (int piece = 0; piece < RainbowPieces; piece++)
        {
            using var part = shape.Part($"Piece{piece}", free: true, shadow: false);
            // The bands go inwards from radius 5.85 in steps of .27, so the sixth lies at 4.5.
            foreach (var (index, colour) in bands.Index())
                shape.Tube(
                    .17f,
                    Mix(colour, White, .1f),
                    Arc(0, 0, 0, 5.85f - index * .27f, piece * 2 - 15, piece * 2 - 13, 1)
                );
        }
    }

    [ModelRecipe(VideosCommand.Models + "SadCloud")]
    public static void SadCloud(Shape shape) => Cloud(shape, Mix(Steel, Tyre, .2f), isGlad: false);

    [ModelRecipe(VideosCommand.Models + "GladCloud")]
    public static void GladCloud(Shape shape) => Cloud(shape, White, isGlad: true);

    private static void Cloud(Shape shape, Vector3 colour, bool isGlad)
    {
        using var part = shape.Part("Body", shadow: false);
        using var soft = shape.Finish(0, isGlad ? .5f : .11f);
        var face = new Skin(shape, default, V(1.25f, .95f, .9f), colour, cheek: P(.72f, -.2f));
        shape.Ball(-.35f, .72f, -.2f, .72f, colour);
        shape.Ball(.55f, .6f, -.2f, .6f, colour);
        // The puffs sit behind the middle of the face, at z -.1 and -.2, which leaves the front of
        // it free for the features.
        foreach (int side in Sides)
        {
            shape.Ball(side * 1.15f, -.15f, -.1f, .7f, colour);
            shape.Ball(side * 1.75f, -.35f, -.1f, .45f, colour);
        }
        face.Eyes(.42f, .12f, .18f, Blue);
        if (isGlad)
        {
            face.Smile(-.24f, .3f, .3f);
            return;
        }
        // This is the upper part of a circle, so the middle of the mouth, at -.28, is higher than
        // its ends at about -.4, and it turns down.
        face.Line(.035f, Ink, FlatArc(0, -.55f, .27f, 35, 145));
        // The inner ends of the brows are the higher ones, .53 against .41, which makes the look a
        // worried one.
        foreach (int side in Sides)
            face.Line(.035f, Ink, [P(side * .25f, .53f), P(side * .42f, .45f), P(side * .6f, .41f)]);
    }
}
