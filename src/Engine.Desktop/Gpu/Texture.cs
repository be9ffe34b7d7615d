using Silk.NET.OpenGL;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>The device's copy of some pixels. V runs from the top row down. Making or changing one leaves it bound.</summary>
internal sealed class Texture : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;
    private const PixelFormat Layout = PixelFormat.Rgba;
    private const PixelType Channel = PixelType.UnsignedByte;

    private readonly GL _gl;
    private readonly uint _name;

    /// <param name="shrinks">Adds the smaller copies that keep it smooth when it is shown small.</param>
    public Texture(GL gl, int width, int height, ReadOnlySpan<byte> pixels, bool shrinks)
    {
        (_gl, _name, Width, Height) = (gl, gl.GenTexture(), width, height);
        Bind();
        SetSampling(gl, shrinks ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, Layout, Channel, pixels);
        if (!shrinks)
            return;
        gl.GenerateMipmap(Target);
        // A smaller copy is chosen only when it has nearly as many pixels as are shown, or it would look soft.
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.4f);
    }

    public Texture(GL gl, SKBitmap bitmap, bool shrinks)
        : this(gl, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan(), shrinks) { }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Of whichever texture is bound.</summary>
    public static void SetSampling(GL gl, TextureMinFilter smaller, TextureMagFilter larger = TextureMagFilter.Linear)
    {
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)smaller);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)larger);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public void Bind() => _gl.BindTexture(Target, _name);

    public void Replace(ReadOnlySpan<byte> pixels)
    {
        Bind();
        _gl.TexSubImage2D(Target, 0, 0, 0, (uint)Width, (uint)Height, Layout, Channel, pixels);
    }

    public void Dispose() => _gl.DeleteTexture(_name);
}
