/*
 * Builds a Model from the bytes of a binary glTF file. Read checks the header and sets up a reader
 * over the JSON and the binary data; Parts and Part call each other down the node tree, and
 * ReadMesh follows a primitive's numbers through accessors and buffer views to its bytes. The
 * mirroring is spread over translations, rotations, positions, normals and the corner order of
 * triangles, so these must change together.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Engine;

/// <summary>Reads the files that <see cref="Glb"/> describes, mirroring X to go from right- to left-handed space.</summary>
internal sealed class GlbReader(JsonElement root, ReadOnlyMemory<byte> buffer)
{
    /// <summary>
    /// Twelve bytes of file header, then eight for the JSON chunk's length and type.
    /// </summary>
    private const int JsonStart = 20;
    private const int DeepestNesting = 64;
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    public static Model Read(byte[] file)
    {
        // The length is tested first so that the header reads stay within the array. Byte 8 holds
        // the total size, which exposes a file that was cut short.
        if (file.Length < JsonStart || IntAt(0) != Glb.Magic || IntAt(8) != file.Length)
            throw new InvalidDataException("This is not a whole binary glTF file.");

        // Its elements die with the document when Read returns, so the whole model is built into
        // arrays before then.
        using var json = JsonDocument.Parse(file.AsMemory(JsonStart, IntAt(12)));
        // The 8 skips the binary chunk's length and type: with 100 bytes of JSON, the data begins
        // at 20 + 100 + 8 = 128.
        var reader = new GlbReader(json.RootElement, file.AsMemory(JsonStart + IntAt(12) + 8));
        return new Model(reader.Parts(json.RootElement.GetProperty("scenes")[0], "nodes", 0));

        int IntAt(int offset) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(offset));
    }

    private ModelPart[] Parts(JsonElement owner, string property, int depth)
    {
        // Without a limit, a node that lists itself among its descendants would recurse until the
        // stack overflowed, which cannot be caught.
        if (depth > DeepestNesting)
            throw new InvalidDataException("A node is its own ancestor.");
        return owner.TryGetProperty(property, out var indices)
            ? [.. indices.EnumerateArray().Select(index => Part(Item("nodes", index), depth))]
            : [];
    }

    private ModelPart Part(JsonElement node, int depth)
    {
        Mesh[] meshes = node.TryGetProperty("mesh", out var mesh)
            ? [.. Item("meshes", mesh).GetProperty("primitives").EnumerateArray().Select(ReadMesh)]
            : [];
        // Mirroring X keeps a rotation's X and W and negates its Y and Z, so a turn about the Y
        // axis goes the other way. Scale has no direction and stays as it is.
        return new ModelPart(
            node.GetProperty("name").GetString()!,
            Numbers(node, "translation", Vector4.Zero).AsVector3() * Mirror,
            (Numbers(node, "rotation", Vector4.UnitW) * new Vector4(1, -1, -1, 1)).AsQuaternion(),
            Numbers(node, "scale", Vector4.One).AsVector3(),
            Array.FindAll(meshes, each => each.Material != Glb.ShadowMaterial),
            Array.FindAll(meshes, each => each.Material == Glb.ShadowMaterial),
            Parts(node, "children", depth + 1)
        );
    }

    private Mesh ReadMesh(JsonElement primitive)
    {
        var attributes = primitive.GetProperty("attributes");
        var positions = Column(attributes, Glb.Position, Glb.Float);
        var normals = Column(attributes, Glb.Normal, Glb.SignedByte);
        var paints = Column(attributes, Glb.Paint, Glb.UnsignedShort);
        var lights = Column(attributes, Glb.Light, Glb.UnsignedByte);
        var bounces = Column(attributes, Glb.Bounce, Glb.UnsignedByte);
        var uvs = MemoryMarshal.Cast<byte, Vector2>(Column(attributes, Glb.Uv, Glb.Float));
        var points = MemoryMarshal.Cast<byte, Vector3>(positions);
        var colours = MemoryMarshal.Cast<byte, ushort>(paints);

        var vertices = new Vertex[points.Length];
        // Normals, paint, light and bounce take four components per vertex even where three are
        // used, so vertex 2 starts at element 8 in each.
        for (int i = 0, at = 0; i < vertices.Length; i++, at += 4)
        {
            ref var vertex = ref vertices[i];
            vertex.Position = points[i] * Mirror;
            // Normalising also removes the signed byte scale, so no division by 127 is needed.
            vertex.Normal = Vector3.Normalize(new(-(sbyte)normals[at], (sbyte)normals[at + 1], (sbyte)normals[at + 2]));
            vertex.Uv = uvs.IsEmpty ? default : uvs[i];
            // Paint decides for all three: without it, paint, light and bounce stay zero; with it,
            // the light and bounce columns must be there too.
            if (colours.IsEmpty)
                continue;
            vertex.Paint = new Vector3(colours[at], colours[at + 1], colours[at + 2]) / ushort.MaxValue;
            vertex.Light = new Vector4(lights[at], lights[at + 1], lights[at + 2], lights[at + 3]) / byte.MaxValue;
            vertex.Bounce = new Vector3(bounces[at], bounces[at + 1], bounces[at + 2]) / byte.MaxValue;
        }

        string material = Item("materials", primitive.GetProperty("material")).GetProperty("name").GetString()!;
        return new Mesh(
            vertices,
            ReadIndices(Item("accessors", primitive.GetProperty("indices")), vertices.Length),
            material
        );
    }

    /// <summary>
    /// Any component type but unsigned short is read as 32-bit integers. An unsigned value too
    /// large for int turns negative and fails the range check.
    /// </summary>
    private int[] ReadIndices(JsonElement accessor, int vertexCount)
    {
        var bytes = Bytes(accessor);
        int[] indices =
            accessor.GetProperty("componentType").GetInt32() == Glb.UnsignedShort
                ? Array.ConvertAll(MemoryMarshal.Cast<byte, ushort>(bytes).ToArray(), index => (int)index)
                : MemoryMarshal.Cast<byte, int>(bytes).ToArray();
        if (indices.AsSpan().ContainsAnyExceptInRange(0, vertexCount - 1))
            throw new InvalidDataException("A triangle names a vertex that is not there.");

        // Mirroring turns a triangle inside out.
        for (int i = 0; i < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return indices;
    }

    /// <summary>
    /// An absent attribute gives an empty span, which ReadMesh tests for where it is optional. A
    /// different component type is refused, since the casts there would misread its bytes.
    /// </summary>
    private ReadOnlySpan<byte> Column(JsonElement attributes, string name, int componentType)
    {
        if (!attributes.TryGetProperty(name, out var index))
            return [];
        var accessor = Item("accessors", index);
        return accessor.GetProperty("componentType").GetInt32() == componentType
            ? Bytes(accessor)
            : throw new InvalidDataException($"{name} is not stored as ContentBuilder stores it.");
    }

    /// <summary>
    /// Takes the view's whole range and looks at no offset, count or stride, so each accessor needs
    /// a tightly packed view to itself.
    /// </summary>
    private ReadOnlySpan<byte> Bytes(JsonElement accessor)
    {
        var view = Item("bufferViews", accessor.GetProperty("bufferView"));
        return buffer.Span.Slice(view.GetProperty("byteOffset").GetInt32(), view.GetProperty("byteLength").GetInt32());
    }

    private JsonElement Item(string list, JsonElement index) => root.GetProperty(list)[index.GetInt32()];

    /// <summary>
    /// Components that the file does not give keep those of the value passed in, so a translation
    /// of three numbers leaves W at 0.
    /// </summary>
    private static Vector4 Numbers(JsonElement node, string property, Vector4 value)
    {
        if (node.TryGetProperty(property, out var numbers))
            for (int i = 0; i < numbers.GetArrayLength(); i++)
                value[i] = numbers[i].GetSingle();
        return value;
    }
}
