using System.Globalization;
using System.Text;

namespace ContentBuilder.Voices;

/// <summary>The numbers a voice knows its phonemes by, and how a sentence's phonemes become them.</summary>
public sealed class PhonemeIds(IReadOnlyDictionary<string, long> map)
{
    public const string Start = "^";
    public const string End = "$";
    public const string Pad = "_";

    /// <summary>
    /// The phonemes of a sentence one code point each, after NFD, between the start and the end. In the ids every
    /// phoneme is followed by the pad, so the frames of a phoneme are its own and its pad's.
    /// </summary>
    public static List<string> Symbols(string phonemes) =>
        [Start, .. phonemes.Normalize(NormalizationForm.FormD).EnumerateRunes().Select(rune => rune.ToString()), End];

    public bool Knows(string symbol) => map.ContainsKey(symbol);

    /// <summary>The ids: <c>^ _</c>, then each symbol and <c>_</c>, ending on <c>$</c>.</summary>
    /// <exception cref="KeyNotFoundException">A symbol is not one of the voice's.</exception>
    public long[] Of(IReadOnlyList<string> symbols)
    {
        List<long> ids = [];
        foreach (string symbol in symbols)
        {
            if (!map.TryGetValue(symbol, out long id))
                throw new KeyNotFoundException(symbol);
            ids.Add(id);
            if (symbol != End)
                ids.Add(map[Pad]);
        }
        return [.. ids];
    }

    /// <summary>Where each symbol's frames end, in frames from the start, given the frames of every id.</summary>
    public static float[] Ends(IReadOnlyList<string> symbols, IReadOnlyList<float> framesOfIds)
    {
        if (framesOfIds.Count != symbols.Count * 2 - 1)
            throw new ArgumentException($"{framesOfIds.Count} durations for {symbols.Count} phonemes");
        var ends = new float[symbols.Count];
        float frames = 0;
        for (int i = 0; i < symbols.Count; i++)
        {
            frames += framesOfIds[2 * i] + (2 * i + 1 < framesOfIds.Count ? framesOfIds[2 * i + 1] : 0);
            ends[i] = frames;
        }
        return ends;
    }

    public static string Describe(string symbol) =>
        symbol.Length == 1 && char.IsControl(symbol[0])
        || CharUnicodeInfo.GetUnicodeCategory(symbol, 0) is UnicodeCategory.NonSpacingMark
            ? $"U+{(int)symbol[0]:X4}"
            : symbol;
}
