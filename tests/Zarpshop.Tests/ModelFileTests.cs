/*
 * Reads each .glb file in the content folder as raw bytes and checks its structure without a glTF
 * library. IsWellFormed splits the file with Chunks, then checks views, accessors, primitives,
 * nodes and the scene in that order. The order matters: CheckBounds has to pass for the accessors
 * before CheckBox and LargestIndex read the binary chunk through Elements. A broken file may fail
 * by an assertion or by an exception from parsing or indexing.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;

namespace Zarpshop.Tests;

/// <summary>
/// The rules of binary glTF that a reader elsewhere would trip over, checked on every model that ContentBuilder has
/// written into the content: the chunks, the bounds of every view and accessor, the boxes around the positions and the
/// indices of every primitive.
/// </summary>
public class ModelFileTests
{
    /// <summary>
    /// Chunk types of the container, which are four ASCII characters read as a little-endian
    /// number.
    /// </summary>
    private const uint JsonChunk = 0x4E4F534A;
    private const uint BinaryChunk = 0x004E4942;

    /// <summary>
    /// Yields one test case per file. Paths are relative and sorted, so the cases keep the same
    /// names and order whatever folder the content is in.
    /// </summary>
    public static TheoryData<string> Models() =>
        [
            .. Directory
                .EnumerateFiles(KX.Zarpshop.Game.ContentFolder, "*.glb", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(KX.Zarpshop.Game.ContentFolder, path))
                .Order(),
        ];

    [Theory]
    [MemberData(nameof(Models))]
    public void IsWellFormed(string model)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(KX.Zarpshop.Game.ContentFolder, model));
        var (json, binary) = Chunks(file);

        var buffer = json["buffers"]!.AsArray().Single()!;
        // The chunk is padded to a multiple of four, so it may be up to three bytes longer than
        // the buffer declares: 101 bytes are stored as 104.
        Assert.InRange(binary.Length - Int(buffer, "byteLength"), 0, 3);
        var views = json["bufferViews"]!.AsArray();
        foreach (var view in views)
        {
            // The end of the view must lie within the chunk. The lower bound of 1 rejects an empty
            // view at offset zero.
            Assert.InRange(Int(view!, "byteOffset") + Int(view!, "byteLength"), 1, binary.Length);
            // The stride is optional; without one the elements are tightly packed and there is
            // nothing to check here.
            if (view!["byteStride"] is { } stride)
                Assert.True((int)stride is >= 4 and <= 252 && (int)stride % 4 == 0, $"stride {stride}");
        }

        // Bounds are checked for all accessors before any primitive is looked at, as the reads
        // further down slice the binary chunk without checks of their own.
        var accessors = json["accessors"]!.AsArray();
        foreach (var accessor in accessors)
            CheckBounds(accessor!, views);
        int meshes = json["meshes"]!.AsArray().Count;
        int materials = json["materials"]?.AsArray().Count ?? 0;
        foreach (var mesh in json["meshes"]!.AsArray())
        foreach (var primitive in mesh!["primitives"]!.AsArray())
        {
            var positions = accessors[Int(primitive!["attributes"]!, "POSITION")]!;
            CheckBox(positions, views, binary);
            // Each attribute describes the same vertices, so their counts must agree with that of
            // the positions.
            foreach (var (_, attribute) in primitive["attributes"]!.AsObject())
                Assert.Equal(Int(positions, "count"), Int(accessors[(int)attribute!]!, "count"));
            // Indices count from zero, so the largest must be strictly below the number of
            // positions. A primitive without indices is skipped.
            if (primitive["indices"] is { } indices)
                Assert.True(LargestIndex(accessors[(int)indices]!, views, binary) < Int(positions, "count"));
            // With no materials the upper bound is -1, so any reference to one fails.
            if (primitive["material"] is { } material)
                Assert.InRange((int)material, 0, materials - 1);
        }
        int nodes = json["nodes"]!.AsArray().Count;
        foreach (var node in json["nodes"]!.AsArray())
        {
            if (node!["mesh"] is { } mesh)
                Assert.InRange((int)mesh, 0, meshes - 1);
            foreach (var child in node["children"]?.AsArray() ?? [])
                Assert.InRange((int)child!, 0, nodes - 1);
        }
        // Int gives 0 when no default scene is named, so the first scene is checked then.
        foreach (var root in json["scenes"]![Int(json, "scene")]!["nodes"]!.AsArray())
            Assert.InRange((int)root!, 0, nodes - 1);
    }

    private static (JsonNode Json, ReadOnlyMemory<byte> Binary) Chunks(byte[] file)
    {
        // The header holds the magic at 0, the version at 4 and the total length at 8. The first
        // chunk follows with its length at 12, its type at 16 and its content from 20.
        Assert.Equal("glTF"u8.ToArray(), file[..4]);
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal((uint)file.Length, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(8)));

        int jsonLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(12));
        Assert.Equal(JsonChunk, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16)));
        Assert.Equal(0, jsonLength % 4);
        var json = JsonNode.Parse(file.AsSpan(20, jsonLength))!;

        // The second chunk starts right after the first. With 100 bytes of JSON its length is at
        // 120, its type at 124 and its content from 128.
        int at = 20 + jsonLength;
        int binaryLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
        Assert.Equal(BinaryChunk, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)));
        Assert.Equal(0, binaryLength % 4);
        // Nothing may follow the binary chunk.
        Assert.Equal(file.Length, at + 8 + binaryLength);
        return (json, file.AsMemory(at + 8, binaryLength));
    }

    private static void CheckBounds(JsonNode accessor, JsonArray views)
    {
        var view = views[Int(accessor, "bufferView")]!;
        int size = ComponentSize(accessor);
        int element = size * Components(accessor);
        int stride = view["byteStride"] is { } given ? (int)given : element;
        int offset = Int(accessor, "byteOffset");
        // Components must be aligned to their own size, both within the view and within the
        // buffer.
        Assert.Equal(0, offset % size);
        Assert.Equal(0, (Int(view, "byteOffset") + offset) % size);
        // The last element needs only its own size and not a full stride. Ten tightly packed VEC3
        // floats take 12 * 9 + 12 = 120 bytes. A tightly packed accessor with no elements at
        // offset zero gives 0 and fails the lower bound.
        Assert.InRange(offset + stride * (Int(accessor, "count") - 1) + element, element, Int(view, "byteLength"));
    }

    /// <summary>A position's box must be the one its points span, or a reader culls the part in the wrong place.</summary>
    private static void CheckBox(JsonNode positions, JsonArray views, ReadOnlyMemory<byte> binary)
    {
        // Starts with the box inside out, so that the first point sets both corners.
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        // Reads three floats at each element, the form glTF prescribes for positions.
        foreach (int at in Elements(positions, views))
        {
            var point = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(binary.Span[at..]),
                BinaryPrimitives.ReadSingleLittleEndian(binary.Span[(at + 4)..]),
                BinaryPrimitives.ReadSingleLittleEndian(binary.Span[(at + 8)..])
            );
            (least, most) = (Vector3.Min(least, point), Vector3.Max(most, point));
        }
        var (min, max) = (positions["min"]!.AsArray(), positions["max"]!.AsArray());
        for (int axis = 0; axis < 3; axis++)
        {
            // The stored bounds have been through decimal text, so a small difference is allowed.
            Assert.Equal(least[axis], (float)min[axis]!, 0.0001f);
            Assert.Equal(most[axis], (float)max[axis]!, 0.0001f);
        }
    }

    private static long LargestIndex(JsonNode indices, JsonArray views, ReadOnlyMemory<byte> binary)
    {
        // Stays -1 when there are no indices. A long holds the full range of 32-bit unsigned
        // indices without turning negative.
        long largest = -1;
        int size = ComponentSize(indices);
        foreach (int at in Elements(indices, views))
            largest = Math.Max(
                largest,
                size switch
                {
                    1 => binary.Span[at],
                    2 => BinaryPrimitives.ReadUInt16LittleEndian(binary.Span[at..]),
                    _ => BinaryPrimitives.ReadUInt32LittleEndian(binary.Span[at..]),
                }
            );
        return largest;
    }

    // Where each element of the accessor starts in the binary chunk.
    private static IEnumerable<int> Elements(JsonNode accessor, JsonArray views)
    {
        var view = views[Int(accessor, "bufferView")]!;
        int element = ComponentSize(accessor) * Components(accessor);
        int stride = view["byteStride"] is { } given ? (int)given : element;
        // Both offsets add up, the view's within the buffer and the accessor's within the view.
        // With a start of 100 and a stride of 24, the elements begin at 100, 124 and 148.
        int start = Int(view, "byteOffset") + Int(accessor, "byteOffset");
        return Enumerable.Range(0, Int(accessor, "count")).Select(i => start + i * stride);
    }

    /// <summary>
    /// Bytes per component for the glTF type codes. An unknown code throws, as any size assumed for
    /// it would make the later offsets meaningless.
    /// </summary>
    private static int ComponentSize(JsonNode accessor) =>
        Int(accessor, "componentType") switch
        {
            5120 or 5121 => 1,
            5122 or 5123 => 2,
            5125 or 5126 => 4,
            var unknown => throw new InvalidDataException($"component type {unknown}"),
        };

    private static int Components(JsonNode accessor) =>
        (string)accessor["type"]! switch
        {
            "SCALAR" => 1,
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" or "MAT2" => 4,
            "MAT3" => 9,
            "MAT4" => 16,
            var unknown => throw new InvalidDataException($"accessor type {unknown}"),
        };

    /// <summary>
    /// An absent property reads as 0, which is the glTF default for byteOffset. Callers cannot tell
    /// absent from zero.
    /// </summary>
    private static int Int(JsonNode node, string name) => node[name] is { } value ? (int)value : 0;
}
