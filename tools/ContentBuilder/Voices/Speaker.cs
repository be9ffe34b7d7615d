namespace ContentBuilder.Voices;

/// <summary>Everybody who can be named as the speaker of a line.</summary>
public static class Speaker
{
    public const string Narrator = "narrator";

    // Each was tuned by a speech recogniser's errors, the syllables a second and the pitch; docs/sound.md has the figures.
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, Voice> Voices = new Dictionary<string, Voice>
    {
        ["quib"] =   new("en_US-ljspeech-medium", LengthScale: 1.4f),
        ["wibbit"] = new("en_US-bryce-medium",    LengthScale: 1.2f, Semitones: 2.8f),
        [Narrator] = new("en_US-kristin-medium",  LengthScale: 1.25f, Semitones: -0.5f),
    };
}
