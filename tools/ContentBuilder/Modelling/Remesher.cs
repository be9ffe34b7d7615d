namespace ContentBuilder.Modelling;

/// <summary>Changes a shape's triangles without changing how it looks from outside.</summary>
internal static class Remesher
{
    /// <summary>Cuts the triangles at the given edges, each of which names the corner at its middle.</summary>
    public static void Split(Shape shape, Dictionary<(int, int), int> middles)
    {
        List<Triangle> pieces = [];
        shape.Triangles.ForEach(Cut);
        shape.Triangles = pieces;

        void Cut(Triangle triangle)
        {
            var (longest, length) = (-1, 0f);
            for (int i = 0; i < 3; i++)
            {
                var (a, b) = (triangle[i], triangle[i + 1]);
                if (middles.ContainsKey(Shape.Edge(a, b)) && shape.Distance(a, b) > length)
                    (longest, length) = (i, shape.Distance(a, b));
            }
            if (longest < 0)
            {
                pieces.Add(triangle);
                return;
            }
            int middle = middles[Shape.Edge(triangle[longest], triangle[longest + 1])];
            Cut(new Triangle(triangle[longest], middle, triangle[longest + 2]));
            Cut(new Triangle(middle, triangle[longest + 1], triangle[longest + 2]));
        }
    }

    /// <summary>Delaunay flips on flat faces: long thin triangles would smear the light into streaks.</summary>
    public static void FlipSlivers(Shape shape)
    {
        var triangles = shape.Triangles;
        int[] flat = [.. Enumerable.Range(0, triangles.Count).Where(index => IsFlat(triangles[index]))];
        for (int round = 0; round < 12; round++)
        {
            Dictionary<(int, int), (int Index, int Apex)> sides = [];
            HashSet<int> flipped = [];
            foreach (int index in flat)
                for (int i = 0; i < 3 && !flipped.Contains(index); i++)
                {
                    var (a, b, apex) = (triangles[index][i], triangles[index][i + 1], triangles[index][i + 2]);
                    sides[(a, b)] = (index, apex);
                    if (!sides.TryGetValue((b, a), out var other) || flipped.Contains(other.Index))
                        continue;
                    if (Cotangent(apex, a, b) + Cotangent(other.Apex, a, b) > -.02f)
                        continue;
                    triangles[index] = new Triangle(a, other.Apex, apex);
                    triangles[other.Index] = new Triangle(b, apex, other.Apex);
                    flipped.UnionWith([index, other.Index]);
                }
            if (flipped.Count == 0)
                return;
        }

        bool IsFlat(Triangle t) => FaceAlike(t.A, t.B) && FaceAlike(t.A, t.C);
        bool FaceAlike(int a, int b) => Vector3.Dot(shape.Corners[a].Normal, shape.Corners[b].Normal) > .99999f;

        float Cotangent(int apex, int a, int b)
        {
            var toA = shape.Corners[a].Position - shape.Corners[apex].Position;
            var toB = shape.Corners[b].Position - shape.Corners[apex].Position;
            return Vector3.Dot(toA, toB) / (Vector3.Cross(toA, toB).Length() + 1e-9f);
        }
    }

    /// <summary>
    /// Drops the triangles that lie wholly under the ground, y = 0, where the set hides them from wherever it may be
    /// seen: above the ground and in front. A corner is hidden when, on each sight line from it up to a few degrees
    /// above the horizon and well to either side, an eye at the height of a child's would see something else first.
    /// </summary>
    public static void DropUnderground(Shape shape)
    {
        const float Below = -.01f;
        const float EyeHeight = 2;
        var tracer = new RayTracer(shape, shape.Triangles);
        Vector3[] sights =
        [
            .. from rise in (float[])[5, 15, 35, 60, 90]
            from turn in (float[])[-40, -20, 0, 20, 40]
            select Sight(rise * MathF.PI / 180, turn * MathF.PI / 180),
        ];
        bool[] hidden =
        [
            .. shape
                .Corners.AsParallel()
                .AsOrdered()
                .Select(corner => corner.Position.Y < Below && sights.All(sight => IsHiddenAlong(corner, sight))),
        ];
        shape.Triangles = [.. shape.Triangles.Where(t => !(hidden[t.A] && hidden[t.B] && hidden[t.C]))];

        static Vector3 Sight(float rise, float turn) =>
            new(MathF.Sin(turn) * MathF.Cos(rise), MathF.Sin(rise), MathF.Cos(turn) * MathF.Cos(rise));

        bool IsHiddenAlong(Corner corner, Vector3 sight)
        {
            float distance = (EyeHeight - corner.Position.Y) / sight.Y;
            return tracer.Trace(corner.Position + sight * distance, -sight, distance) is { FromInside: false } seen
                && seen.Distance < distance - .02f;
        }
    }

