/*
 * Loads every effect under a key made of its audio folder and name, and mixes one variant of an
 * effect into a finished wave. Render takes each layer through Voice, which makes and shapes the
 * sound, and Repeated, which lays out its copies, then sums the layers and sets the loudness. A
 * layer can name another effect, so Voice may call back into Render, which then uses that effect's
 * first variant.
 */
namespace ContentBuilder.Sound.Effects;

/// <summary>Every effect that the features describe, and the means to render one.</summary>
public sealed class EffectLibrary
{
    private const double HighestPeak = -5;
    private const double LoopOverlap = 0.25;

    public Dictionary<string, Effect> Effects { get; } =
        SoundSource
            .Find("effects.yaml")
            .SelectMany(SoundSource.Read<Dictionary<string, Effect>>, (file, entry) =>
                ($"{SoundSource.AudioFolderOf(file)}/{entry.Key}", entry.Value)
            )
            .ToDictionary();

    public Effect this[string key] =>
        Effects.GetValueOrDefault(key) ?? throw new InvalidDataException($"there is no effect {key}");

    public Wave Render(Effect effect, int variant = 0)
    {
        var mix = new Wave();
        foreach (var (index, layer) in effect.Layers.Index())
        {
            // Seeded by variant and layer, so a render comes out the same each time. Voice draws
            // from it before Repeated does, so a change to a layer's noise also shifts its
            // scatter.
            var random = new Random(variant * 100 + index);
            var sound = Repeated(layer, Voice(layer, effect.Loop, random), random);
            sound = sound.Pitched(effect.Variants[variant % effect.Variants.Length]);
            // Each layer is first brought to a known loudness, which makes Level a balance between
            // layers. A silent layer throws here.
            mix.Add(sound.Amplified(layer.Level - Loudness.Loudest(sound)), layer.At);
        }

        mix = Filter.HighPass(mix, 60);
        mix = effect.Loop > 0 ? mix.Folded(effect.Loop) : mix.Trimmed().Faded(0.001, 0.02);
        // A very short click would have to be painfully sharp to measure as loud as a longer sound.
        double headroom = HighestPeak - 20 * Math.Log10(mix.Peak);
        // A peak of 0.5 is about -6 dB, which leaves 1 dB of gain at most, however loud the effect
        // asks to be.
        return mix.Amplified(Math.Min(effect.Loudness - Loudness.Loudest(mix), headroom));
    }

    private Wave Voice(Layer layer, double loop, Random random)
    {
        // A loop of 2 seconds gets 2.25 seconds of noise or tone, so that there is a surplus to
        // fold over the start.
        bool fillsLoop = loop > 0 && layer.Length is null && (layer.Noise ?? layer.Tone) is not null;
        double length = layer.Length ?? (fillsLoop ? loop + LoopOverlap : 0.5);
        var sound = layer switch
        {
            { Instrument: { } name } => LayerVoice.Notes(layer, Instrument.Named(name)),
            { Noise: { } centre } => LayerVoice.Noise(layer, centre, length, random),
            { Tone: { } pitch } => LayerVoice.Tone(layer, pitch, length),
            { Sound: { } key } => Render(this[key]),
            _ => throw new InvalidDataException("a layer needs an instrument, noise, a tone or a sound"),
        };
        if (layer.Muffle is { } hertz)
            sound = Filter.LowPass(sound, hertz);

        double seconds = sound.Seconds;
        sound = sound.Shaped(time =>
            LayerVoice.Along(layer.Shape, time / seconds)
            * (1 - layer.Flutter[1] * Math.Pow(Math.Sin(Math.PI * layer.Flutter[0] * time), 2))
        );
        if (!fillsLoop)
            return sound.Faded(0.002, 0.008);

        // The two ends overlap once folded. Noise keeps its power across them, and a tone, which adds in step, its height.
        double curve = layer.Noise is null ? 1 : 0.5;
        return sound.Shaped(time => Math.Pow(Math.Min(1, Math.Min(time, seconds - time) / LoopOverlap), curve));
    }

    private static Wave Repeated(Layer layer, Wave once, Random random)
    {
        var all = new Wave();
        for (int i = 0; i < layer.Repeat; i++)
        {
            double Chance() => layer.Scatter > 0 && layer.Repeat > 1 ? random.NextDouble() : 0;
            // Four repeats over 2 seconds start at 0, 0.5, 1 and 1.5. Scatter delays the later
            // ones by less than 0.9 of a gap, so they keep their order.
            double share = (i + (i > 0 ? Chance() * 0.9 : 0)) / layer.Repeat;
            var copy = once.Pitched((Chance() - Chance()) * layer.Scatter);
            all.Add(copy.Amplified(-7 * Chance() - layer.Dwindle * share), share * layer.Over);
        }
        return all;
    }
}
