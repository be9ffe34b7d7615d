using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Engine.Desktop;

/// <param name="Tint">Premultiplied.</param>
internal record struct QuadCorner(Vector3 Position, Vector2 Uv, Vector4 Tint);

/// <summary>
/// Collects textured quads and draws them in as few calls as their pictures allow, with whatever program, blending
/// and depth test are set. Quad.vert shows the attributes. Flush before changing any of those.
/// </summary>
internal sealed unsafe class QuadBatch
{
    private const int Capacity = 1024;

    private readonly GraphicsDevice _device;
    private readonly QuadCorner[] _corners = new QuadCorner[Capacity * 4];
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private Picture? _picture;
    private int _count;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        var gl = device.Gl;
        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        VertexLayout.Describe<QuadCorner>(gl, (3, Float), (2, Float), (4, Float));

        ushort[] twoTriangles = [0, 1, 2, 0, 2, 3];
        ushort[] indices = new ushort[Capacity * 6];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / 6 * 4 + twoTriangles[i % 6]);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>The corners go round the quad, either way. No picture is plain white.</summary>
    public void Add(Picture? picture, in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        if (picture != _picture || _count == _corners.Length)
            Flush();
        _picture = picture;
        _corners[_count++] = a;
        _corners[_count++] = b;
        _corners[_count++] = c;
        _corners[_count++] = d;
    }

    /// <summary>The whole picture, reaching from the centre to the middles of its right and top edges.</summary>
    public void Add(Picture? picture, Vector3 centre, Vector3 right, Vector3 up, Vector4 tint) =>
        Add(
            picture,
            new QuadCorner(centre - right - up, new(0, 1), tint),
            new QuadCorner(centre + right - up, new(1, 1), tint),
            new QuadCorner(centre + right + up, new(1, 0), tint),
            new QuadCorner(centre - right + up, new(0, 0), tint)
        );

    public void Flush()
    {
        if (_count == 0)
            return;
        var gl = _device.Gl;
        _device.Textures.Bind(_picture);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        gl.BufferData<QuadCorner>(BufferTargetARB.ArrayBuffer, _corners.AsSpan(0, _count), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(_count / 4 * 6), DrawElementsType.UnsignedShort, null);
        (_count, _picture) = (0, null);
    }
}
