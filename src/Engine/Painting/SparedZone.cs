namespace Engine;

/// <summary>A ball that paint keeps out of, such as around an eye.</summary>
public sealed class SparedZone
{
    [Saved]
    public MeshRenderer Part { get; set; } = null!;

    /// <summary>In the part's own space.</summary>
    [Saved]
    public Vector3 Centre { get; set; }

    [Saved]
    public float Radius { get; set; }

    /// <summary>From a point in the world, in the part's units; negative inside.</summary>
    internal float DistanceFrom(Vector3 point) => Vector3.Distance(Part.Transform.PointToLocal(point), Centre) - Radius;
}
