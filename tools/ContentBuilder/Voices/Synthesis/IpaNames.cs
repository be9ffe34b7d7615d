namespace ContentBuilder.Voices;

/// <summary>
/// Turns a voice's phonemes and their frames into the phones of a lip-sync source, named as the importer knows them.
/// A stress mark belongs to the phone after it, as it is spoken with the vowel that it stands before; marks of length,
/// spaces and other modifiers belong to the phone before them.
/// </summary>
public static class IpaNames
{
    /// <summary>The sounds, longest first where one spelling starts another.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["aɪ"] = "ay", ["aʊ"] = "aw", ["eɪ"] = "ey", ["əʊ"] = "ow", ["oʊ"] = "ow", ["ɔɪ"] = "oy",
        ["tʃ"] = "ch", ["dʒ"] = "jh",
        ["a"] = "aa", ["ɑ"] = "aa", ["æ"] = "ae", ["ʌ"] = "ah", ["ɐ"] = "ah", ["ə"] = "ax", ["ɚ"] = "er", ["ɜ"] = "er",
        ["e"] = "eh", ["ɛ"] = "eh", ["ɪ"] = "ih", ["ᵻ"] = "ih", ["i"] = "iy", ["ɒ"] = "ao", ["ɔ"] = "ao", ["o"] = "ow",
        ["ʊ"] = "uh", ["u"] = "uw",
        ["b"] = "b", ["d"] = "d", ["ð"] = "dh", ["f"] = "f", ["ɡ"] = "g", ["g"] = "g", ["h"] = "hh", ["j"] = "y",
        ["k"] = "k", ["l"] = "l", ["ɫ"] = "l", ["m"] = "m", ["n"] = "n", ["ŋ"] = "ng", ["p"] = "p", ["ɹ"] = "r",
        ["r"] = "r", ["ɾ"] = "dx", ["s"] = "s", ["ʃ"] = "sh", ["t"] = "t", ["θ"] = "th", ["v"] = "v", ["w"] = "w",
        ["ʍ"] = "w", ["z"] = "z", ["ʒ"] = "zh", ["ʔ"] = "t", ["x"] = "k", ["ç"] = "hh",
    };

    private static readonly string[] Stresses = ["ˈ", "ˌ"];
    private static readonly string[] Modifiers = ["ː", "ˑ", "ʲ", "ʰ", "˞", " ", "-"];
    private static readonly string[] Silences = [PhonemeIds.Start, PhonemeIds.End, ",", ".", "!", "?", ";", ":"];

    /// <summary>The phones of a sentence and the second at which each ends.</summary>
    /// <param name="symbols">The phonemes one code point each, from <see cref="PhonemeIds.Symbols"/>.</param>
    /// <param name="ends">Where each symbol's frames end, in seconds.</param>
    /// <exception cref="KeyNotFoundException">No sound in the table starts with a symbol.</exception>
    public static List<Phone> Phones(IReadOnlyList<string> symbols, IReadOnlyList<float> ends)
    {
        List<Phone> phones = [];
        for (int i = 0; i < symbols.Count; i++)
        {
            if (Stresses.Contains(symbols[i]))
                continue;
            string? name =
                Silences.Contains(symbols[i]) ? Phone.Pause
                : i + 1 < symbols.Count && Table.TryGetValue(symbols[i] + symbols[i + 1], out string? pair)
                    ? Skip(ref i, pair)
                : Table.TryGetValue(symbols[i], out string? single) ? single
                : IsModifier(symbols[i]) ? null
                : throw new KeyNotFoundException(symbols[i]);
            if (phones.Count > 0 && (name is null || (name == Phone.Pause && phones[^1].Name == Phone.Pause)))
                phones[^1] = phones[^1] with { End = ends[i] };
            else
                phones.Add(new Phone(name ?? Phone.Pause, ends[i]));
        }
        return phones;
    }

    private static string Skip(ref int i, string name)
    {
        i++;
        return name;
    }

    private static bool IsModifier(string symbol) =>
        Modifiers.Contains(symbol)
        || char.GetUnicodeCategory(symbol, 0) == System.Globalization.UnicodeCategory.NonSpacingMark;
}
