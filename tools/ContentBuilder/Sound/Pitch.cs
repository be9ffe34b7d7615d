namespace ContentBuilder.Sound;

/// <summary>Note names as MIDI keys: C4 is 60.</summary>
public static class Pitch
{
    public static int Parse(string name) =>
        int.TryParse(ReadLetter(name, out int semitone), out int octave)
            ? (octave + 1) * 12 + semitone
            : throw new InvalidDataException($"'{name}' is no note, such as C4 or F#5");

    /// <summary>Reads a letter with its sharp or flat as semitones above C, and returns the rest of the text.</summary>
    public static string ReadLetter(string text, out int semitone)
    {
        semitone = text is [>= 'A' and <= 'G', ..]
            ? "C.D.EF.G.A.B".IndexOf(text[0])
            : throw new InvalidDataException($"'{text}' does not begin with a letter from A to G");
        if (text is not [_, '#' or 'b', ..])
            return text[1..];
        semitone += text[1] == '#' ? 1 : -1;
        return text[2..];
    }

    /// <summary>Semitones from one note up to the next note with the other's name, 0 to 11.</summary>
    public static int StepsUp(int from, int to) => ((to - from) % 12 + 12) % 12;
}
