namespace ContentBuilder.Sound.Music;

/// <summary>A chord symbol such as Dm7 or C/G. The root and the bass are semitones above C.</summary>
public sealed record Chord(string Name, int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6, 9],
    };

    public static Chord Parse(string name, int transpose)
    {
        string[] halves = name.Split('/');
        if (!Kinds.TryGetValue(Pitch.ReadLetter(halves[0], out int root), out int[]? intervals))
            throw new InvalidDataException($"'{name}' is no chord; the kinds are{string.Join(" ", Kinds.Keys)}");
        Pitch.ReadLetter(halves[^1], out int bass);
        return new Chord(name, root + transpose, bass + transpose, intervals);
    }

    public bool Holds(int pitch) => Intervals.Contains(Pitch.StepsUp(Root, pitch));

    /// <summary>A note outside the chord and a semitone above one of its notes: fine in passing, sour when held.</summary>
    public bool ClashesWith(int pitch) => !Holds(pitch) && Holds(pitch - 1);

    /// <summary>The four lowest chord notes from a given note up. Staying in one place makes chords join smoothly.</summary>
    public int[] Voicing(int low) => [.. Enumerable.Range(low, 24).Where(Holds).Take(4)];

    /// <summary>The bass note (1), third, fifth or octave (8), kept within reach of the lowest note.</summary>
    public int Degree(int degree, int low)
    {
        int Place(int note) => low + Pitch.StepsUp(low, note);
        return degree switch
        {
            1 => Place(Bass),
            3 => Place(Root + Intervals[1]),
            5 => Place(Root + Intervals[2]),
            8 => Place(Bass) + 12,
            _ => throw new InvalidDataException($"{degree} is not one of the degrees 1, 3, 5 and 8"),
        };
    }

    /// <summary>The nearest chord note that lies a third or a sixth, or failing that a fourth, under a melody note.</summary>
    public int Under(int pitch) => pitch - ((int[])[3, 4, 8, 9, 5, 7]).FirstOrDefault(gap => Holds(pitch - gap), 12);
}
