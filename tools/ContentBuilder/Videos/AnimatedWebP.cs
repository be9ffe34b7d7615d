using System.Text;

namespace ContentBuilder.Videos;

/// <summary>Joins still WebP files into one that plays once, each blended over those before it.</summary>
public sealed class AnimatedWebP(int width, int height)
{
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const byte AnimatedWithAlpha = 0x12;

    private readonly List<byte> _frames = [];

    public void Add(byte[] still, Patch place, int milliseconds)
    {
        int[] fields = [place.X / 2, place.Y / 2, place.Width - 1, place.Height - 1, milliseconds];
        _frames.AddRange(Chunk("ANMF", [.. fields.SelectMany(ThreeBytes), 0, .. PictureChunks(still)]));
    }

    public byte[] ToBytes() =>
        Chunk(
            "RIFF",
            [
                .. "WEBP"u8,
                .. Chunk("VP8X", [AnimatedWithAlpha, 0, 0, 0, .. ThreeBytes(width - 1), .. ThreeBytes(height - 1)]),
                .. Chunk("ANIM", [0, 0, 0, 0, 1, 0]),
                .. _frames,
            ]
        );

    // A still with alpha starts with a description of its canvas, which a frame must not have.
    private static byte[] PictureChunks(byte[] still) =>
        still.AsSpan(FileHeader).StartsWith("VP8X"u8)
            ? still[(FileHeader + ChunkHeader + BitConverter.ToInt32(still, FileHeader + 4))..]
            : still[FileHeader..];

    private static byte[] Chunk(string name, byte[] content) =>
        [.. Encoding.ASCII.GetBytes(name), .. BitConverter.GetBytes(content.Length), .. content];

    private static byte[] ThreeBytes(int value) => BitConverter.GetBytes(value)[..3];
}
