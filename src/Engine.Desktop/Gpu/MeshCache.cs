using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Keeps the device's copy of each mesh for as long as an enabled renderer has it.</summary>
internal sealed unsafe class MeshCache(GL gl, bool isSoftware)
{
    // A software renderer's other threads start on the pixels only when they are handed what has been drawn so far.
    private const int IndicesBetweenFlushes = 18000;
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<Mesh, Copy> _copies = [];
    private readonly HashSet<Mesh> _inUse = [];
    private int[] _kept = [];
    private int _unflushed;
    private long _frames;

    /// <summary>Draws with the program in use, showing only the outside unless told otherwise.</summary>
    public void Draw(Mesh mesh, in Matrix4x4 toWorld, in Matrix4x4 worldToClip, bool bothSides = false)
    {
        if (bothSides)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        gl.FrontFace(toWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (!_copies.TryGetValue(mesh, out var copy))
            _copies[mesh] = copy = Upload(mesh);
        gl.BindVertexArray(copy.VertexArray);
        if (copy.Culler is null)
            DrawRange(0, mesh.Indices.Length);
        else if (bothSides)
            DrawInSlices(mesh.Indices);
        else
        {
            if (_kept.Length < mesh.Indices.Length)
                _kept = new int[mesh.Indices.Length];
            DrawInSlices(_kept.AsSpan(0, copy.Culler.Cull(toWorld * worldToClip, _kept)));
        }
    }

    /// <summary>To be called once a frame; it looks only now and then.</summary>
    public void FreeUnused()
    {
        if (++_frames % FramesBetweenSweeps != 0)
            return;
        foreach (var renderer in World.Current.Enabled<MeshRenderer>())
        {
            Keep(renderer.Meshes);
            Keep(renderer.ShadowMeshes);
        }
        foreach (var (mesh, copy) in _copies)
        {
            if (_inUse.Contains(mesh))
                continue;
            gl.DeleteVertexArray(copy.VertexArray);
            gl.DeleteBuffer(copy.Vertices);
            gl.DeleteBuffer(copy.Indices);
            _copies.Remove(mesh);
        }
        _inUse.Clear();
    }

    private void DrawInSlices(ReadOnlySpan<int> indices)
    {
        if (indices.IsEmpty)
            return;
        gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, indices);
        for (int first = 0; first < indices.Length; first += IndicesBetweenFlushes)
        {
            int count = Math.Min(IndicesBetweenFlushes, indices.Length - first);
            DrawRange(first, count);
            _unflushed += count;
            if (_unflushed < IndicesBetweenFlushes)
                continue;
            _unflushed = 0;
            gl.Flush();
        }
    }

    private void DrawRange(int first, int count) =>
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(first * sizeof(int))
        );

    private void Keep(IReadOnlyList<Mesh> meshes)
    {
        for (int i = 0; i < meshes.Count; i++)
            _inUse.Add(meshes[i]);
    }

    private Copy Upload(Mesh mesh)
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), isSoftware ? new(mesh) : null);
        gl.BindVertexArray(copy.VertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        VertexLayout.Describe(gl, 3, 3, 3, 4, 3, 2);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        return copy;
    }

    private readonly record struct Copy(uint VertexArray, uint Vertices, uint Indices, TriangleCuller? Culler);
}
