using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Copies colour, depth and stencil into a target of the same size by drawing over the whole of it. The software
/// renderer makes a blit of the same size on the thread that asks for it, once everything handed over before it is
/// filled; a drawing is filled by its own threads, beside whatever the game's thread does next. Elsewhere a blit is
/// as quick, and where the driver cannot write the stencil from a shader, the only way.
/// </summary>
internal sealed class DrawnCopy(GraphicsDevice device)
{
    private const int AllStencilBits = 0xFF;

    private readonly ShaderProgram _copy = new(device, "Rectangle.vert", "CopyLayer.frag");

    /// <summary>Whether copies are drawn; if not, they are blitted.</summary>
    public bool Draws { get; } =
        device.IsSoftware
        && Has(device.Gl, "GL_ARB_shader_stencil_export", "GL_ARB_stencil_texturing", "GL_ARB_texture_view")
        && Has(device.Gl, "GL_ARB_texture_storage");

    /// <summary>
    /// Copies the colour of <paramref name="colours"/>, and the depth and stencil of <paramref name="depths"/>, made
    /// with a readable stencil, to <paramref name="to"/>, which is left bound.
    /// </summary>
    public void Copy(RenderTarget colours, RenderTarget depths, RenderTarget to)
    {
        if (!Draws)
        {
            depths.CopyTo(to, ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, to.Viewport);
            colours.CopyTo(to, ClearBufferMask.ColorBufferBit, to.Viewport);
            return;
        }
        var gl = device.Gl;
        to.Bind();
        device.SetBlend(Blend.None);
        device.SetDepth(Depth.TestAndWrite);
        gl.DepthFunc(DepthFunction.Always);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilMask(AllStencilBits);
        gl.StencilFunc(StencilFunction.Always, 0, AllStencilBits);
        gl.StencilOp(StencilOp.Replace, StencilOp.Replace, StencilOp.Replace);
        device.BindTexture(colours.Texture, 1);
        device.BindTexture(depths.DepthTexture, 2);
        device.BindTexture(depths.StencilTexture, 3);
        _copy.Use();
        _copy.Set("colours", 1);
        _copy.Set("depths", 2);
        _copy.Set("stencils", 3);
        device.DrawRectangle();
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        gl.StencilFunc(StencilFunction.Always, 0, AllStencilBits);
        gl.Disable(EnableCap.StencilTest);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    private static bool Has(GL gl, params string[] extensions)
    {
        var offered = Enumerable
            .Range(0, gl.GetInteger(GetPName.NumExtensions))
            .Select(i => gl.GetStringS(StringName.Extensions, (uint)i))
            .ToHashSet();
        return extensions.All(offered.Contains);
    }
}
