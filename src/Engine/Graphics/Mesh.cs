namespace Engine;

/// <summary>One corner of a triangle, with the light that was baked into it.</summary>
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Linear colour of the paint.</summary>
    public Vector3 Paint;

    /// <summary>How open to the sky, how much sun arrives, gloss and glow; each from 0 to 1.</summary>
    public Vector4 Light;

    /// <summary>Linear colour bounced from the surroundings.</summary>
    public Vector3 Bounce;

    /// <summary>Where a surface shader draws, for a face for instance.</summary>
    public Vector2 Uv;
}

/// <summary>Triangles that share one material, in the engine's left-handed space.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices, string material)
{
    public Vertex[] Vertices => vertices;

    /// <summary>Three for each triangle; Cross(b - a, c - a) points outwards.</summary>
    public int[] Indices => indices;

    /// <summary>The key of the material asset; empty for plain toy paint.</summary>
    public string Material => material;

    public Bounds Bounds { get; } =
        Bounds.Between(
            vertices.Aggregate(new Vector3(float.MaxValue), (least, v) => Vector3.Min(least, v.Position)),
            vertices.Aggregate(new Vector3(float.MinValue), (most, v) => Vector3.Max(most, v.Position))
        );
}
