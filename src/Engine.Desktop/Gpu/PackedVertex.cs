/*
 * Squeezes a vertex into 44 bytes by scaling all but position and UV to whole numbers, four to a
 * field, in the order Describe lists.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Engine.Desktop;

/// <summary>A <see cref="Vertex"/> as the device keeps it: no finer than a model's file has it, and so much smaller.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly struct PackedVertex(in Vertex vertex)
{
    private readonly Vector3 _position = vertex.Position;
    /// <summary>
    /// Nothing clamps this, so each component must lie within -1 to 1 or it wraps round.
    /// </summary>
    private readonly ulong _normal = Pack(vertex.Normal.AsVector4() * short.MaxValue, bits: 16);
    private readonly ulong _paint = Pack(Fraction(vertex.Paint.AsVector4()) * ushort.MaxValue, bits: 16);
    private readonly uint _light = (uint)Pack(Fraction(vertex.Light) * byte.MaxValue, bits: 8);
    private readonly uint _bounce = (uint)Pack(Fraction(vertex.Bounce.AsVector4()) * byte.MaxValue, bits: 8);
    private readonly Vector2 _uv = vertex.Uv;

    public static void Describe(GL gl) =>
        VertexLayout.Describe<PackedVertex>(
            gl,
            (3, Float),
            (4, Short),
            (4, UnsignedShort),
            (4, UnsignedByte),
            (4, UnsignedByte),
            (2, Float)
        );

    /// <summary>
    /// Unclamped, a light of 1.2 would scale to 306 and be masked to 50, nearly dark.
    /// </summary>
    private static Vector4 Fraction(Vector4 value) => Vector4.Clamp(value, Vector4.Zero, Vector4.One);

    private static ulong Pack(Vector4 value, int bits)
    {
        var (whole, mask) = (Vector4.Round(value), (1L << bits) - 1);
        // X takes the lowest bits, which little-endian memory puts first, where the attribute
        // starts.
        return Bits(whole.X) | Bits(whole.Y) << bits | Bits(whole.Z) << 2 * bits | Bits(whole.W) << 3 * bits;

        // Going through long keeps the two's complement: a normal's -1 becomes -32767, stored as
        // 0x8001.
        ulong Bits(float number) => (ulong)((long)number & mask);
    }
}
