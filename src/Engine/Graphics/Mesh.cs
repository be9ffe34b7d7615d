using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// One corner of a triangle, with the light that was baked into it. It is kept no finer than a model's file has it, in
/// 44 bytes where floats would take 72, and exactly as the device takes it.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex
{
    private const int Fine = 16;
    private const int Coarse = 8;

    public Vector3 Position;
    private ulong _normal;
    private ulong _paint;
    private uint _light;
    private uint _bounce;

    /// <summary>Where a surface shader draws, for a face for instance.</summary>
    public Vector2 Uv;

    public Vector3 Normal
    {
        readonly get => Signed(_normal, Fine).AsVector3();
        set => _normal = Pack(Vector4.Clamp(value.AsVector4(), -Vector4.One, Vector4.One) * short.MaxValue, Fine);
    }

    /// <summary>Linear colour of the paint.</summary>
    public Vector3 Paint
    {
        readonly get => Fraction(_paint, Fine).AsVector3();
        set => _paint = Pack(Clamped(value.AsVector4()) * ushort.MaxValue, Fine);
    }

    /// <summary>How open to the sky, how much sun arrives, gloss and glow; each from 0 to 1.</summary>
    public Vector4 Light
    {
        readonly get => Fraction(_light, Coarse);
        set => _light = (uint)Pack(Clamped(value) * byte.MaxValue, Coarse);
    }

    /// <summary>Linear colour bounced from the surroundings.</summary>
    public Vector3 Bounce
    {
        readonly get => Fraction(_bounce, Coarse).AsVector3();
        set => _bounce = (uint)Pack(Clamped(value.AsVector4()) * byte.MaxValue, Coarse);
    }

    private static Vector4 Clamped(Vector4 value) => Vector4.Clamp(value, Vector4.Zero, Vector4.One);

    private static ulong Pack(Vector4 value, int bits)
    {
        var (whole, mask) = (Vector4.Round(value), (1L << bits) - 1);
        return Bits(whole.X) | Bits(whole.Y) << bits | Bits(whole.Z) << 2 * bits | Bits(whole.W) << 3 * bits;

        ulong Bits(float number) => (ulong)((long)number & mask);
    }

    private static Vector4 Fraction(ulong packed, int bits)
    {
        ulong mask = (1UL << bits) - 1;
        var whole = new Vector4(packed & mask, packed >> bits & mask, packed >> 2 * bits & mask, packed >> 3 * bits);
        return whole / mask;
    }

    private static Vector4 Signed(ulong packed, int bits)
    {
        float Part(int at) => (short)(packed >> at * bits);
        return Vector4.Max(new Vector4(Part(0), Part(1), Part(2), Part(3)) / short.MaxValue, -Vector4.One);
    }
}

/// <summary>Triangles that share one material, in the engine's left-handed space.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices, string material)
{
    public Vertex[] Vertices => vertices;

    /// <summary>Three for each triangle; Cross(b - a, c - a) points outwards.</summary>
    public int[] Indices => indices;

    /// <summary>The key of the material asset; empty for plain toy paint.</summary>
    public string Material => material;

    public Bounds Bounds { get; } =
        Bounds.Between(
            vertices.Aggregate(new Vector3(float.MaxValue), (least, v) => Vector3.Min(least, v.Position)),
            vertices.Aggregate(new Vector3(float.MinValue), (most, v) => Vector3.Max(most, v.Position))
        );
}
