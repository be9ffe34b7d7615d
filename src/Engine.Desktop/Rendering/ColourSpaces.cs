namespace Engine.Desktop;

public static class ColourSpaces
{
    /// <summary>Light is added up in squared colours, which is near enough to linear and cheap to undo.</summary>
    public static Vector3 Linear(this Colour colour) => colour.Vector.AsVector3() * colour.Vector.AsVector3();

    /// <summary>Ready for <see cref="Blend.Over"/>; an additive colour covers nothing.</summary>
    public static Vector4 Premultiplied(this Colour colour, bool additive = false) =>
        new Vector4(colour.R, colour.G, colour.B, additive ? 0 : 1) * Math.Clamp(colour.A, 0, 1);
}
