/*
 * Builds solid plates from flat outlines. Slab sweeps the filleted outline through back bevel,
 * wall and front bevel as one sheet, then closes both faces with triangles from Triangulate. The
 * faces join the sheet because both take corners from the local Point function, and AddCorner
 * welds equal ones.
 */
using static System.MathF;

namespace ContentBuilder.Modelling;

public static class Slabs
{
    /// <summary>A bevelled extrusion along Z of an anticlockwise outline with rounded corners.</summary>
    public static void Slab(
        this Shape shape,
        float x,
        float y,
        float z,
        float depth,
        float bevel,
        float round,
        Vector3 colour,
        params Vector2[] outline
    )
    {
        var rim = Paths.Fillet(shape, outline, round, closed: true);
        bevel = Min(bevel, depth / 2);
        int steps = shape.Steps(bevel);
        int front = 2 * steps + 1;
        shape.Sheet(rim.Count, front, colour, Point);

        // Pulled in by the whole bevel, the outline matches rows 0 and front, where cos is 0.
        // AddTriangle winds each face by its normals, so one order serves both.
        foreach (var triangle in Triangulate([.. rim.Select(edge => edge.Point - edge.Normal * bevel)]))
        foreach (int face in (int[])[0, front])
            shape.AddTriangle(CornerAt(triangle.A, face), CornerAt(triangle.B, face), CornerAt(triangle.C, face));

        (Vector3, Vector3) Point(int u, int v)
        {
            var (point, normal) = rim[u % rim.Count];
            // With 2 steps, rows 0 to 2 turn from -90 to 0 degrees at the back and rows 3 to 5
            // from 0 to 90 at the front; the wall spans rows 2 and 3.
            int half = v / (steps + 1);
            var (sin, cos) = SinCos((half - 1 + v % (steps + 1) / (float)steps) * PI / 2);
            float along = (half * 2 - 1) * (depth / 2 - bevel) + sin * bevel;
            var offset = new Vector3(point + normal * bevel * (cos - 1), along);
            return (new Vector3(x, y, z) + offset, new Vector3(normal * cos, sin));
        }

        int CornerAt(int u, int v)
        {
            var (position, normal) = Point(u, v);
            return shape.AddCorner(position, normal, colour);
        }
    }

    /// <summary>Clips ears, the shortest cut first. A bevel may fold the outline, so a poor ear is better than none.</summary>
    private static IEnumerable<Triangle> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count > 2)
        {
            // The 1000 outweighs cuts of ordinary length, so a false ear goes only when no true
            // one is left. Each pass drops one point: four points give two triangles.
            var ear = left.Select(
                    (tip, i) => new Triangle(left[(i + left.Count - 1) % left.Count], tip, left[(i + 1) % left.Count])
                )
                .MinBy(ear => Vector2.Distance(points[ear.A], points[ear.C]) + (IsEar(ear) ? 0 : 1000));
            yield return ear;
            left.Remove(ear.B);
        }

        bool IsEar(Triangle ear) => Turn(ear.A, ear.B, ear.C) >= 0 && !left.Exists(point => Holds(ear, point));
        bool Holds(Triangle t, int point) =>
            Min(Turn(t.A, t.B, point), Min(Turn(t.B, t.C, point), Turn(t.C, t.A, point))) > 1e-7f;
        float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);
    }
}
