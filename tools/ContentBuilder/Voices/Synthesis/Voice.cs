namespace ContentBuilder.Voices;

/// <summary>A synthesiser, set up to sound like one speaker.</summary>
public abstract record Voice
{
    /// <summary>Words that the synthesisers would get wrong: syllables of phones, the first of them stressed.</summary>
    protected static readonly Dictionary<string, string[]> Lexicon = new()
    {
        ["wibbit"] = ["w ih", "b ih t"],
        ["wibbit's"] = ["w ih", "b ih t s"],
        ["quib"] = ["k w ih b"],
        ["zarp"] = ["z aa r p"],
        ["grownup"] = ["g r ow", "n ah p"],
        ["grownups"] = ["g r ow", "n ah p s"],
        ["vroom"] = ["v r uw m"],
        ["whee"] = ["w iy"],
        ["yay"] = ["y ey"],
    };

    /// <summary>1 is the synthesiser's own pace, which is too quick for small children.</summary>
    public float Pace { get; init; } = 0.9f;

    /// <summary>Scales the resonances of the throat and mouth: above 1 is a smaller creature.</summary>
    public float Smallness { get; init; } = 1;

    /// <summary>The middle of the voice, in hertz.</summary>
    public float Pitch { get; init; }

    /// <summary>How far the voice rises and falls around its pitch, in semitones.</summary>
    public float Range { get; init; }

    /// <summary>The take starts and ends with a pause.</summary>
    /// <param name="scratch">A folder for the synthesiser's files.</param>
    public abstract Take Speak(Sentence sentence, string scratch);
}
