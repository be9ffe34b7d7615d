namespace Engine;

/// <summary>
/// The names and numbers of our binary glTF files. A node is a part, a material's name is the key of a material
/// asset, and two attributes of our own carry the baked light.
/// </summary>
public static class Glb
{
    public const int Magic = 0x46546C67;
    public const int JsonChunk = 0x4E4F534A;
    public const int BinaryChunk = 0x004E4942;

    public const int SignedByte = 5120;
    public const int UnsignedByte = 5121;
    public const int UnsignedShort = 5123;
    public const int UnsignedInt = 5125;
    public const int Float = 5126;

    public const string Position = "POSITION";
    public const string Normal = "NORMAL";
    public const string Paint = "COLOR_0";
    public const string Uv = "TEXCOORD_0";
    public const string Light = "_LIGHT";
    public const string Bounce = "_BOUNCE";

    /// <summary>Marks a primitive as a stand-in that only casts a shadow.</summary>
    public const string ShadowMaterial = "(shadow)";
}
