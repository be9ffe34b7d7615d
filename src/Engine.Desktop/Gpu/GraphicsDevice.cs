using Silk.NET.OpenGL;

namespace Engine.Desktop;

internal enum Blend
{
    None,

    /// <summary>For premultiplied colour; with an alpha of zero it adds light.</summary>
    Over,
}

internal enum Depth
{
    Ignore,
    Test,
    TestAndWrite,
}

/// <summary>The OpenGL context and what all drawing shares. Its objects go when the window closes.</summary>
internal sealed class GraphicsDevice
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic"];

    private readonly uint _noVertices;

    /// <param name="warmsOnly">
    /// Its drawing is never seen and serves only to compile shaders: each picture is stood in for by a tiny one of the
    /// same kind, and mistakes are left for the device that draws the game to report.
    /// </param>
    public GraphicsDevice(GL gl, bool warmsOnly = false)
    {
        (Gl, WarmsOnly) = (gl, warmsOnly);
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        LargestTexture = gl.GetInteger(GetPName.MaxTextureSize);
        Textures = new TextureCache(gl, standIns: warmsOnly);
        Meshes = new MeshCache(gl, IsSoftware);
        _noVertices = gl.GenVertexArray();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.Dither);
    }

    public GL Gl { get; }
    public bool WarmsOnly { get; }
    public string Name { get; }

    /// <summary>True when the processor does the drawing, so that every pixel and triangle counts.</summary>
    public bool IsSoftware { get; }
    public int LargestTexture { get; }
    public TextureCache Textures { get; }
    public MeshCache Meshes { get; }

    public void SetBlend(Blend blend) => Switch(EnableCap.Blend, blend == Blend.Over);

    public void SetDepth(Depth depth)
    {
        Switch(EnableCap.DepthTest, depth != Depth.Ignore);
        Gl.DepthMask(depth == Depth.TestAndWrite);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    public void BindTexture(uint texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Clears colour, depth and stencil of the bound target.</summary>
    public void Clear(Vector4 premultiplied)
    {
        Gl.DepthMask(true);
        Gl.ClearColor(premultiplied.X, premultiplied.Y, premultiplied.Z, premultiplied.W);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Binds the viewport and clears it, leaving the rest of its framebuffer as it is.</summary>
    public void ClearOnly(Viewport pixels, Vector4 premultiplied)
    {
        pixels.Bind(Gl);
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
        Clear(premultiplied);
        Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws one rectangle with the program in use, whose vertex shader makes the corners from their numbers.</summary>
    public void DrawRectangle()
    {
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }
}
