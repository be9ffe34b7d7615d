namespace ContentBuilder.Voices;

/// <summary>Everybody who can be named as the speaker of a line.</summary>
public static class Speaker
{
    public const string Narrator = "narrator";

    // Smallness costs clarity quickly: a speech recogniser loses the HTS voice beyond 1.05, and "rms" below 0.93.
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, Voice> Voices = new Dictionary<string, Voice>
    {
        ["quib"] =   new HtsVoice          { Pitch = 210, Range = 3.3f, Smallness = 1.01f, Pace = 0.87f },
        ["wibbit"] = new FliteVoice("awb") { Pitch = 175, Range = 3.5f, Smallness = 1.1f,  Pace = 0.92f },
        [Narrator] = new FliteVoice("rms") { Pitch = 100, Pace = 0.93f },
    };
}
