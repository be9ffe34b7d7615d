/*
 * Keeps four float channels, which nothing here clamps, and goes through Vector4 to blend them or
 * to scale parsed bytes down to the range 0 to 1.
 */
using System.Globalization;

namespace Engine;

/// <summary>An sRGB colour with straight alpha. Scene data spells it as RRGGBB or RRGGBBAA.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static Colour Lerp(Colour from, Colour to, float t) => FromVector(Vector4.Lerp(from.Vector, to.Vector, t));

    public static Colour FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly Vector4 Vector => new(R, G, B, A);

    public static bool TryParse(string text, out Colour colour)
    {
        string hex = text.Length == 6 ? text + "FF" : text;
        // The length is tested too, because the number parser alone would accept shorter hex such
        // as FFF.
        bool valid = uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out uint bits) && hex.Length == 8;
        // FF8000 was extended to FF8000FF, so it gives 1, 128/255, 0 and 1.
        colour = FromVector(new Vector4(bits >> 24, (bits >> 16) & 255, (bits >> 8) & 255, bits & 255) / 255);
        return valid;
    }
}
