namespace ContentBuilder.Voices;

/// <summary>How one speaker sounds: which neural voice, how slowly, and how much higher than it.</summary>
/// <param name="Model">The name of the voice in the model folder's <c>voices/</c>.</param>
/// <param name="LengthScale">The voice's own pace is 1; above 1 is slower.</param>
/// <param name="Semitones">How much higher than the voice, with the throat made smaller as well; the pace stays.</param>
public sealed record Voice(string Model, float LengthScale, float Semitones = 0)
{
    /// <summary>One sentence, from a pause to a pause.</summary>
    /// <exception cref="UnsayableException">The voice cannot say a word of it.</exception>
    public Take Speak(string sentence, VoiceModel model)
    {
        string Read(string words) => Espeak.Read(words, model.EspeakVoice);
        var symbols = PhonemeIds.Symbols(Pronunciation.Of(sentence, Read));
        long[] ids;
        List<Phone> phones;
        float stretch = MathF.Pow(2, Semitones / 12);
        try
        {
            ids = model.Ids.Of(symbols);
        }
        catch (KeyNotFoundException unknown)
        {
            throw Unsayable(sentence, unknown.Message, Read, $"which {Path.GetFileName(model.File)} does not know");
        }
        var (samples, frames) = model.Speak(ids, LengthScale * stretch);
        var ends = PhonemeIds.Ends(symbols, frames).Select(end => end * model.SecondsPerFrame).ToList();
        try
        {
            phones = IpaNames.Phones(symbols, ends);
        }
        catch (KeyNotFoundException unknown)
        {
            throw Unsayable(sentence, unknown.Message, Read, "which has no mouth shape in IpaNames.Table");
        }
        return new Take(samples, model.SampleRate, phones).Raised(Semitones);
    }

    private static UnsayableException Unsayable(string sentence, string symbol, Func<string, string> read, string why)
    {
        string word = sentence
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(word => PhonemeIds.Symbols(Pronunciation.Of(word, read)).Contains(symbol))
            ?? sentence;
        return new UnsayableException($"the word '{word}' has the phoneme '{PhonemeIds.Describe(symbol)}', {why}.");
    }
}

/// <summary>A word has a phoneme that the voice or the lip sync does not know.</summary>
public sealed class UnsayableException(string message) : Exception(message);
