using System.Text;
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>How a sentence is read: phonemes in IPA, each clause followed by its closing punctuation.</summary>
public static partial class Pronunciation
{
    /// <summary>Words that espeak-ng would get wrong, in IPA with the stress marks it uses.</summary>
    public static readonly IReadOnlyDictionary<string, string> Lexicon = new Dictionary<string, string>(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["wibbit"] = "wˈɪbɪt",
        ["wibbit's"] = "wˈɪbɪts",
        ["quib"] = "kwˈɪb",
        ["quib's"] = "kwˈɪbz",
        ["zarp"] = "zˈɑːp",
        ["grown-up"] = "ɡɹˈəʊnˈʌp",
        ["grown-ups"] = "ɡɹˈəʊnˈʌps",
        ["vroom"] = "vɹˈuːm",
        ["whee"] = "wˈiː",
        ["yay"] = "jˈeɪ",
    };

    /// <summary>The sentences of a line, each to be spoken by itself.</summary>
    public static IEnumerable<string> Sentences(string line) =>
        SentenceEnd().Split(line.Trim().Replace('’', '\'')).Where(sentence => sentence.Any(char.IsLetter));

    /// <summary>The phonemes of one sentence.</summary>
    /// <param name="read">Reads words that are not in the lexicon, with no punctuation around them.</param>
    public static string Of(string sentence, Func<string, string> read)
    {
        StringBuilder phonemes = new();
        foreach (Match clause in Clause().Matches(sentence))
        {
            string words = Read(clause.Groups["words"].Value, read);
            if (words.Length == 0)
                continue;
            if (phonemes.Length > 0)
                phonemes.Append(' ');
            phonemes.Append(words);
            if (clause.Groups["stop"].Value is [char stop, ..])
                phonemes.Append(stop);
        }
        return phonemes.ToString();
    }

    /// <summary>A clause, its lexicon words spliced between the runs of words that espeak-ng reads.</summary>
    private static string Read(string clause, Func<string, string> read)
    {
        List<string> parts = [];
        List<string> run = [];
        void ReadRun()
        {
            if (run.Count > 0 && read(string.Join(' ', run)).Trim() is { Length: > 0 } said)
                parts.Add(said);
            run.Clear();
        }
        foreach (string word in clause.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Lexicon.TryGetValue(word.Trim('"', '\'', '(', ')'), out string? spelled))
            {
                ReadRun();
                parts.Add(spelled);
            }
            else
                run.Add(word);
        }
        ReadRun();
        return string.Join(' ', parts);
    }

    [GeneratedRegex(@"(?<=[.!?])\s+")]
    private static partial Regex SentenceEnd();

    [GeneratedRegex(@"(?<words>[^,;:.!?]*)(?<stop>[,;:.!?]*)")]
    private static partial Regex Clause();
}
