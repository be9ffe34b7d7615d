namespace Engine.Desktop;

/// <summary>Draws quads through a stack of rounded masks, each with the cheapest shader that can.</summary>
internal sealed class ElementPainter(GraphicsDevice device)
{
    private const int MostMasks = 3;

    private readonly QuadBatch _quads = new(device);
    private readonly ShaderProgram?[,] _programs = new ShaderProgram?[MostMasks + 1, 2];
    private readonly Vector4[] _maskAxes = new Vector4[MostMasks * 2];
    private readonly Vector4[] _maskShapes = new Vector4[MostMasks];
    private int _masks;
    private Matrix4x4 _toClip;
    private (bool Pictured, bool Solid)? _state;

    public void Begin(in Matrix4x4 toClip) => _toClip = toClip;

    public void Flush()
    {
        _quads.Flush();
        _state = null;
    }

    /// <summary>Masks beyond those that the shader can take are counted but have no effect.</summary>
    public void PushMask(Transform space, Rect rect, float radius, float softness)
    {
        Flush();
        if (_masks < MostMasks)
        {
            var m = space.WorldToLocal;
            var half = Vector2.Abs(rect.Size / 2);
            _maskAxes[_masks * 2] = new Vector4(m.M11, m.M21, m.M31, m.M41 - rect.Centre.X);
            _maskAxes[_masks * 2 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42 - rect.Centre.Y);
            _maskShapes[_masks] = new Vector4(half, Math.Min(radius, Math.Min(half.X, half.Y)), softness);
        }
        _masks++;
    }

    public void PopMask()
    {
        Flush();
        _masks--;
    }

    /// <summary>Draws a quad of no size with the shader and the blending that such a picture would take.</summary>
    public void Rehearse(Picture? picture, int masks, bool solid)
    {
        int kept = _masks;
        _masks = masks;
        Add(picture, Matrix4x4.Identity, default, default, default, default, solid);
        Flush();
        _masks = kept;
    }

    /// <param name="part">Of the picture, in fractions from its lower left corner.</param>
    /// <param name="solid">Whether it hides what is behind it, and so needs no blending.</param>
    public void Add(
        Picture? picture,
        in Matrix4x4 toWorld,
        Rect place,
        Rect part,
        Vector4 top,
        Vector4 bottom,
        bool solid
    )
    {
        Prepare(picture is not null, solid && _masks == 0);
        var (min, max) = (place.Min, place.Max);
        _quads.Add(
            picture,
            new QuadCorner(Vector3.Transform(new Vector3(min, 0), toWorld), new(part.X, 1 - part.Y), bottom),
            new QuadCorner(
                Vector3.Transform(new Vector3(max.X, min.Y, 0), toWorld),
                new(part.Max.X, 1 - part.Y),
                bottom
            ),
            new QuadCorner(Vector3.Transform(new Vector3(max, 0), toWorld), new(part.Max.X, 1 - part.Max.Y), top),
            new QuadCorner(Vector3.Transform(new Vector3(min.X, max.Y, 0), toWorld), new(part.X, 1 - part.Max.Y), top)
        );
    }

    private void Prepare(bool pictured, bool solid)
    {
        if (_state == (pictured, solid))
            return;
        _quads.Flush();
        _state = (pictured, solid);
        var (masks, pictures) = (Math.Min(_masks, MostMasks), pictured ? 1 : 0);
        var program = _programs[masks, pictures] ??= new ShaderProgram(
            device,
            "Element.vert",
            "Element.frag",
            $"#define MASKS {masks}\n#define PICTURE {pictures}"
        );
        program.Use();
        program.Set("toClip", _toClip);
        if (masks > 0)
        {
            program.Set("maskAxes", _maskAxes.AsSpan(0, masks * 2));
            program.Set("maskShapes", _maskShapes.AsSpan(0, masks));
        }
        device.SetBlend(solid ? Blend.None : Blend.Over);
    }
}
