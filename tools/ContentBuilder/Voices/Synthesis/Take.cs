namespace ContentBuilder.Voices;

/// <summary>One speech sound, and the second at which it ends.</summary>
public readonly record struct Phone(string Name, float End)
{
    public const string Pause = "pau";
}

/// <summary>Synthesised speech with the timing of its phones.</summary>
public sealed record Take(float[] Samples, List<Phone> Phones)
{
    public const int SampleRate = 32_000;

    // The first and last sounds spill a little into the pauses around them.
    private const float LeadIn = 0.04f;
    private const float LeadOut = 0.09f;

    public float Duration => (float)Samples.Length / SampleRate;

    /// <summary>Puts sentences one after another, with the same breath between each two and none around them.</summary>
    public static Take Join(IEnumerable<Take> sentences, float breath)
    {
        List<float> samples = [];
        List<Phone> phones = [];
        foreach (var sentence in sentences.Select(sentence => sentence.Trimmed()))
        {
            if (phones.Count > 0)
            {
                samples.AddRange(new float[(int)((breath - LeadIn - LeadOut) * SampleRate)]);
                phones.RemoveAt(phones.Count - 1);
            }
            float start = (float)samples.Count / SampleRate;
            phones.AddRange(sentence.Phones.Select(phone => phone with { End = start + phone.End }));
            samples.AddRange(sentence.Samples);
        }
        return new Take([.. samples], phones);
    }

    private Take Trimmed()
    {
        float start = Math.Max(0, Phones[0].End - LeadIn);
        float end = Math.Min(Duration, Phones[^2].End + LeadOut);
        float[] kept = Samples[(int)(start * SampleRate)..Math.Min(Samples.Length, (int)(end * SampleRate))];
        const int fade = SampleRate / 50;
        for (int i = 0; i < fade; i++)
        {
            kept[i] *= (float)i / fade;
            kept[^(i + 1)] *= (float)i / fade;
        }
        return new Take(kept, [.. Phones.Select(phone => phone with { End = Math.Min(phone.End, end) - start })]);
    }
}
