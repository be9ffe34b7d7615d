using ContentBuilder.Sound.Effects;
using ContentBuilder.Sound.Music;

namespace ContentBuilder.Sound;

/// <summary>A film's sound: a short tune and effects at given times. <see cref="SoundSource.Read"/> reads one from YAML.</summary>
public sealed class SoundTrack
{
    private const double MixLoudness = -21;
    private const double HighestPeak = -2;

    /// <summary>Its loudness sets the balance: effects are near -22.</summary>
    public Tune? Tune { get; init; }
    public List<Cue> Cues { get; init; } = [];

    /// <summary>Mixes to exactly the film's length, fading out at its end.</summary>
    public Wave Mix(double seconds)
    {
        var library = new EffectLibrary();
        var mix = Tune is null ? new Wave() : TuneRenderer.Render(Tune);
        foreach (var (index, cue) in Cues.Index())
        {
            var effect = library[cue.Sound];
            var sound = library.Render(effect, variant: index).Pitched(cue.Pitch).Amplified(cue.Level);
            if (cue.Length is { } length)
                sound =
                    effect.Loop > 0 ? Repeated(sound, length).Faded(0.1, 0.25) : sound.Cut(length).Faded(0.001, 0.1);
            mix.Add(sound, cue.At);
        }
        mix = mix.Cut(seconds).Faded(0.005, 0.4);
        return mix.Amplified(Math.Min(MixLoudness - Loudness.Overall(mix), HighestPeak - 20 * Math.Log10(mix.Peak)));
    }

    private static Wave Repeated(Wave loop, double seconds) =>
        new([.. Enumerable.Range(0, Wave.FrameAt(seconds)).Select(i => loop.Frames[i % loop.Frames.Length])]);
}

/// <summary>An effect in a sound track.</summary>
public sealed class Cue
{
    /// <summary>The effect's key.</summary>
    public string Sound { get; init; } = "";
    public double At { get; init; }

    /// <summary>Seconds for which a loop runs, or after which another effect is faded.</summary>
    public double? Length { get; init; }

    /// <summary>Decibels added to the effect's own loudness.</summary>
    public double Level { get; init; }

    /// <summary>Semitones.</summary>
    public double Pitch { get; init; }
}
