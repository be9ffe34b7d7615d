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

        // The friends on the map.
        ["tiny"] =   new HtsVoice          { Pitch = 268, Range = 2.2f, Smallness = 1.02f, Pace = 0.85f },
        ["granny"] = new HtsVoice          { Pitch = 178, Range = 2.8f, Smallness = 0.96f, Pace = 0.8f,  Breathiness = 0.4f, Quaver = 0.6f },
        ["gentle"] = new HtsVoice          { Pitch = 150, Range = 2.6f, Smallness = 0.92f, Pace = 0.82f, Breathiness = 0.7f },
        ["jolly"] =  new FliteVoice("awb") { Pitch = 125, Range = 3.4f, Smallness = 1.02f, Pace = 0.9f },
        ["giant"] =  new FliteVoice("rms") { Pitch = 100, Smallness = 0.94f, Pace = 0.86f },
        ["zippy"] =  new FliteVoice("rms") { Pitch = 100, Smallness = 1.25f, Pace = 1 },
    };
}
