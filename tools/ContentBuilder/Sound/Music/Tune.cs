using System.Text.RegularExpressions;

namespace ContentBuilder.Sound.Music;

/// <summary>A tune as its source file gives it; docs/music.md explains the notation.</summary>
public sealed class Tune
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; init; } = 112;
    public int Beats { get; init; } = 4;

    /// <summary>The share of a beat that its first half takes: 0.5 is straight and 0.67 a full shuffle.</summary>
    public double Swing { get; init; } = 0.5;

    /// <summary>Semitones from the written notes and chords to the sounding ones.</summary>
    public int Transpose { get; init; }
    public bool Loop { get; init; } = true;
    public double Loudness { get; init; } = -28;
    public Dictionary<string, Player> Players { get; init; } = [];
    public Dictionary<string, string> Phrases { get; init; } = [];
    public List<Section> Sections { get; init; } = [];

    /// <summary>Reads bars, in which $name stands for one of the tune's phrases.</summary>
    public Phrase Read(string bars) => new(Expand(bars), Beats);

    public double SecondsAt(double beat)
    {
        double whole = Math.Floor(beat);
        double part = beat - whole;
        double swung = part < 0.5 ? part * 2 * Swing : Swing + (part - 0.5) * 2 * (1 - Swing);
        return (whole + swung) * 60 / Tempo;
    }

    private string Expand(string bars) =>
        Regex.Replace(bars, @"\$(\w+)", name =>
            Phrases.TryGetValue(name.Groups[1].Value, out string? phrase)
                ? Expand(phrase)
                : throw new InvalidDataException($"there is no phrase {name}")
        );
}

public sealed class Player
{
    public string Instrument { get; init; } = "";

    /// <summary>How loud the player is in the mix while playing, in decibels against the others.</summary>
    public double Level { get; init; }
    public double Pan { get; init; }
    public double Reverb { get; init; } = 0.35;

    /// <summary>Octaves by which written notes are moved.</summary>
    public int Octave { get; init; }

    /// <summary>The lowest sounding note when the notes come from the chords.</summary>
    public string Low { get; init; } = "G3";

    /// <summary>The share of its written length for which a note is held.</summary>
    public double Hold { get; init; } = 0.92;

    /// <summary>Plays a second voice under the written notes in place of them.</summary>
    public bool Harmony { get; init; }
}

public sealed class Section
{
    public string Chords { get; init; } = "";

    /// <summary>How hard everyone plays, around 1.</summary>
    public double Dynamics { get; init; } = 1;

    /// <summary>Bars by player. Those not named rest.</summary>
    public Dictionary<string, string> Play { get; init; } = [];
}
