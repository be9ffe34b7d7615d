namespace ContentBuilder.Voices;

/// <summary>One speech sound, and the second at which it ends.</summary>
public readonly record struct Phone(string Name, float End)
{
    public const string Pause = "pau";
}

/// <summary>Speech with the timing of its phones, which start and end with a pause.</summary>
public sealed record Take(float[] Samples, int SampleRate, List<Phone> Phones)
{
    // The first and last sounds spill a little into the pauses around them.
    private const float LeadIn = 0.04f;
    private const float LeadOut = 0.09f;

    public float Duration => (float)Samples.Length / SampleRate;

    /// <summary>The same take played faster: higher by so many semitones, and shorter.</summary>
    public Take Raised(float semitones)
    {
        float factor = MathF.Pow(2, semitones / 12);
        return new Take(
            Samples,
            (int)MathF.Round(SampleRate * factor),
            [.. Phones.Select(phone => phone with { End = phone.End / factor })]
        );
    }

    /// <summary>Puts sentences one after another, with the same breath between each two and none around them.</summary>
    public static Take Join(IEnumerable<Take> sentences, float breath)
    {
        List<float> samples = [];
        List<Phone> phones = [];
        int? rate = null;
        foreach (var sentence in sentences.Select(sentence => sentence.Trimmed()))
        {
            if (rate is { } earlier && earlier != sentence.SampleRate)
                throw new ArgumentException("The sentences of a take are spoken at one rate.");
            rate = sentence.SampleRate;
            if (phones.Count > 0)
            {
                samples.AddRange(new float[(int)((breath - LeadIn - LeadOut) * sentence.SampleRate)]);
                phones.RemoveAt(phones.Count - 1);
            }
            float start = (float)samples.Count / sentence.SampleRate;
            phones.AddRange(sentence.Phones.Select(phone => phone with { End = start + phone.End }));
            samples.AddRange(sentence.Samples);
        }
        return new Take([.. samples], rate ?? throw new ArgumentException("A take needs a sentence."), phones);
    }

    private Take Trimmed()
    {
        float start = Math.Max(0, Phones[0].End - LeadIn);
        float end = Math.Min(Duration, Phones[^2].End + LeadOut);
        float[] kept = Samples[(int)(start * SampleRate)..Math.Min(Samples.Length, (int)(end * SampleRate))];
        int fade = Math.Min(SampleRate / 50, kept.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            kept[i] *= (float)i / fade;
            kept[^(i + 1)] *= (float)i / fade;
        }
        return new Take(
            kept,
            SampleRate,
            [.. Phones.Select(phone => phone with { End = Math.Min(phone.End, end) - start })]
        );
    }
}
