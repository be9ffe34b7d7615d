/*
 * Splits stereo sound into low, band and high parts, one frame at a time. Step remembers the
 * frames before, so a Filter serves one signal, fed in order, though the frequency may change at
 * each call. The static methods filter a whole wave through Apply, which starts from a fresh
 * filter and adds the parts up again by fixed weights.
 */
namespace ContentBuilder.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
public sealed class Filter
{
    private const double Flat = 0.7071;

    private Vector2 _bandState;
    private Vector2 _lowState;

    public static Wave LowPass(Wave wave, double hertz) => Apply(wave, hertz, Flat, low: 1, band: 0, high: 0);

    public static Wave HighPass(Wave wave, double hertz, double q = Flat) =>
        Apply(wave, hertz, q, low: 0, band: 0, high: 1);

    /// <summary>
    /// Leaves the lows alone, gives the highs the full gain and the band between them half of it in
    /// decibels, which makes the step smooth.
    /// </summary>
    public static Wave HighShelf(Wave wave, double hertz, double decibels) =>
        Apply(wave, hertz, Flat, low: 1, (float)Wave.GainOf(decibels / 2), (float)Wave.GainOf(decibels));

    /// <summary>Splits the next frame into three parts that add up to it.</summary>
    public (Vector2 Low, Vector2 Band, Vector2 High) Step(Vector2 input, double hertz, double q)
    {
        // The tangent runs off to infinity at half the sample rate, so the frequency is held at
        // 0.45 of the rate.
        float warp = (float)Math.Tan(Math.PI * Math.Min(hertz / Wave.Rate, 0.45));
        float damping = (float)(1 / q);
        var high = (input - (damping + warp) * _bandState - _lowState) / (1 + warp * (warp + damping));
        var band = warp * high + _bandState;
        var low = warp * band + _lowState;
        _bandState = band + warp * high;
        _lowState = low + warp * band;
        return (low, band * damping, high);
    }

    private static Wave Apply(Wave wave, double hertz, double q, float low, float band, float high)
    {
        var filter = new Filter();
        return new Wave(Array.ConvertAll(wave.Frames, frame =>
            {
                var parts = filter.Step(frame, hertz, q);
                return parts.Low * low + parts.Band * band + parts.High * high;
            }));
    }
}
