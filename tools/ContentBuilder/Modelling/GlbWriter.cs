using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Engine.Glb;

namespace ContentBuilder.Modelling;

/// <summary>Writes a baked shape as binary glTF, in the form that <see cref="Glb"/> describes.</summary>
internal sealed class GlbWriter
{
    private readonly MemoryStream _buffer = new();
    private readonly JsonArray _views = [];
    private readonly JsonArray _accessors = [];
    private readonly JsonArray _meshes = [];
    private readonly List<string> _materials = [];

    public static byte[] Write(Shape shape, IReadOnlyList<BakedLight> light, Shape standIn)
    {
        var writer = new GlbWriter();
        var drawn = shape.Triangles.ToLookup(shape.PartOf);
        var casting = standIn.Triangles.ToLookup(triangle => standIn.PartOf(triangle).Path);
        // The part without a parent gets a node only if something is drawn in it. The others stay
        // even when empty, since parts under them hang from their nodes. A node's number is its
        // part's place in this list.
        var parts = shape.Parts.Where(part => part.Parent is not null || drawn.Contains(part)).ToList();

        JsonArray nodes = [];
        foreach (var part in parts)
        {
            JsonArray primitives = [];
            foreach (var triangles in drawn[part].GroupBy(triangle => MaterialOf(shape, triangle)))
                primitives.Add(writer.Primitive(shape, [.. triangles], triangles.Key, light));
            // The shadow joins the mesh of the drawn part, and so moves with it.
            if (casting.Contains(part.Path))
                primitives.Add(writer.Primitive(standIn, [.. casting[part.Path]], ShadowMaterial, null));
            nodes.Add(writer.Node(part, primitives, parts));
        }
        // The part without a parent and those straight under it both pass this test, so they
        // become roots side by side.
        return writer.Finish(nodes, Enumerable.Range(0, parts.Count).Where(i => parts[i].Parent?.Parent is null));
    }

    /// <summary>
    /// The shortest key wins, so one corner without a material makes the whole triangle plain: keys
    /// of length 0, 5 and 5 give the one of length 0.
    /// </summary>
    private static string MaterialOf(Shape shape, Triangle triangle) =>
        Enumerable.Range(0, 3).Select(i => shape.Corners[triangle[i]].Coat.Material).MinBy(key => key.Length)!;

    private JsonObject Node(ShapePart part, JsonArray primitives, List<ShapePart> parts)
    {
        // Row vectors meet the left matrix first: from the part to the shape, then from the shape
        // to the parent. Only translation and rotation are written, so a frame must hold no scale.
        var local = part.Frame * (part.Parent?.FromShape ?? Matrix4x4.Identity);
        var turn = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(local));
        var node = new JsonObject
        {
            ["name"] = part.Name,
            ["translation"] = Numbers(local.Translation),
            ["rotation"] = new JsonArray(turn.X, turn.Y, turn.Z, turn.W),
        };
        if (primitives.Count > 0)
            node["mesh"] = Append(_meshes, new JsonObject { ["primitives"] = primitives });

