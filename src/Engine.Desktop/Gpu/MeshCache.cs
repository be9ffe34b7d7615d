using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Engine.Desktop;

/// <summary>Keeps the device's copy of each mesh for as long as an enabled renderer has it.</summary>
internal sealed unsafe class MeshCache(GL gl, bool isSoftware)
{
    // A software renderer's other threads start on the pixels only when they are handed what has been drawn so far.
    private const int IndicesBetweenFlushes = 18000;
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<Mesh, Copy> _copies = [];
    private readonly HashSet<Mesh> _inUse = [];
    private uint? _sliceBuffer;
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
        var copy = CopyOf(mesh);
        gl.BindVertexArray(copy.VertexArray);
        if (copy.Culler is null)
            DrawBound(mesh.Indices.Length);
        else if (bothSides)
            DrawInSlices(mesh.Indices);
        else
            DrawInSlices(_kept.AsSpan(0, copy.Culler.Cull(toWorld * worldToClip, _kept)));
    }

    /// <summary>
    /// Puts the meshes of every enabled renderer on the device, those out of view too, so that a camera that turns
    /// towards them later does not have to stop for them.
    /// </summary>
    public void UploadAll()
    {
        int before = _copies.Count;
        foreach (var renderer in World.Current.Enabled<MeshRenderer>())
        {
            for (int i = 0; i < renderer.Meshes.Count; i++)
                CopyOf(renderer.Meshes[i]);
            for (int i = 0; i < renderer.ShadowMeshes.Count; i++)
                CopyOf(renderer.ShadowMeshes[i]);
        }
        if (_copies.Count != before)
            gl.BindVertexArray(0);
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
            foreach (var overlay in renderer.Overlays)
                Keep(renderer.MeshesUnder(overlay));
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
        for (int first = 0; first < indices.Length; first += IndicesBetweenFlushes)
        {
            int count = Math.Min(IndicesBetweenFlushes, indices.Length - first);
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, indices.Slice(first, count));
            DrawBound(count);
            _unflushed += count;
            if (_unflushed < IndicesBetweenFlushes)
                continue;
            _unflushed = 0;
            gl.Flush();
        }
    }

    private void DrawBound(int count) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);

    private void Keep(IReadOnlyList<Mesh> meshes)
    {
        for (int i = 0; i < meshes.Count; i++)
            _inUse.Add(meshes[i]);
    }

    private Copy CopyOf(Mesh mesh)
    {
        if (!_copies.TryGetValue(mesh, out var copy))
            _copies[mesh] = copy = Upload(mesh);
        return copy;
    }

    private Copy Upload(Mesh mesh)
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        uint vertices = NewBuffer(BufferTargetARB.ArrayBuffer, mesh.Vertices);
        VertexLayout.Describe<Vertex>(
            gl,
            (3, Float),
            (4, Short),
            (4, UnsignedShort),
            (4, UnsignedByte),
            (4, UnsignedByte),
            (2, Float)
        );
        if (!isSoftware)
            return new Copy(vertexArray, vertices, NewBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Indices), null);

        // The triangles that survive culling are sent a slice at a time, all through one buffer, and gathered in
        // room that grows as a mesh is uploaded instead of in the frame that first draws it.
        if (_kept.Length < mesh.Indices.Length)
            _kept = new int[mesh.Indices.Length];
        _sliceBuffer ??= NewBuffer(BufferTargetARB.ElementArrayBuffer, new int[IndicesBetweenFlushes]);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _sliceBuffer.Value);
        return new Copy(vertexArray, vertices, Indices: 0, new TriangleCuller(mesh));
    }

    private uint NewBuffer<T>(BufferTargetARB target, T[] contents)
        where T : unmanaged
    {
        uint buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        gl.BufferData<T>(target, contents, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private readonly record struct Copy(uint VertexArray, uint Vertices, uint Indices, TriangleCuller? Culler);
}
