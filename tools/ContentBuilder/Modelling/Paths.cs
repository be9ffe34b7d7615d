/*
 * Samples curves and outlines as lists of points, and rounds the corners of such paths. The curves
 * and the rounded corners both take their even steps from Fractions. Star and Oblong run
 * anticlockwise, which makes the right-hand normals that Fillet adds point outwards.
 */
using static System.MathF;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Modelling;

/// <summary>Lines for tubes to follow and outlines for slabs.</summary>
public static class Paths
{
    /// <summary>A curve from a to b that bends towards the pull.</summary>
    public static Vector3[] Curve(Vector3 a, Vector3 pull, Vector3 b, int n = 10) =>
        [.. Fractions(n).Select(t => Mix(Mix(a, pull, t), Mix(pull, b, t), t))];

    /// <summary>Part of a circle that faces +Z; the angles are degrees anticlockwise from +X.</summary>
    public static Vector3[] Arc(float x, float y, float z, float r, float from, float to, int n = 12) =>
        [.. FlatArc(x, y, r, from, to, n).Select(point => new Vector3(point, z))];

    /// <summary>
    /// Gives n + 1 points, both ends included, so a full turn repeats its first point.
    /// </summary>
    public static Vector2[] FlatArc(float x, float y, float r, float from, float to, int n = 12) =>
        [.. Fractions(n).Select(t => float.Lerp(from, to, t) * Deg).Select(a => P(x + r * Cos(a), y + r * Sin(a)))];

    /// <summary>
    /// Starts at the top; 5 points give 10 corners, 36 degrees apart, at r and r * inner by turns.
    /// </summary>
    public static Vector2[] Star(float r, float inner = .52f, int points = 5) =>
        [
            .. Enumerable
                .Range(0, points * 2)
                .Select(i => P(-Sin(i * PI / points), Cos(i * PI / points)) * r * (i % 2 == 0 ? 1 : inner)),
        ];

    public static Vector2[] Oblong(float w, float h) =>
        [P(-w / 2, -h / 2), P(w / 2, -h / 2), P(w / 2, h / 2), P(-w / 2, h / 2)];

    /// <summary>Replaces each corner of a path with a curve, and gives every point its right-hand normal.</summary>
    internal static List<(Vector2 Point, Vector2 Normal)> Fillet(Shape shape, Vector2[] path, float round, bool closed)
    {
        List<(Vector2, Vector2)> rounded = [];
        for (int i = 0; i < path.Length; i++)
        {
            var corner = path[i];
            var back = path[(i + path.Length - 1) % path.Length] - corner;
            var ahead = path[(i + 1) % path.Length] - corner;
            // The ends of an open path have one neighbour, so they stay sharp and take the normal
            // of their only edge.
            if (!closed && (i == 0 || i == path.Length - 1))
            {
                rounded.Add((corner, RightOf(i == 0 ? ahead : -back)));
                continue;
            }

            // Stays below half of the shorter edge, so that the cuts of two neighbouring corners
            // cannot meet: a round of .3 between edges of 1 and .4 becomes .1996.
            float cut = Min(Max(round, .002f), Min(back.Length(), ahead.Length()) * .499f);
            (back, ahead) = (Vector2.Normalize(back), Vector2.Normalize(ahead));
            // A straight run gives 0 and a right angle 1. The clamp keeps rounding errors out of
            // Acos, which would return NaN.
            float quarterTurns = Acos(Math.Clamp(-Vector2.Dot(back, ahead), -1, 1)) / (PI / 2);
            int steps = Math.Max(1, (int)Round(shape.Steps(cut > .25f ? cut * 2.5f : cut) * quarterTurns));
            // A quadratic curve with the corner itself as its pull; the normal follows the curve's
            // direction, from the edge behind at t = 0 to the edge ahead at t = 1.
            foreach (float t in Fractions(steps))
                rounded.Add(
                    (corner + (back * (1 - t) * (1 - t) + ahead * t * t) * cut, RightOf(ahead * t - back * (1 - t)))
                );
        }
        return rounded;
    }

    private static Vector2 RightOf(Vector2 direction) => Vector2.Normalize(P(direction.Y, -direction.X));

    private static IEnumerable<float> Fractions(int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => i / (float)steps);
}
