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
    public Texture(GL gl, SKBitmap pixels, bool shrinks)
    {
        (_gl, _name, Width, Height) = (gl, gl.GenTexture(), pixels.Width, pixels.Height);
        Bind();
        SetSampling(gl, shrinks ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear);
        // A smaller copy is chosen only when it has nearly as many pixels as are shown, or it would look soft.
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.4f);
        Fill(level: 0, pixels, shrinks);
    }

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

    // Mesa's software renderer would compile shaders to shrink a picture, and hold up a frame to do so.
    private void Fill(int level, SKBitmap pixels, bool shrinks)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        _gl.TexImage2D<byte>(
            Target,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            Layout,
            Channel,
            pixels.GetPixelSpan()
        );
        if (!shrinks || width * height == 1)
            return;
        var size = new SKSizeI(Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        using var half = pixels.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
        Fill(level + 1, half, shrinks);
    }
}
