namespace ContentBuilder.Sound;

/// <summary>Measures sound in LUFS, after ITU-R BS.1770.</summary>
public static class Loudness
{
    /// <summary>The loudness while the sound is playing: its pauses do not count.</summary>
    public static double Overall(Wave wave)
    {
        double[] heard = [.. BlockPowers(wave).Where(power => ToLufs(power) > -70)];
        if (heard.Length == 0)
            throw new InvalidDataException("it makes no sound");
        double gate = heard.Average() / 10;
        return ToLufs(heard.Where(power => power > gate).Average());
    }

    /// <summary>The loudest 0.4 seconds, which is the fair measure of a short effect.</summary>
    public static double Loudest(Wave wave) =>
        wave.Peak > 0 ? ToLufs(BlockPowers(wave).Max()) : throw new InvalidDataException("it makes no sound");

    private static double ToLufs(double power) => -0.691 + 10 * Math.Log10(power);

    private static IEnumerable<double> BlockPowers(Wave wave)
    {
        var weighted = Filter.HighPass(Filter.HighShelf(wave.Cut(wave.Seconds + 0.4), 1682, 4), 38, q: 0.5);
        double[] tenths =
        [
            .. weighted.Frames.Chunk(Wave.Rate / 10).Select(tenth => tenth.Average(frame => frame.LengthSquared())),
        ];
        return Enumerable.Range(0, tenths.Length - 3).Select(first => tenths[first..(first + 4)].Average());
    }
}
