using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Keeps the textures of each picture drawn, until the picture is unloaded.</summary>
internal sealed class TextureCache
{
    private readonly GL _gl;
    private readonly Dictionary<Picture, PictureTextures> _copies = [];
    private readonly Picture _white = new(1, 1);

    public TextureCache(GL gl)
    {
        _gl = gl;
        Array.Fill(_white.Pixels, byte.MaxValue);
    }

    public void BeginFrame()
    {
        SelectSpareUnit();
        foreach (var copy in _copies.Values)
            copy.BeginFrame();
    }

    /// <summary>Says how many pixels wide the whole picture is about to be drawn, so that it can be sharp enough.</summary>
    public void NoteShownWidth(Picture picture, float pixels)
    {
        if (picture.Exists())
            CopyOf(picture).NoteShownWidth(pixels);
    }

    /// <summary>Uploads the picture if it is new or has changed. No picture is plain white.</summary>
    public void Bind(Picture? picture, int unit = 0)
    {
        var copy = CopyOf(picture.Exists() ? picture : _white);
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        copy.Bind();
    }

    private PictureTextures CopyOf(Picture picture) => _copies.GetValueOrDefault(picture) ?? Add(picture);

    private PictureTextures Add(Picture picture)
    {
        SelectSpareUnit();
        var copy = _copies[picture] = new PictureTextures(_gl, picture);
        picture.Unloaded += () =>
        {
            _copies.Remove(picture);
            copy.Dispose();
        };
        return copy;
    }

    // Uploading binds the texture, which must not displace one that is about to be drawn with.
    private void SelectSpareUnit() => _gl.ActiveTexture(TextureUnit.Texture15);
}
