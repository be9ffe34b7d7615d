namespace Engine;

/// <summary>Spreads points evenly over meshes of any shape. The same meshes always give the same points.</summary>
internal static class SpotScatter
{
    private const int TriesPerSpot = 6;

    // What sees less of the sky than this is buried in another part.
    private const float LeastOpenness = 0.08f;

    public static List<(Vector3 Position, Vector3 Normal)> Over(IReadOnlyList<Mesh> meshes, float spacing)
    {
        List<(Vector3 Position, Vector3 Normal)> kept = [];
        foreach (var candidate in Candidates(meshes, spacing * spacing / TriesPerSpot))
            if (!IsCrowded(kept, candidate.Position, spacing))
                kept.Add(candidate);
        return kept;
    }

    /// <summary>A number from 0 to 1 that looks random but depends on the seed alone.</summary>
    public static float Noise(int seed)
    {
        uint bits = (uint)seed * 0x9E3779B9;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        return ((bits ^ (bits >> 13)) & 0xFFFFFF) / (float)0x1000000;
    }

    private static bool IsCrowded(List<(Vector3 Position, Vector3 Normal)> kept, Vector3 position, float spacing)
    {
        // Neighbours in the list are mostly neighbours in space, so a clash is found soonest from the end.
        for (int i = kept.Count - 1; i >= 0; i--)
            if (Vector3.DistanceSquared(kept[i].Position, position) < spacing * spacing)
                return true;
        return false;
    }

    private static IEnumerable<(Vector3 Position, Vector3 Normal)> Candidates(
        IReadOnlyList<Mesh> meshes,
        float areaEach
    )
    {
        float area = areaEach / 2;
        int seed = 0;
        foreach (var mesh in meshes)
        {
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            for (int i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                if (a.Light.X + b.Light.X + c.Light.X < 3 * LeastOpenness)
                    continue;
                var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
                for (area += Vector3.Cross(ab, ac).Length() / 2; area >= areaEach; area -= areaEach)
                {
                    var (u, v) = (Noise(++seed), Noise(++seed));
                    (u, v) = u + v > 1 ? (1 - u, 1 - v) : (u, v);
                    var normal = a.Normal * (1 - u - v) + b.Normal * u + c.Normal * v;
                    yield return (a.Position + ab * u + ac * v, Vector3.Normalize(normal));
                }
            }
        }
    }
}