    /// <summary>
    /// Drops the triangles of the still parts that no eye along the shape's <see cref="Shape.Sights"/> can see: those
    /// that face away from every eye, and those that the still parts hide from each. The still parts are what lies
    /// outside any part and the parts straight under it that are not free; the others may move, so they keep all of
    /// theirs and hide nothing. A margin of two triangles stays round whatever is seen, so that no sliver between the
    /// points tried opens.
    /// </summary>
    public static void DropUnseen(Shape shape)
    {
        const float Spacing = .25f;
        const float Lift = .01f;
        const int Margin = 2;
        var eyes = shape.Sights.SelectMany(path => Along(path)).ToArray();
        var still = shape.Triangles.Where(t => IsStill(shape.PartOf(t))).ToArray();
        var tracer = new RayTracer(shape, still, glowBlocks: true);
        bool[] seen = [.. shape.Triangles.AsParallel().AsOrdered().Select(IsSeen)];

        for (int ring = 0; ring < Margin; ring++)
        {
            var near = shape
                .Triangles.Where((_, i) => seen[i])
                .SelectMany(t => new[] { t.A, t.B, t.C })
                .Select(corner => shape.Corners[corner].Position)
                .ToHashSet();
            for (int i = 0; i < seen.Length; i++)
                seen[i] |= Enumerable
                    .Range(0, 3)
                    .Any(k => near.Contains(shape.Corners[shape.Triangles[i][k]].Position));
        }
        shape.Triangles = [.. shape.Triangles.Where((_, i) => seen[i])];

        bool IsStill(ShapePart part) => part.Parent is null || (part.Parent.Parent is null && !part.IsFree);

        IEnumerable<Vector3> Along(Vector3[] path)
        {
            yield return path[0];
            for (int i = 1; i < path.Length; i++)
            {
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(path[i - 1], path[i]) / Spacing));
                for (int step = 1; step <= steps; step++)
                    yield return Vector3.Lerp(path[i - 1], path[i], step / (float)steps);
            }
        }

        bool IsSeen(Triangle triangle)
        {
            var first = shape.Corners[triangle.A];
            // A material may show both sides.
            if (!IsStill(first.Coat.Part) || first.Coat.Material != "")
                return true;
            var a = first.Position;
            var (toB, toC) = (shape.Corners[triangle.B].Position - a, shape.Corners[triangle.C].Position - a);
            var outwards = Vector3.Normalize(Vector3.Cross(toB, toC));
            if (!float.IsFinite(outwards.X))
                return true;
            float longest = MathF.Max(toB.Length(), MathF.Max(toC.Length(), (toC - toB).Length()));
            int cuts = Math.Max(1, (int)MathF.Ceiling(longest / Spacing));
            for (int i = 0; i <= cuts; i++)
            for (int j = 0; i + j <= cuts; j++)
            {
                var point = a + (toB * i + toC * j) / cuts + outwards * Lift;
                foreach (var eye in eyes)
                {
                    var sight = eye - point;
                    float distance = sight.Length();
                    if (
                        Vector3.Dot(sight, outwards) > 0
                        && tracer.Trace(point, sight / distance, distance, true) is null
                    )
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>Drops triangles inside other solids of their own part. Other parts may move away, so they hide nothing.</summary>
    /// <param name="mayBeBuried">Spares the test for corners that are known to be in the open.</param>
    public static void DropBuried(Shape shape, Func<int, bool> mayBeBuried)
    {
        var tracers = shape
            .Triangles.GroupBy(shape.PartOf)
            .ToDictionary(part => part.Key, part => new RayTracer(shape, part));
        bool[] buried =
        [
            .. shape.Corners.AsParallel().AsOrdered().Select((corner, i) => mayBeBuried(i) && IsBuried(corner)),
        ];

        // A margin of one triangle stays, so that no pinholes open along the seams.
        foreach (var (a, b) in shape.Edges().Where(edge => buried[edge.A] != buried[edge.B]).ToArray())
            buried[a] = buried[b] = false;
        shape.Triangles = [.. shape.Triangles.AsParallel().AsOrdered().Where(triangle => !IsHidden(triangle))];

        bool IsHidden(Triangle triangle) =>
            buried[triangle.A]
            && buried[triangle.B]
            && buried[triangle.C]
            && Enumerable.Range(0, 3).All(i => IsBuriedAcross(triangle[i], triangle[i + 1], triangle[i + 2]));

        bool IsBuriedAcross(int apex, int a, int b)
        {
            var middle = Corner.Between(shape.Corners[a], shape.Corners[b]);
            return IsBuried(middle) && IsBuried(Corner.Between(shape.Corners[apex], middle));
        }

        bool IsBuried(Corner corner)
        {
            const int Rays = 24;
            if (!tracers.TryGetValue(corner.Coat.Part, out var tracer))
                return false;
            int fromInside = 0;
            for (int i = 0; i < Rays; i++)
            {
                var hit = tracer.Trace(
                    corner.Position + corner.Normal * .012f,
                    RayTracer.Spiral(corner.Normal, i, Rays, 1),
                    4
                );
                if (hit is null)
                    return false;
                fromInside += hit.Value.FromInside ? 1 : 0;
            }
            return fromInside > Rays * .3f;
        }
    }
}
