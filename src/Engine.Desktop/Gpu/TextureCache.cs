using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Keeps a texture for each picture drawn, until the picture is unloaded. V runs from the top row down.</summary>
public sealed class TextureCache
{
    private readonly GL _gl;
    private readonly Dictionary<Picture, (uint Texture, int Version)> _copies = [];
    private readonly Picture _white = new(1, 1);

    internal TextureCache(GL gl)
    {
        _gl = gl;
        Array.Fill(_white.Pixels, byte.MaxValue);
    }

    public int Count => _copies.Count;

    /// <summary>Uploads the picture if it is new or has changed. No picture is plain white.</summary>
    public void Bind(Picture? picture, int unit = 0)
    {
        if (!picture.Exists())
            picture = _white;
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (!_copies.TryGetValue(picture, out var copy))
        {
            Create(picture);
            return;
        }
        _gl.BindTexture(TextureTarget.Texture2D, copy.Texture);
        if (copy.Version != picture.Version)
            Refresh(picture, copy.Texture);
    }

    internal static void SetSampling(GL gl, TextureMinFilter smaller, TextureMagFilter larger)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)smaller);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)larger);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    private void Create(Picture picture)
    {
        uint texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)picture.Width,
            (uint)picture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Bytes
        );
        picture.Shed();
        _gl.GenerateMipmap(TextureTarget.Texture2D);
        // A smaller copy is chosen only when it has nearly as many pixels as are shown, or it would look soft.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);
        SetSampling(_gl, TextureMinFilter.LinearMipmapNearest, TextureMagFilter.Linear);
        _copies[picture] = (texture, picture.Version);
        picture.Unloaded += () =>
        {
            _copies.Remove(picture);
            _gl.DeleteTexture(texture);
        };
    }

    private void Refresh(Picture picture, uint texture)
    {
        _gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            0,
            0,
            (uint)picture.Width,
            (uint)picture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels
        );
        // What changes once (a film, wet paint) keeps changing, so its smaller copies are not worth remaking.
        SetSampling(_gl, TextureMinFilter.Linear, TextureMagFilter.Linear);
        _copies[picture] = (texture, picture.Version);
    }
}
