using System.Collections.Concurrent;

namespace ContentBuilder.Voices;

/// <summary>The voices of the model folder, each loaded when a line first needs it.</summary>
public sealed class Studio(ModelFolder folder) : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<VoiceModel>> _models = new();

    public Take Record(Line line)
    {
        var voice = Speaker.Voices[line.Speaker];
        var model = _models.GetOrAdd(voice.Model, name => new(() => VoiceModel.Load(folder, name))).Value;
        return Take.Join(Pronunciation.Sentences(line.Spoken).Select(sentence => voice.Speak(sentence, model)), Breath);
    }

    /// <summary>The pause between two sentences, in seconds.</summary>
    public const float Breath = 0.34f;

    public void Dispose()
    {
        foreach (var model in _models.Values.Where(model => model.IsValueCreated))
            model.Value.Dispose();
    }
}
