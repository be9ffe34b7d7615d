namespace ContentBuilder.Sound;

/// <summary>Stereo sound being worked on: X is the left channel and Y the right.</summary>
public sealed class Wave(Vector2[] frames)
{
    public const int Rate = 44100;

    public Wave()
        : this([]) { }

    public Vector2[] Frames { get; private set; } = frames;
    public double Seconds => (double)Frames.Length / Rate;
    public float Peak => Frames.Select(Size).DefaultIfEmpty().Max();

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    public static double GainOf(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Builds a centred sound sample by sample, from the time in seconds.</summary>
    public static Wave Generate(double seconds, Func<double, double> sample)
    {
        var frames = new Vector2[FrameAt(seconds)];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2((float)sample((double)i / Rate));
        return new Wave(frames);
    }

    /// <summary>Mixes another sound into this one, which grows to hold it.</summary>
    public void Add(Wave other, double at = 0)
    {
        int start = FrameAt(at);
        if (start + other.Frames.Length > Frames.Length)
            Frames = Resized(start + other.Frames.Length);
        for (int i = 0; i < other.Frames.Length; i++)
            Frames[start + i] += other.Frames[i];
    }

    public Wave Amplified(double decibels) => Scaled((float)GainOf(decibels));

    public Wave Scaled(float gain) => new(Array.ConvertAll(Frames, frame => frame * gain));

    /// <summary>Applies a gain that depends on the time in seconds.</summary>
    public Wave Shaped(Func<double, double> gain) =>
        new([.. Frames.Select((frame, i) => frame * (float)gain((double)i / Rate))]);

    public Wave Faded(double fadeIn, double fadeOut) =>
        Shaped(time => Math.Min(1, time / fadeIn) * Math.Min(1, (Seconds - time) / fadeOut));

    public Wave Cut(double seconds) => new(Resized(FrameAt(seconds)));

    /// <summary>Wraps whatever rings on past the end back onto the start, so that the sound loops without a seam.</summary>
    public Wave Folded(double seconds)
    {
        var loop = new Vector2[FrameAt(seconds)];
        for (int i = 0; i < Frames.Length; i++)
            loop[i % loop.Length] += Frames[i];
        return new Wave(loop);
    }

    /// <summary>Drops the end that is too faint to hear.</summary>
    public Wave Trimmed()
    {
        float faint = Peak * (float)GainOf(-46);
        return new Wave(Frames[..(Array.FindLastIndex(Frames, frame => Size(frame) > faint) + 1)]);
    }

    /// <summary>Plays the sound faster or slower, as a tape would.</summary>
    public Wave Pitched(double semitones)
    {
        if (semitones == 0)
            return this;
        double speed = Math.Pow(2, semitones / 12);
        var frames = new Vector2[(int)(Frames.Length / speed)];
        for (int i = 0; i < frames.Length; i++)
        {
            int before = (int)(i * speed);
            int after = Math.Min(before + 1, Frames.Length - 1);
            frames[i] = Vector2.Lerp(Frames[before], Frames[after], (float)(i * speed - before));
        }
        return new Wave(frames);
    }

    private static float Size(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    private Vector2[] Resized(int count)
    {
        var frames = Frames;
        Array.Resize(ref frames, count);
        return frames;
    }
}
