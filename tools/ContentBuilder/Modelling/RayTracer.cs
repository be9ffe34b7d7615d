/*
 * Sorts triangles into a tree of bounding boxes once, then answers ray queries against it. The
 * constructor copies what it needs into faces, so later changes to the shape do not reach the
 * tracer, and Build reorders those faces so that each leaf owns one unbroken run. Trace walks the
 * tree with its own stack and changes no field, which lets Remesher call it from parallel queries.
 */
namespace ContentBuilder.Modelling;

/// <summary>Finds what a ray meets among some of a shape's triangles, through a tree of boxes.</summary>
internal sealed class RayTracer
{
    private const int LeafSize = 4;

    private readonly Face[] _faces;
    private readonly Node[] _nodes;
    private int _nodeCount;

    /// <param name="glowBlocks">Lets what glows block the ray too, as it does the eye.</param>
    public RayTracer(Shape shape, IEnumerable<Triangle> triangles, bool glowBlocks = false)
    {
        _faces =
        [
            .. triangles
                .Select(t => (A: shape.Corners[t.A], B: shape.Corners[t.B].Position, C: shape.Corners[t.C].Position))
                .Where(t => glowBlocks || t.A.Coat.Glow < Baker.CastsNoShadow)
                .Select(t => new Face(t.A.Position, t.B - t.A.Position, t.C - t.A.Position, t.A.LinearColour)),
        ];
        // Each leaf holds at least one face, so n faces need at most 2n - 1 nodes.
        _nodes = new Node[_faces.Length * 2];
        if (_faces.Length > 0)
            Build(0, _faces.Length);
    }

    /// <summary>One of several directions spread evenly about an axis; a spread of 1 covers the hemisphere.</summary>
    public static Vector3 Spiral(Vector3 axis, int index, int count, float spread)
    {
        // Points spread evenly over a disc are lifted on to the hemisphere, so the directions
        // crowd towards the axis. The axis must have length 1. With 24 directions and a spread of
        // 1 the radius runs from about .144 to .990, so none lies flat on the surface.
        const float GoldenAngle = 2.399963f;
        var side = Vector3.Normalize(Vector3.Cross(axis, new Vector3(.83f, .31f, .46f)));
        float radius = MathF.Sqrt((index + .5f) / count) * spread;
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        return (side * cos + Vector3.Cross(axis, side) * sin) * radius + axis * MathF.Sqrt(1 - radius * radius);
    }

    /// <param name="anyWillDo">Stops at the first hit found, which need not be the nearest.</param>
    public Hit? Trace(Vector3 origin, Vector3 direction, float reach, bool anyWillDo = false)
    {
        // Each inner node takes one entry off and puts two on, so the stack grows by one for each
        // level of the tree.
        Span<int> waiting = stackalloc int[96];
        var inverse = Vector3.One / direction;
        int found = -1;
        waiting[0] = 0;
        for (int count = Math.Min(_nodeCount, 1); count > 0 && !(anyWillDo && found >= 0); )
        {
            int index = waiting[--count];
            ref readonly var node = ref _nodes[index];
            if (!node.IsCrossed(origin, inverse, reach))
                continue;
            if (node.Count == 0)
            {
                // The child likely to be nearer goes on last and so comes off first. A hit in it
                // shortens the reach, which often rules out the other child's box.
                bool lowFirst = direction[node.Axis] > 0;
                waiting[count++] = lowFirst ? node.High : index + 1;
                waiting[count++] = lowFirst ? index + 1 : node.High;
            }
            for (int i = node.First; i < node.First + node.Count; i++)
                if (_faces[i].Distance(origin, direction) is var distance and > 0 && distance < reach)
                    (found, reach) = (i, distance);
        }
        if (found < 0)
            return null;
        var face = _faces[found];
        // Corners run anticlockwise seen from outside, so this cross product points outwards, and
        // a ray that goes along with it is leaving the solid.
        return new Hit(reach, face.Colour, Vector3.Dot(Vector3.Cross(face.ToB, face.ToC), direction) > 0);
    }

    private int Build(int first, int count)
    {
        var faces = _faces.AsSpan(first, count);
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue),
            lowCentre = min,
            highCentre = max;
        foreach (var face in faces)
        {
            // The zero vector stands for corner A, from which the other two are measured.
            min = Vector3.Min(min, face.A + Vector3.Min(Vector3.Zero, Vector3.Min(face.ToB, face.ToC)));
            max = Vector3.Max(max, face.A + Vector3.Max(Vector3.Zero, Vector3.Max(face.ToB, face.ToC)));
            (lowCentre, highCentre) = (Vector3.Min(lowCentre, face.Centre), Vector3.Max(highCentre, face.Centre));
        }

        // The place is taken before the children are built, so that the low child lands at index +
        // 1, where Trace looks for it.
        int index = _nodeCount++;
        if (count <= LeafSize)
        {
            _nodes[index] = new Node(min, max, first, count, 0, 0);
            return index;
        }

        var size = highCentre - lowCentre;
        int axis =
            size.X > size.Y && size.X > size.Z ? 0
            : size.Y > size.Z ? 1
            : 2;
        // Moves the faces whose centres lie below the middle to the front: centres at 0, 1, 2, 3
        // and 10 split at 5, into four and one.
        int low = 0;
        for (int i = 0; i < count; i++)
        {
            if (faces[i].Centre[axis] >= (lowCentre + highCentre)[axis] / 2)
                continue;
            (faces[i], faces[low]) = (faces[low], faces[i]);
            low++;
        }
        // When the centres coincide, none falls below the middle. Halving the run keeps both sides
        // filled, so the recursion ends.
        if (low == 0 || low == count)
            low = count / 2;
        Build(first, low);
        _nodes[index] = new Node(min, max, 0, 0, Build(first + low, count - low), axis);
        return index;
    }

    public readonly record struct Hit(float Distance, Vector3 Colour, bool FromInside);

    private readonly record struct Face(Vector3 A, Vector3 ToB, Vector3 ToC, Vector3 Colour)
    {
        public Vector3 Centre => A + (ToB + ToC) / 3;

        /// <summary>Negative for a miss.</summary>
        public float Distance(Vector3 origin, Vector3 direction)
        {
            // The Möller-Trumbore test, where u and v are the weights of the second and third
            // corners. Both sides of a face count as hit.
            var across = Vector3.Cross(direction, ToC);
            float scale = 1 / Vector3.Dot(ToB, across);
            float u = Vector3.Dot(origin - A, across) * scale;
            // Written as a negated range so that NaN, which a ray parallel to the face can give,
            // also counts as a miss.
            if (u is not (>= 0 and <= 1))
                return -1;
            var up = Vector3.Cross(origin - A, ToB);
            float v = Vector3.Dot(direction, up) * scale;
            return v >= 0 && u + v <= 1 ? Vector3.Dot(ToC, up) * scale : -1;
        }
    }

    /// <summary>A leaf holds faces; any other node is followed by its low child.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int High, int Axis)
    {
        public bool IsCrossed(Vector3 origin, Vector3 inverse, float reach)
        {
            Vector3 toMin = (Min - origin) * inverse,
                toMax = (Max - origin) * inverse;
            Vector3 near = Vector3.MinNative(toMin, toMax),
                far = Vector3.MaxNative(toMin, toMax);
            // The ray is inside the box from the last entry to the first exit, within 0 and the
            // reach. The small allowance below keeps rounding from losing flat boxes, where the
            // two are equal.
            float enters = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            float leaves = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
            return enters <= leaves + 1e-5f;
        }
    }
}
