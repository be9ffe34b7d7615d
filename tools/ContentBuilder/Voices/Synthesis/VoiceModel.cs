/*
 * Turns phoneme ids into audio samples with an ONNX Runtime session. Load finds the model and its
 * JSON config through a ModelFolder, checks that the model can report durations, and passes both
 * to the private constructor, which reads the noise scales, sample rate, voice and id map once.
 * Speak changes no field, so calls share only the session, which lives until Dispose.
 */
using System.Text.Json;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace ContentBuilder.Voices;

/// <summary>
/// A neural voice: phoneme ids in, speech out, with the number of frames that each id was given. One session serves
/// every thread.
/// </summary>
public sealed class VoiceModel : IDisposable
{
    /// <summary>
    /// Must match the name of the graph's output exactly: Load looks for it in the metadata, and
    /// Speak asks for it by the same name.
    /// </summary>
    public const string Durations = "/Ceil_output_0";
    /// <summary>
    /// Turns frames into time: at a sample rate of 22050, a frame lasts 256 / 22050, about 0.0116
    /// seconds.
    /// </summary>
    private const int SamplesPerFrame = 256;

    private readonly InferenceSession _session;
    private readonly float _noise;
    private readonly float _noiseOfDurations;

    private VoiceModel(string file, InferenceSession session, JsonElement config)
    {
        File = file;
        _session = session;
        var inference = config.GetProperty("inference");
        _noise = inference.GetProperty("noise_scale").GetSingle();
        _noiseOfDurations = inference.GetProperty("noise_w").GetSingle();
        SampleRate = config.GetProperty("audio").GetProperty("sample_rate").GetInt32();
        EspeakVoice = config.GetProperty("espeak").GetProperty("voice").GetString()!;
        // Each phoneme maps to an array of ids, of which only the first is kept. An empty array or
        // a repeated phoneme throws here.
        Ids = new PhonemeIds(
            config
                .GetProperty("phoneme_id_map")
                .EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value[0].GetInt64())
        );
    }

    public string File { get; }
    public int SampleRate { get; }
    public string EspeakVoice { get; }
    public PhonemeIds Ids { get; }
    public float SecondsPerFrame => (float)SamplesPerFrame / SampleRate;

    /// <summary>Loads <c>voices/NAME.onnx</c> and its <c>.onnx.json</c>.</summary>
    public static VoiceModel Load(ModelFolder folder, string name)
    {
        // Every underscore and dash becomes a slash, so en_US-amy-medium gives en/US/amy/medium.
        string source = $"Hugging Face rhasspy/piper-voices, {name.Replace('_', '/').Replace('-', '/')}";
        string model = folder.File($"voices/{name}.onnx", source);
        string config = folder.File($"voices/{name}.onnx.json", source);
        var options = new SessionOptions
        {
            IntraOpNumThreads = 1,
            LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_ERROR,
        };
        var session = new InferenceSession(model, options);
        if (!session.OutputMetadata.ContainsKey(Durations))
        {
            // No VoiceModel owns the session yet, so it has to be released here before the throw.
            session.Dispose();
            throw new InvalidDataException(
                $"{model} does not say how long each phoneme lasts (no output {Durations}), which the lip sync needs. "
                    + $"Add it once with: python -m piper.patch_voice_with_alignment {model}"
            );
        }
        using var json = JsonDocument.Parse(System.IO.File.ReadAllText(config));
        return new VoiceModel(model, session, json.RootElement.Clone());
    }

    /// <summary>Speaks the ids.</summary>
    /// <param name="lengthScale">Above 1 is slower.</param>
    /// <returns>The samples, and the frames of every id.</returns>
    public (float[] Samples, float[] Frames) Speak(long[] ids, float lengthScale)
    {
        // A batch of one: five ids give the shapes [1, 5], [1] and [3]. The scales go by position:
        // noise, length, noise of durations.
        NamedOnnxValue[] inputs =
        [
            NamedOnnxValue.CreateFromTensor("input", new DenseTensor<long>(ids, [1, ids.Length])),
            NamedOnnxValue.CreateFromTensor("input_lengths", new DenseTensor<long>(new[] { (long)ids.Length }, [1])),
            NamedOnnxValue.CreateFromTensor(
                "scales",
                new DenseTensor<float>(new[] { _noise, lengthScale, _noiseOfDurations }, [3])
            ),
        ];
        // Results come in the order of the requested names, and are copied to arrays because the
        // outputs are disposed on return.
        using var outputs = _session.Run(inputs, ["output", Durations]);
        float[] samples = [.. outputs[0].AsEnumerable<float>()];
        float[] frames = [.. outputs[1].AsEnumerable<float>()];
        return (samples, frames);
    }

    public void Dispose() => _session.Dispose();
}
