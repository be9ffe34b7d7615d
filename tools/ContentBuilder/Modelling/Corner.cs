namespace ContentBuilder.Modelling;

/// <summary>A vertex of a shape under construction, in the space of the whole shape. Its colour is sRGB.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 Colour, Vector2 Uv, Coat Coat)
{
    /// <summary>The shaders take squaring as the way from sRGB to linear light.</summary>
    public Vector3 LinearColour => Colour * Colour;

    public static Corner Between(in Corner a, in Corner b) =>
        new(
            (a.Position + b.Position) / 2,
            (a.Normal + b.Normal).LengthSquared() > 1e-6f ? Vector3.Normalize(a.Normal + b.Normal) : a.Normal,
            (a.Colour + b.Colour) / 2,
            (a.Uv + b.Uv) / 2,
            a.Coat.Material == "" ? a.Coat : b.Coat
        );
}

/// <summary>What the corners of one primitive share.</summary>
public sealed record Coat(ShapePart Part, float Gloss, float Glow, string Material);

/// <summary>Three corners by number, anticlockwise seen from outside.</summary>
public readonly record struct Triangle(int A, int B, int C)
{
    public int this[int corner] =>
        (corner % 3) switch
        {
            0 => A,
            1 => B,
            _ => C,
        };
}
