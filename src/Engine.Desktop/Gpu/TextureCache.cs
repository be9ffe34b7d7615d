using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Keeps the textures of each picture drawn, until the picture is unloaded.</summary>
internal sealed class TextureCache
{
    private readonly GL _gl;
    private readonly Dictionary<Picture, PictureTextures> _copies = [];
    private readonly Picture _white = new(1, 1);
    private readonly Dictionary<(bool, bool, bool), Picture>? _standIns;

    /// <param name="standIns">
    /// Each picture is drawn as a tiny one of its kind, which a shader is compiled for just as for the picture.
    /// </param>
    public TextureCache(GL gl, bool standIns = false)
    {
        _gl = gl;
        Array.Fill(_white.Pixels, byte.MaxValue);
        _standIns = standIns ? [] : null;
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

    private PictureTextures CopyOf(Picture picture)
    {
        if (_standIns is not null && picture != _white)
            picture = StandInFor(picture);
        return _copies.GetValueOrDefault(picture) ?? Add(picture);
    }

    /// <summary>
    /// What a shader is compiled again for: whether the picture's sides are powers of two, and whether it has smaller
    /// copies. A halved picture's sides are powers of two as often as its file's.
    /// </summary>
    public static (bool WidthIsPowerOfTwo, bool HeightIsPowerOfTwo, bool Shrinks) KindOf(Picture picture) =>
        (int.IsPow2(picture.Width), int.IsPow2(picture.Height), picture.Version == 0);

    private Picture StandInFor(Picture picture)
    {
        var kind = KindOf(picture);
        if (_standIns!.TryGetValue(kind, out var standIn))
            return standIn;
        standIn = new Picture(kind.WidthIsPowerOfTwo ? 2 : 3, kind.HeightIsPowerOfTwo ? 2 : 3);
        if (!kind.Shrinks)
            standIn.MarkChanged();
        return _standIns[kind] = standIn;
    }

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
