namespace ContentBuilder.Sound.Effects;

/// <summary>A sound effect as effects.yaml gives it; docs/music.md has examples.</summary>
public sealed class Effect
{
    /// <summary>In LUFS at its loudest moment.</summary>
    public double Loudness { get; init; } = -22;

    /// <summary>One clip is made for each entry, that many semitones higher and with its own chance.</summary>
    public double[] Variants { get; init; } = [0];

    /// <summary>Plays the variants in order rather than at random.</summary>
    public bool InTurn { get; init; }

    /// <summary>The seconds after which the sound repeats, or 0 for a sound that plays once.</summary>
    public double Loop { get; init; }

    /// <summary>Off for a sound that is only mixed into others, and so needs no files.</summary>
    public bool Ship { get; init; } = true;
    public List<Layer> Layers { get; init; } = [];
}
