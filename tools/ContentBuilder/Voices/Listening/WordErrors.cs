using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>How far what was heard is from what was written, in words.</summary>
public static partial class WordErrors
{
    /// <summary>The words of a text, lower-cased, with punctuation and hyphens taken as spaces.</summary>
    public static string[] Words(string text) =>
        NotAWord().Split(text.ToLowerInvariant()).Where(word => word.Length > 0).ToArray();

    /// <summary>The fewest words to put in, take out or change to turn what was written into what was heard.</summary>
    public static int Count(string written, string heard)
    {
        string[] expected = Words(written);
        string[] got = Words(heard);
        int[] previous = [.. Enumerable.Range(0, got.Length + 1)];
        for (int i = 1; i <= expected.Length; i++)
        {
            int[] row = [i, .. new int[got.Length]];
            for (int j = 1; j <= got.Length; j++)
                row[j] = Math.Min(
                    Math.Min(previous[j] + 1, row[j - 1] + 1),
                    previous[j - 1] + (expected[i - 1] == got[j - 1] ? 0 : 1)
                );
            previous = row;
        }
        return previous[^1];
    }

    [GeneratedRegex(@"[^\p{L}\p{N}]+")]
    private static partial Regex NotAWord();
}
