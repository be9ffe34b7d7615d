using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

public enum Mood
{
    Calm,
    Excited,

    /// <summary>A question that is answered with yes or no, and so ends on a rise.</summary>
    Asking,
}

/// <summary>Sentences are synthesised one at a time, so that each gets the tune that its punctuation asks for.</summary>
public sealed partial record Sentence(string Text, Mood Mood)
{
    public static IEnumerable<Sentence> Split(string line) =>
        Boundary().Split(line.Trim().Replace('’', '\'')).Select(text => new Sentence(text, MoodOf(text)));

    private static Mood MoodOf(string text) =>
        text[^1] switch
        {
            '?' when !OpenQuestion().IsMatch(text) => Mood.Asking,
            '?' or '!' => Mood.Excited,
            _ => Mood.Calm,
        };

    [GeneratedRegex(@"(?<=[.!?])\s+(?=\w)")]
    private static partial Regex Boundary();

    [GeneratedRegex(@"(^|, )(what|which|who|where|when|why|how)\b", RegexOptions.IgnoreCase)]
    private static partial Regex OpenQuestion();
}
