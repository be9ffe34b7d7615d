using System.Runtime.CompilerServices;

namespace Engine.Desktop;

/// <summary>
/// Picks the triangles of a mesh that face the eye and are in view. A software renderer works through triangles on
/// one thread, and is far slower than this at finding that one cannot be seen.
/// </summary>
internal sealed class TriangleCuller
{
    private const int RunLength = 48;

    private readonly int[] _indices;
    private readonly Plane[] _planes;

    // Neighbours in the list are mostly neighbours in space, so runs of them share one box.
    private readonly Bounds[] _runs;

    public TriangleCuller(Mesh mesh)
    {
        _indices = mesh.Indices;
        _planes = new Plane[_indices.Length / 3];
        _runs = new Bounds[(_planes.Length + RunLength - 1) / RunLength];
        for (int run = 0; run < _runs.Length; run++)
            _runs[run] = Measure(mesh.Vertices, run);
    }

    /// <returns>How many indices were written.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Cull(in Matrix4x4 toClip, Span<int> kept)
    {
        // The eye is where the picture's x, y and w are all zero; for an orthographic view, that is a direction.
        if (!Matrix4x4.Invert(toClip, out var fromClip))
            return 0;
        var eye = -fromClip[2];
        var frustum = new Frustum(toClip);
        int count = 0;
        for (int run = 0; run < _runs.Length; run++)
        {
            if (!frustum.Touches(_runs[run]))
                continue;
            for (int triangle = run * RunLength; triangle < EndOf(run); triangle++)
            {
                // Always written and only sometimes kept, which spares a branch that cannot be predicted.
                kept[count] = _indices[triangle * 3];
                kept[count + 1] = _indices[triangle * 3 + 1];
                kept[count + 2] = _indices[triangle * 3 + 2];
                count += Plane.Dot(_planes[triangle], eye) >= 0 ? 3 : 0;
            }
        }
        return count;
    }

    private int EndOf(int run) => Math.Min((run + 1) * RunLength, _planes.Length);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Bounds Measure(Vertex[] vertices, int run)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int triangle = run * RunLength; triangle < EndOf(run); triangle++)
        {
            var a = vertices[_indices[triangle * 3]].Position;
            var b = vertices[_indices[triangle * 3 + 1]].Position;
            var c = vertices[_indices[triangle * 3 + 2]].Position;
            var outwards = Vector3.Cross(b - a, c - a);
            _planes[triangle] = new Plane(outwards, -Vector3.Dot(outwards, a));
            min = Vector3.Min(Vector3.Min(min, a), Vector3.Min(b, c));
            max = Vector3.Max(Vector3.Max(max, a), Vector3.Max(b, c));
        }
        return Bounds.Between(min, max);
    }
}
