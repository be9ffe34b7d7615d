namespace ContentBuilder.Voices;

/// <summary>
/// Turns frames into sound, one pulse of the vocal cords at a time. Each pulse is a click in the low frequencies and
/// a puff of air in the high ones, as in a real throat; clicks alone are what makes a synthesiser buzz.
/// </summary>
public sealed class Vocoder
{
    private const int Size = 1024;
    private const int Bins = Size / 2 + 1;
    private const int SamplesPerFrame = (int)(Take.SampleRate * SpeechFrame.Seconds + 0.5f);
    private const double MelWarp = 0.45;

    // Room before each pulse for the ringing of its fractional delay.
    private const int Lead = 48;

    private readonly Complex[,] _basis = new Complex[Bins, SpeechFrame.Coefficients];
    private readonly Random _random = new(1);

    public Vocoder(float smallness)
    {
        for (int bin = 0; bin < Bins; bin++)
        {
            double angle = Math.Min(Math.PI, Math.Tau * bin / Size / smallness);
            double warped = angle + 2 * Math.Atan2(MelWarp * Math.Sin(angle), 1 - MelWarp * Math.Cos(angle));
            for (int order = 0; order < SpeechFrame.Coefficients; order++)
                _basis[bin, order] = Complex.FromPolarCoordinates(1, -order * warped);
        }
    }

    public float[] Render(SpeechFrame[] frames)
    {
        int length = (frames.Length - 1) * SamplesPerFrame;
        var output = new float[length + Size + Lead];
        for (double time = 0; time < length; )
        {
            int index = (int)(time / SamplesPerFrame);
            float blend = (float)(time / SamplesPerFrame - index);
            var (frame, next) = (frames[index], frames[index + 1]);
            float pitch = frame.Pitch > 0 && next.Pitch > 0 ? float.Lerp(frame.Pitch, next.Pitch, blend) : frame.Pitch;
            double period = pitch > 0 ? Take.SampleRate / pitch : SamplesPerFrame / 2.0;
            float[] cepstrum = [.. frame.Cepstrum.Zip(next.Cepstrum, (from, to) => float.Lerp(from, to, blend))];

            var pulse = Pulse(frame with { Cepstrum = cepstrum }, period, Lead + time % 1);
            for (int i = 0; i < Size; i++)
                output[(int)time + i] += (float)(pulse[i].Real / Size / short.MaxValue / 4);
            time += period;
        }
        return output[Lead..(Lead + length + SamplesPerFrame)];
    }

    private Complex[] Pulse(SpeechFrame frame, double period, double delay)
    {
        var spectrum = new Complex[Size];
        for (int i = 0; i < (int)Math.Round(period); i++)
            spectrum[Lead + i] = (_random.NextDouble() - 0.5) * Math.Sqrt(12);
        Transform(spectrum, -1);

        for (int bin = 0; bin < Bins; bin++)
        {
            Complex mouth = 0;
            for (int order = 0; order < SpeechFrame.Coefficients; order++)
                mouth += frame.Cepstrum[order] * _basis[bin, order];
            double air = AirShare(frame, (double)bin * Take.SampleRate / Size);
            var click = Complex.FromPolarCoordinates(Math.Sqrt(period * (1 - air)), -Math.Tau * bin * delay / Size);
            spectrum[bin] = Complex.Exp(mouth) * (click + spectrum[bin] * Math.Sqrt(air));
            if (bin is > 0 and < Size / 2)
                spectrum[Size - bin] = Complex.Conjugate(spectrum[bin]);
        }
        Transform(spectrum, 1);
        return spectrum;
    }

    /// <summary>How much of the power at a frequency is noise.</summary>
    private double AirShare(SpeechFrame frame, double hertz)
    {
        if (frame.Pitch == 0)
            return 1;
        double halfway = frame.Hisses ? 2500 : 5550;
        return 1 - 1 / (1 + Math.Pow(hertz / halfway, 4));
    }

    /// <summary>An unscaled fast Fourier transform, in place: direction -1 is forward and 1 is back.</summary>
    private static void Transform(Span<Complex> values, int direction)
    {
        int half = values.Length / 2;
        if (half == 0)
            return;
        Span<Complex> parts = stackalloc Complex[values.Length];
        for (int i = 0; i < values.Length; i++)
            parts[i / 2 + i % 2 * half] = values[i];
        Transform(parts[..half], direction);
        Transform(parts[half..], direction);

        var step = Complex.FromPolarCoordinates(1, direction * Math.PI / half);
        var turn = Complex.One;
        for (int i = 0; i < half; i++, turn *= step)
            (values[i], values[half + i]) = (parts[i] + turn * parts[half + i], parts[i] - turn * parts[half + i]);
    }
}
