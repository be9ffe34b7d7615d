using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>A texture to draw into, with depth and stencil if asked for. V runs from the bottom row up.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _colourOnly;

    public RenderTarget(
        GraphicsDevice device,
        int width,
        int height,
        bool withDepth = false,
        InternalFormat format = InternalFormat.Rgba8
    )
    {
        (_gl, Width, Height) = (device.Gl, width, height);
        _framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Texture = Attach(FramebufferAttachment.ColorAttachment0, format, PixelFormat.Rgba, PixelType.UnsignedByte);
        Desktop.Texture.SetSampling(_gl, TextureMinFilter.Linear);
        if (!withDepth)
            return;
        DepthTexture = Attach(
            FramebufferAttachment.DepthStencilAttachment,
            InternalFormat.Depth24Stencil8,
            PixelFormat.DepthStencil,
            PixelType.UnsignedInt248
        );
        Desktop.Texture.SetSampling(_gl, TextureMinFilter.Nearest, TextureMagFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _colourOnly = _gl.GenFramebuffer());
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }
    public uint DepthTexture { get; }

    /// <summary>The whole of the target, as somewhere to draw.</summary>
    public Viewport Viewport => new(_framebuffer, 0, 0, Width, Height);

    public void Bind() => Viewport.Bind(_gl);

    /// <summary>For drawing that reads the target's own depth.</summary>
    public void BindWithoutDepth() => (Viewport with { Framebuffer = _colourOnly }).Bind(_gl);

    /// <summary>Copies colour, depth and stencil to a target of the same size and kind, which is left bound.</summary>
    public void CopyTo(RenderTarget other)
    {
        other.Bind();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        var all = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, all, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Copies what is asked for within a rectangle to a target of the same size and kind, which is left bound.</summary>
    public void CopyTo(RenderTarget other, ClearBufferMask what, Viewport pixels)
    {
        other.Bind();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        var (x, y, right, top) = (pixels.X, pixels.Y, pixels.X + pixels.Width, pixels.Y + pixels.Height);
        _gl.BlitFramebuffer(x, y, right, top, x, y, right, top, what, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteFramebuffer(_colourOnly);
        _gl.DeleteTexture(Texture);
        _gl.DeleteTexture(DepthTexture);
    }

    private uint Attach(FramebufferAttachment slot, InternalFormat format, PixelFormat layout, PixelType type)
    {
        uint texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, layout, type, null);
        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, slot, TextureTarget.Texture2D, texture, 0);
        return texture;
    }
}
