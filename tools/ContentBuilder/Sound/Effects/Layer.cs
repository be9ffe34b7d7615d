namespace ContentBuilder.Sound.Effects;

/// <summary>
/// One ingredient of an effect: an instrument, noise, a tone or another effect. Times are in seconds. A list of
/// numbers is a curve, with its points spread evenly over the layer's length.
/// </summary>
public sealed class Layer
{
    public string? Instrument { get; init; }

    /// <summary>One symbol a step: a note or drum, several joined by +, a dot to rest or a dash to hold.</summary>
    public string Notes { get; init; } = "";
    public double Step { get; init; } = 0.08;

    /// <summary>How long each note is held, if not for its steps.</summary>
    public double? Hold { get; init; }
    public double Reverb { get; init; } = 0.25;

    /// <summary>A curve of the noise's centre, in hertz.</summary>
    public double[]? Noise { get; init; }

    /// <summary>How narrow the noise is: 0.7 hisses, 3 is hollow and 20 whistles.</summary>
    public double Resonance { get; init; } = 1;

    /// <summary>A curve of the tone's pitch, in hertz.</summary>
    public double[]? Tone { get; init; }

    /// <summary>The tone's overtones as multiples of its pitch. Uneven ones sound like struck wood or metal.</summary>
    public double[] Partials { get; init; } = [1, 2, 3];

    /// <summary>Gives the tone this many whole overtones in place of its partials, like a motor or a reed.</summary>
    public int Buzz { get; init; }

    /// <summary>The key of another effect.</summary>
    public string? Sound { get; init; }

    public double At { get; init; }

    /// <summary>In decibels against the other layers.</summary>
    public double Level { get; init; }

    /// <summary>For noise and tones. Without it they last for the whole of a loop, or else half a second.</summary>
    public double? Length { get; init; }

    /// <summary>A curve of the volume, from 0 to 1.</summary>
    public double[] Shape { get; init; } = [1];

    /// <summary>Makes noise or a tone die away, as something struck does.</summary>
    public bool Struck { get; init; }

    /// <summary>A curve of semitones added to the pitch.</summary>
    public double[] Bend { get; init; } = [0];

    /// <summary>Wavers the pitch: times a second, and semitones.</summary>
    public double[] Vibrato { get; init; } = [0, 0];

    /// <summary>Wavers the volume: times a second, and depth from 0 to 1.</summary>
    public double[] Flutter { get; init; } = [0, 0];

    /// <summary>Takes off what lies above this many hertz.</summary>
    public double? Muffle { get; init; }

    /// <summary>Plays the layer this many times, spread over the time given by <see cref="Over"/>.</summary>
    public int Repeat { get; init; } = 1;
    public double Over { get; init; }

    /// <summary>Makes repeats uneven in time and strength, and up to this many semitones higher or lower.</summary>
    public double Scatter { get; init; }

    /// <summary>Decibels that the repeats lose from the first to the last.</summary>
    public double Dwindle { get; init; }
}