        // What lies outside any part stands beside the outermost parts, which keeps their paths short.
        int[] children = [.. Enumerable.Range(0, parts.Count).Where(i => parts[i].Parent == part)];
        // glTF allows neither an empty list of children nor a scene root that is also a child, and
        // the parts under the parentless one are already roots.
        if (part.Parent is not null && children.Length > 0)
            node["children"] = JsonSerializer.SerializeToNode(children);
        return node;
    }

    private JsonObject Primitive(Shape shape, Triangle[] triangles, string material, IReadOnlyList<BakedLight>? light)
    {
        int[] indices = [.. triangles.SelectMany(triangle => (int[])[triangle.A, triangle.B, triangle.C])];
        // Only the corners in use are written, in order of first use: indices 7, 9, 7, 12 give the
        // slots 0, 1, 0, 2.
        int[] used = [.. indices.Distinct()];
        var slots = used.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        Corner[] corners = [.. used.Select(index => shape.Corners[index])];
        // The triangles must all belong to one part, as the first corner's part sets the space for
        // the rest. There must be at least one triangle.
        var toPart = corners[0].Coat.Part.FromShape;

        Vector3[] positions = [.. corners.Select(corner => Vector3.Transform(corner.Position, toPart))];
        int positionAccessor = Accessor(positions, Float, "VEC3", positions.Length);
        // glTF requires these bounds for positions.
        _accessors[positionAccessor]!["min"] = Numbers(positions.Aggregate(Vector3.Min));
        _accessors[positionAccessor]!["max"] = Numbers(positions.Aggregate(Vector3.Max));

        var normals = corners.Select(corner => new Vector4(Vector3.TransformNormal(corner.Normal, toPart), 0));
        var attributes = new JsonObject
        {
            [Position] = positionAccessor,
            [Normal] = Quantised<sbyte>(normals, SignedByte, "VEC3"),
        };
        if (light is not null)
        {
            // Light is looked up by the corner's number in the shape, not by its slot, so the list
            // must be in the order of the shape's corners.
            var lights = used.Zip(corners, (i, c) =>
                new Vector4(light[i].Open, light[i].Sun, c.Coat.Gloss, c.Coat.Glow)
            );
            attributes[Paint] = Quantised<ushort>(
                corners.Select(c => new Vector4(c.LinearColour, 1)),
                UnsignedShort,
                "VEC4"
            );
            attributes[Glb.Light] = Quantised<byte>(lights, UnsignedByte, "VEC4");
            attributes[Bounce] = Quantised<byte>(
                used.Select(i => new Vector4(light[i].Bounce, 0)),
                UnsignedByte,
                "VEC3"
            );
            if (material != "")
                attributes[Uv] = Accessor([.. corners.Select(corner => corner.Uv)], Float, "VEC2", used.Length);
        }

        if (!_materials.Contains(material))
            _materials.Add(material);
        // Indices take 16 bits for up to 65,534 corners, which keeps clear of 65,535, a value glTF
        // bars from 16-bit indices.
        return new JsonObject
        {
            ["attributes"] = attributes,
            ["material"] = _materials.IndexOf(material),
            ["indices"] =
                used.Length < ushort.MaxValue
                    ? Accessor(
                        [.. indices.Select(index => (ushort)slots[index])],
                        UnsignedShort,
                        "SCALAR",
                        indices.Length
                    )
                    : Accessor([.. indices.Select(index => slots[index])], UnsignedInt, "SCALAR", indices.Length),
        };
    }

    /// <summary>
    /// Scales each component by the largest value of T, rounds it and clamps what does not fit: as
    /// a byte, .5 becomes 128 and 1.7 becomes 255. Four components are stored even for VEC3, whose
    /// fourth is padding that keeps each vertex on a four-byte boundary.
    /// </summary>
    private int Quantised<T>(IEnumerable<Vector4> values, int componentType, string type)
        where T : unmanaged, IBinaryInteger<T>, IMinMaxValue<T>
    {
        T[] components =
        [
            .. values
                .Select(value => Vector4.Round(value * float.CreateChecked(T.MaxValue)))
                .SelectMany(value => (float[])[value.X, value.Y, value.Z, value.W])
                .Select(T.CreateSaturating),
        ];
        int accessor = Accessor(components, componentType, type, components.Length / 4);
        _accessors[accessor]!["normalized"] = true;
        return accessor;
    }

    /// <summary>
    /// Appends one block of data and returns its accessor's number. The count is in vectors or
    /// indices, not components: 8 bytes of quantised normals have a count of 2 and so a stride of
    /// 4.
    /// </summary>
    private int Accessor<T>(T[] data, int componentType, string type, int count)
        where T : unmanaged
    {
        const int VertexTarget = 34962;
        const int IndexTarget = 34963;
        var bytes = MemoryMarshal.AsBytes(data.AsSpan());
        var view = new JsonObject
        {
            ["buffer"] = 0,
            ["byteOffset"] = _buffer.Length,
            ["byteLength"] = bytes.Length,
            ["target"] = type == "SCALAR" ? IndexTarget : VertexTarget,
        };
        // glTF allows a stride on vertex views only, not on indices.
        if (type != "SCALAR")
            view["byteStride"] = bytes.Length / count;
        _buffer.Write(bytes);
        // Pads to a multiple of four, which keeps the next offset aligned: 6 bytes get 2 more, 8
        // get none.
        _buffer.Write(new byte[-bytes.Length & 3]);

        var accessor = new JsonObject
        {
            ["bufferView"] = Append(_views, view),
            ["componentType"] = componentType,
            ["type"] = type,
            ["count"] = count,
        };
        return Append(_accessors, accessor);
    }

    private byte[] Finish(JsonArray nodes, IEnumerable<int> roots)
    {
        // Core glTF has no normals in bytes, so a reader must know this extension.
        string[] extensions = ["KHR_mesh_quantization"];
        string json = JsonSerializer.Serialize(
            new
            {
                asset = new { version = "2.0", generator = "ContentBuilder" },
                extensionsUsed = extensions,
                extensionsRequired = extensions,
                scene = 0,
                scenes = new[] { new { nodes = roots } },
                nodes,
                meshes = _meshes,
                materials = _materials.Select(Describe),
                accessors = _accessors,
                bufferViews = _views,
                buffers = new[] { new { byteLength = _buffer.Length } },
            }
        );
        // Spaces pad the JSON to a multiple of four, 61 characters to 64. The serializer escapes
        // what is not ASCII, so characters and bytes are equal in number.
        byte[] text = System.Text.Encoding.ASCII.GetBytes(json.PadRight((json.Length + 3) & ~3));
        // The 28 is the file header of 12 bytes plus two chunk headers of 8. The buffer's length
        // needs no rounding, as Accessor pads each block.
        int[] header = [Magic, 2, 28 + text.Length + (int)_buffer.Length, text.Length, JsonChunk];
        int[] bufferHeader = [(int)_buffer.Length, BinaryChunk];
        return
        [
            .. MemoryMarshal.AsBytes(header.AsSpan()),
            .. text,
            .. MemoryMarshal.AsBytes(bufferHeader.AsSpan()),
            .. _buffer.ToArray(),
        ];
    }

    /// <summary>Only the name matters to the game. The rest keeps the stand-ins out of sight in other viewers.</summary>
    private static object Describe(string material) =>
        new
        {
            name = material,
            alphaMode = material == ShadowMaterial ? "MASK" : "OPAQUE",
            pbrMetallicRoughness = new
            {
                baseColorFactor = new[] { 1, 1, 1, material == ShadowMaterial ? 0 : 1 },
                metallicFactor = 0,
            },
        };

    private static JsonArray Numbers(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    private static int Append(JsonArray array, JsonNode item)
    {
        array.Add(item);
        return array.Count - 1;
    }
}
