/*
 * Builds the sign from two stacked boards, two studs and a row of letters made of tubes. Letters
 * are data: a left edge, a colour and a list of strokes, drawn in a space where the baseline is y
 * = 0 and capitals are 1 high. Build then moves that space onto the board and gives each letter
 * its part.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Title;

/// <summary>The "Zarp Shop" sign. Each letter is a part, so that they can hop one after the other.</summary>
public static class Sign
{
    private const float Stroke = .135f;

    public static void Build(Shape shape)
    {
        shape.Slab(0, 0, 0, .4f, .16f, .9f, Sun, Oblong(8.5f, 2.3f));
        shape.Slab(0, 0, .18f, .16f, .06f, .75f, Mix(Blue, Ink, .22f), Oblong(8.05f, 1.88f));
        foreach (int side in Sides)
            shape.Ball(side * 3.76f, 0, .26f, .09f, Sun);

        // Shared by both letters of this shape. Each inner array becomes one unbroken tube, so
        // curves that must join are spread into a single array.
        Vector3[][] p = [Line(0, .58f, 0, -.33f), Bowl(.3f)];
        (float X, Vector3 Colour, Vector3[][] Strokes)[] letters =
        [
            (0, Sun, [Line(0, 1, .62f, 1), Line(.62f, 1, 0, 0), Line(0, 0, .62f, 0)]),
            (.93f, White, [Bowl(.29f), Line(.59f, .58f, .59f, 0)]),
            (1.88f, White, [Line(0, .58f, 0, 0), Arc(.3f, .28f, 0, .3f, 180, 85, 6)]),
            (2.55f, White, p),
            (
                3.62f,
                Sun,
                [
                    [.. Arc(.24f, .76f, 0, .25f, 35, 250, 9), .. Arc(.24f, .24f, 0, .26f, 70, -150, 9)],
                ]
            ),
            (4.48f, White, [Line(0, 1, 0, 0), [.. Arc(.23f, .35f, 0, .23f, 180, 0, 8), V(.46f, 0, 0)]]),
            (5.27f, White, [Bowl(.29f)]),
            (6.2f, White, p),
        ];
        using var glossy = shape.Finish(.7f, .22f);
        foreach (var (index, letter) in letters.Index())
        {
            // The row runs from 0 to about 6.79, so taking off 3.39 centres it on the board.
            using var placed = shape.At(letter.X - 3.39f, -.36f, .36f);
            // Numbered from 1 along the row, with no number for the gap between the words. The
            // pivot is near the middle of the letter's foot.
            using var part = shape.Part($"Letter{index + 1}", V(.3f, 0, 0));
            foreach (var stroke in letter.Strokes)
                shape.Tube(Stroke, letter.Colour, stroke);
        }
    }

    private static Vector3[] Line(float x0, float y0, float x1, float y1) => [V(x0, y0, 0), V(x1, y1, 0)];

    /// <summary>
    /// The height of the centre equals the radius, so the ring rests on the baseline.
    /// </summary>
    private static Vector3[] Bowl(float x) => Arc(x, .29f, 0, .29f, 0, 360, 20);
}
