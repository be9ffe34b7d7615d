namespace ContentBuilder.Voices;

/// <summary>A moment of speech: the shape of the mouth as a mel-cepstrum, and the pitch (0 when unvoiced).</summary>
public readonly record struct SpeechFrame(float[] Cepstrum, float Pitch, bool Hisses)
{
    public const float Seconds = 0.005f;
    public const int Coefficients = 45;
}

/// <summary>The frames of one phone. It carries weight when it is the first stressed vowel of a word that matters.</summary>
public sealed record SpeechSound(string Phone, bool CarriesWeight, List<SpeechFrame> Frames);
