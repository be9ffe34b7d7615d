namespace ContentBuilder.Modelling;

/// <summary>A piece of a shape that becomes an object of its own in the game.</summary>
/// <param name="frame">Its pivot and axes in the space of the whole shape; never scaled or mirrored.</param>
public sealed class ShapePart(string name, ShapePart? parent, Matrix4x4 frame, bool isFree, bool castsShadow)
{
    public string Name => name;
    public ShapePart? Parent => parent;
    public Matrix4x4 Frame => frame;
    public bool CastsShadow => castsShadow;
    public bool IsFree => isFree;
    public string Path => parent is null ? name : $"{parent.Path}/{name}";

    /// <summary>The parts of one group shade one another when the light is baked.</summary>
    public ShapePart LightGroup => isFree || parent is null ? this : parent.LightGroup;

    public Matrix4x4 FromShape { get; } = Matrix4x4.Invert(frame, out var inverse) ? inverse : Matrix4x4.Identity;
}
