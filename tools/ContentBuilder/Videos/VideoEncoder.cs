/*
 * Turns a film's frames, added in order, into one animated WebP that fits a byte limit. Add
 * reduces each picture to the patch that FrameChanges yields, and Encode later compresses the
 * whole list of patches, so it needs them all in memory. Encode gets a starting quality from a
 * sampled estimate, then builds real files at falling quality until one fits. Both steps go
 * through the same parallel compression, which runs cwebp on files in a scratch folder that lives
 * until Dispose.
 */
namespace ContentBuilder.Videos;

/// <summary>Gathers the frames of a film and compresses them as finely as a size allows.</summary>
public sealed class VideoEncoder(int width, int height, int framesPerSecond) : IDisposable
{
    private const int BestQuality = 85;
    private const int SampleEvery = 7;

    /// <summary>Most of a shot's first picture stays on the screen until the next cut, so it is worth more.</summary>
    private const int WholeFrameQuality = 88;

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory();
    private readonly FrameChanges _changes = new(width, height);
    private readonly List<Patch> _patches = [];

    public double Seconds => _patches.Count / (double)framesPerSecond;

    public void Add(Picture frame) => _patches.Add(_changes.Next(frame));

    /// <summary>
    /// The estimate comes from a sample, so only the length of the finished file decides. An
    /// estimate of 60 that turns out too large leads to 58, then 56, and so on; each try compresses
    /// every patch again.
    /// </summary>
    public (byte[] File, int Quality) Encode(long mostBytes)
    {
        for (int quality = EstimateQuality(mostBytes); quality > 0; quality -= 2)
        {
            var video = new AnimatedWebP(width, height);
            // Durations are differences of rounded times, so rounding never adds up. At 24 frames
            // a second the times 0, 42, 83 and 125 ms give durations of 42, 41 and 42.
            foreach (var (index, still) in Compress(_patches, quality).Index())
                video.Add(still, _patches[index], Milliseconds(index + 1) - Milliseconds(index));
            if (video.ToBytes() is var file && file.Length <= mostBytes)
                return (file, quality);
        }
        throw new InvalidOperationException("Too much of the picture moves for the film to fit its size.");
    }

    public void Dispose() => _scratch.Delete(recursive: true);

    private int Milliseconds(int frames) => (int)Math.Round(frames * 1000.0 / framesPerSecond);

    private int EstimateQuality(long mostBytes)
    {
        // Cuts have a fixed quality, so their exact size is taken off the limit first. Only the
        // other patches vary, and one in seven of them stands for the rest.
        var partial = _patches.FindAll(patch => !patch.IsCut);
        var sample = partial.Where((_, index) => index % SampleEvery == 0).ToList();
        long left = mostBytes - Size(_patches.FindAll(patch => patch.IsCut), WholeFrameQuality);
        // A binary search in which fits is taken to be small enough and tooLarge is not. The
        // bounds 1 and 86 are never tried themselves, so the answer lies from 1 to 85.
        var (fits, tooLarge) = (1, BestQuality + 1);
        while (tooLarge - fits > 1)
        {
            int middle = (fits + tooLarge) / 2;
            // The sample's size is scaled up to all partial patches: 10 sampled of 70 count seven
            // times.
            bool isSmall = Size(sample, middle) * partial.Count / sample.Count <= left;
            (fits, tooLarge) = isSmall ? (middle, tooLarge) : (fits, middle);
        }
        return fits;

        long Size(List<Patch> patches, int quality) => Compress(patches, quality).Sum(still => (long)still.Length);
    }

    private byte[][] Compress(List<Patch> patches, int quality) =>
        [
            .. patches
                .AsParallel()
                .AsOrdered()
                .Select((patch, index) => Compress(patch, patch.IsCut ? WholeFrameQuality : quality, $"{index}")),
        ];

    /// <summary>
    /// The name must be unique among the patches compressed at the same time, which the index
    /// ensures. Later calls reuse the names and overwrite the .webp files.
    /// </summary>
    private byte[] Compress(Patch patch, int quality, string name)
    {
        string file = Path.Combine(_scratch.FullName, name);
        File.WriteAllText(
            file,
            $"P7\nWIDTH {patch.Width}\nHEIGHT {patch.Height}\nDEPTH 4\nMAXVAL 255\nTUPLTYPE RGB_ALPHA\nENDHDR\n"
        );
        // The pixels follow the PAM header directly as raw bytes, four to a pixel as DEPTH says.
        File.AppendAllBytes(file, patch.Pixels);
        ExternalProgram.Run($"cwebp -quiet -q {quality} -m 5 -sns 50 -f 45 -sharpness 2 -exact {file} -o {file}.webp");
        File.Delete(file);
        return File.ReadAllBytes(file + ".webp");
    }
}
