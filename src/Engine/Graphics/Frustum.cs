using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The six planes around what a camera sees, each facing inwards.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Plane> _planes;

    /// <summary>The planes come out in the space that the matrix starts from.</summary>
    public Frustum(in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        for (int axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = new Plane(columns[3] + columns[axis]);
            _planes[axis * 2 + 1] = new Plane(columns[3] - columns[axis]);
        }
    }

    /// <summary>Whether the box lies at least partly inside. A large box just off a corner may count as inside.</summary>
    public bool Touches(in Bounds box)
    {
        foreach (var plane in _planes)
            if (Plane.DotCoordinate(plane, box.Centre) + Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents) < 0)
                return false;
        return true;
    }
}
