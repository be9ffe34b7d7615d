using NVorbis;
using Whisper.net;

namespace ContentBuilder.Voices;

/// <summary>A speech recogniser that hears the lines as a stranger would, told only how the names are spelled.</summary>
public sealed class Listener : IDisposable
{
    public const int SampleRate = 16_000;
    private const string Model = "whisper/ggml-base-q5_1.bin";

    // The invented words, and the friends on the map.
    private const string Prompt =
        "Quib, Wibbit and Zarp, and the grown-ups. Captain Sunny, Melody, Sandy, Honey, Barley, Cherry, Dotty, Chestnut, Breezy, Hazel, "
        + "Pebble and Ginger.";

    private readonly WhisperFactory _factory;

    private Listener(WhisperFactory factory) => _factory = factory;

    public static Listener Load(ModelFolder folder) =>
        new(WhisperFactory.FromPath(folder.File(Model, "Hugging Face ggerganov/whisper.cpp, as ggml-base-q5_1.bin")));

    /// <summary>What the recogniser hears in mono speech at any rate.</summary>
    public async Task<string> HearAsync(float[] samples, int sampleRate, int threads)
    {
        await using var processor = _factory
            .CreateBuilder()
            .WithLanguage("en")
            .WithPrompt(Prompt)
            .WithThreads(threads)
            .Build();
        List<string> said = [];
        await foreach (var segment in processor.ProcessAsync(Resample(samples, sampleRate, SampleRate)))
            said.Add(segment.Text.Trim());
        return string.Join(' ', said);
    }

    /// <summary>The samples of an Ogg recording, its channels mixed.</summary>
    public static (float[] Samples, int SampleRate) Read(string recording)
    {
        using var reader = new VorbisReader(recording);
        var interleaved = new float[reader.TotalSamples * reader.Channels];
        int read = reader.ReadSamples(interleaved);
        float[] mono = [.. interleaved[..read].Chunk(reader.Channels).Select(frame => frame.Average())];
        return (mono, reader.SampleRate);
    }

    /// <summary>Changes the rate through a windowed sinc, which passes nothing above the lower rate's half.</summary>
    public static float[] Resample(float[] samples, int from, int to)
    {
        if (from == to)
            return samples;
        const int Lobes = 16;
        double cutoff = Math.Min(1, (double)to / from) * 0.95;
        double reach = Lobes / cutoff;
        var result = new float[(long)samples.Length * to / from];
        for (int n = 0; n < result.Length; n++)
        {
            double centre = (double)n * from / to;
            double sum = 0;
            for (
                int k = Math.Max(0, (int)(centre - reach));
                k <= Math.Min(samples.Length - 1, (int)(centre + reach));
                k++
            )
            {
                double x = (k - centre) * cutoff;
                double sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * (k - centre) / reach);
                sum += samples[k] * cutoff * sinc * window;
            }
            result[n] = (float)sum;
        }
        return result;
    }

    public void Dispose() => _factory.Dispose();
}
