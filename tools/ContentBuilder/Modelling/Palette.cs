/*
 * Gives recipes a shared set of colours, with channels from 0 to 1, and short names for making
 * vectors. Hex builds the colours and leaves them in sRGB, so code that reckons with light must
 * convert them first, as Corner.LinearColour does. Paths uses the same helpers for points and
 * angles.
 */
namespace ContentBuilder.Modelling;

/// <summary>Every colour in the game, in sRGB, and the shorthand that recipes are written in.</summary>
public static class Palette
{
    /// <summary>
    /// Turns degrees into radians by multiplication: 90 * Deg is about 1.571.
    /// </summary>
    public const float Deg = MathF.PI / 180;

    public static readonly Vector3 Ink = Hex(0x2B2A4F);
    public static readonly Vector3 Tyre = Hex(0x474A70);
    public static readonly Vector3 Steel = Hex(0xB4C2DA);
    public static readonly Vector3 White = Hex(0xFFFFFF);
    public static readonly Vector3 Cream = Hex(0xFFF3DC);
    public static readonly Vector3 Sand = Hex(0xF6D6A6);
    public static readonly Vector3 Wood = Hex(0xDE9A58);
    public static readonly Vector3 Sun = Hex(0xFFC62B);
    public static readonly Vector3 Orange = Hex(0xFF8A2B);
    public static readonly Vector3 Red = Hex(0xF04E43);
    public static readonly Vector3 Pink = Hex(0xFF9DB0);
    public static readonly Vector3 Grape = Hex(0x9468EA);
    public static readonly Vector3 Blue = Hex(0x2F8CEB);
    public static readonly Vector3 Sky = Hex(0x8FD9FA);
    public static readonly Vector3 Teal = Hex(0x1FB0B0);
    public static readonly Vector3 Mint = Hex(0xA6E6D6);
    public static readonly Vector3 Leaf = Hex(0x74C648);
    public static readonly Vector3 Pine = Hex(0x35A35E);

    /// <summary>For things that come in mirrored pairs.</summary>
    public static readonly int[] Sides = [-1, 1];

    /// <summary>
    /// Takes 0xRRGGBB with nothing above the low 24 bits, as red is not masked: 0xFF8A2B gives
    /// about (1, .541, .169).
    /// </summary>
    public static Vector3 Hex(int rgb) => new Vector3(rgb >> 16, (rgb >> 8) & 255, rgb & 255) / 255;

    public static Vector3 Mix(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, amount);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector2 P(float x, float y) => new(x, y);
}
