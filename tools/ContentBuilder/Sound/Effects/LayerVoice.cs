/*
 * Turns a layer's settings into an unlevelled wave, by playing notes through the synthesiser,
 * filtering random hiss or adding up sine waves. Noise and Tone work out each frame from its time,
 * with Hertz for the pitch and Decay for the dying away. They also carry filter states or a phase
 * from one frame to the next, so the frames have to be generated in order.
 */
namespace ContentBuilder.Sound.Effects;

/// <summary>Makes the raw sound of a layer that plays an instrument, noise or a tone.</summary>
public static class LayerVoice
{
    public static Wave Notes(Layer layer, Instrument instrument)
    {
        var performance = new Performance(instrument, pan: 0, layer.Reverb);
        string[] steps = layer.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double length = Math.Max(steps.Length * layer.Step, layer.Hold ?? 0);
        performance.Bend(0, length, time => Semitones(layer, time, length));
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-")
                continue;
            // With steps of 0.08 seconds, "C4 - -" is held for 3 steps less a tenth of one, or
            // 0.232 seconds. The small gap parts it from the next note.
            int held = 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
            foreach (string note in steps[i].Split('+'))
                performance.Note(i * layer.Step, layer.Hold ?? (held - 0.1) * layer.Step, instrument.KeyOf(note), 0.72);
        }
        return Synthesiser.Play(performance).Trimmed();
    }

    public static Wave Noise(Layer layer, double[] centre, double length, Random random)
    {
        // Two filters in a row keep the hiss above the band from making everything sound alike.
        var (band, top) = (new Filter(), new Filter());
        return Wave.Generate(length, time =>
        {
            double hertz = Hertz(layer, centre, time, length);
            // Both channels get the same random value, which is why the X of the result is enough
            // below.
            var hiss = band.Step(new Vector2(random.NextSingle() * 2 - 1), hertz, layer.Resonance).Band;
            // A band of noise gains power as it rises; the division keeps a sweep level.
            return top.Step(hiss, hertz * 2, 0.7).Low.X / Math.Sqrt(hertz) * Decay(layer, time / length);
        });
    }

    public static Wave Tone(Layer layer, double[] pitch, double length)
    {
        double[] partials = layer.Buzz > 0 ? [.. Enumerable.Range(1, layer.Buzz)] : layer.Partials;
        double phase = 0;
        return Wave.Generate(length, time =>
        {
            double hertz = Hertz(layer, pitch, time, length);
            // Adding up the phase keeps the wave unbroken while the pitch moves; a sine of pitch
            // times time would jump.
            phase += Math.Tau * hertz / Wave.Rate;
            double sum = 0;
            // Stops at the first partial to reach 12000 Hz, so partials should be listed in rising
            // order. At 5000 Hz, [1, 2, 3] sounds only its first two.
            for (int i = 0; i < partials.Length && partials[i] * hertz < 12000; i++)
            {
                double strength = layer.Buzz > 0 ? 1.0 / (i + 1) : 1.0 / (1 + i * i * 2);
                // Higher partials die away sooner, as they do in struck things: the third runs
                // through its decay 1.8 times as fast as the first.
                sum += Math.Sin(phase * partials[i]) * strength * Decay(layer, time / length * (1 + i * 0.4));
            }
            return sum;
        });
    }

    /// <summary>
    /// Reads a curve at a share of its length, in straight lines between points: [100, 300, 200] at
    /// 0.25 gives 200. The curve needs at least one point.
    /// </summary>
    public static double Along(double[] curve, double share)
    {
        double place = Math.Clamp(share, 0, 1) * (curve.Length - 1);
        int before = (int)place;
        return double.Lerp(curve[before], curve[Math.Min(before + 1, curve.Length - 1)], place - before);
    }

    /// <summary>
    /// A struck sound ends at about 0.004 of its first strength, or -48 dB.
    /// </summary>
    private static double Decay(Layer layer, double share) => layer.Struck ? Math.Exp(-5.5 * share) : 1;

    private static double Hertz(Layer layer, double[] curve, double time, double length) =>
        Along(curve, time / length) * Math.Pow(2, Semitones(layer, time, length) / 12);

    private static double Semitones(Layer layer, double time, double length) =>
        Along(layer.Bend, time / length) + Math.Sin(Math.Tau * layer.Vibrato[0] * time) * layer.Vibrato[1];
}
