namespace ContentBuilder.Voices;

/// <summary>
/// Speaks as people do to small children: higher, with wider swings, and leaning on the last word that matters.
/// All heights are in semitones.
/// </summary>
public static class Intonation
{
    private const float ModelPitch = 178;
    private const float ModelRange = 1.3f;
    private const float Lingering = 1.22f;

    public static void Apply(List<SpeechSound> sounds, Mood mood, HtsVoice voice)
    {
        int focus = sounds.FindLastIndex(sound => sound.CarriesWeight);
        if (focus < 0)
            focus = sounds.Count / 2;
        else
            Stretch(sounds[focus].Frames, Lingering);

        float peak = (sounds.Take(focus).Sum(sound => sound.Frames.Count) + sounds[focus].Frames.Count * 0.4f);
        peak *= SpeechFrame.Seconds;
        var frames = sounds.SelectMany(sound => sound.Frames).ToList();
        float end = frames.FindLastIndex(frame => frame.Pitch > 0) * SpeechFrame.Seconds;

        int index = 0;
        foreach (var sound in sounds)
            for (int i = 0; i < sound.Frames.Count; i++, index++)
            {
                if (frames[index].Pitch == 0)
                    continue;
                float time = index * SpeechFrame.Seconds;
                float height = Shape(ReadHeight(frames, index) / ModelRange, time, peak, end, mood) * voice.Range;
                sound.Frames[i] = frames[index] with { Pitch = voice.Pitch * MathF.Pow(2, height / 12) };
            }
    }

    /// <summary>Bends the model's own tune. Both are in units of the speaker's range.</summary>
    private static float Shape(float read, float time, float peak, float end, Mood mood)
    {
        // The model sinks into a creak at the end of a sentence, which sounds tired.
        read = 3 * MathF.Tanh(read / 3) * (read < 0 ? 0.6f : 0.9f);
        float accent = MathF.Exp(-MathF.Pow((time - peak) / 0.13f, 2));
        float riseFrom = Math.Min(peak, end - 0.2f);
        float rise = Math.Clamp((time - riseFrom) / (end - riseFrom), 0, 1);
        return mood switch
        {
            Mood.Asking => float.Lerp(read, 2.1f, rise * rise * (3 - 2 * rise)),
            Mood.Excited => float.Lerp(read + 0.25f, 1.9f, accent * 0.8f),
            _ => float.Lerp(read, 1.1f, accent * 0.6f),
        };
    }

    /// <summary>The model's height around a frame, smoothed so that widening it does not magnify its jitter.</summary>
    private static float ReadHeight(List<SpeechFrame> frames, int index) =>
        frames[Math.Max(0, index - 4)..Math.Min(frames.Count, index + 5)]
            .Where(frame => frame.Pitch > 0)
            .Average(frame => 12 * MathF.Log2(frame.Pitch / ModelPitch));

    private static void Stretch(List<SpeechFrame> frames, float factor)
    {
        SpeechFrame[] before = [.. frames];
        frames.Clear();
        frames.AddRange(Enumerable.Range(0, (int)(before.Length * factor)).Select(i => before[(int)(i / factor)]));
    }
}
