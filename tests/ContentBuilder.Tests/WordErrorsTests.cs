/*
 * Checks the count of word errors between a written line and what was heard, which ignores case
 * and punctuation and takes a hyphen as a gap between words.
 */
using ContentBuilder.Voices;

namespace ContentBuilder.Tests;

public class WordErrorsTests
{
    /// <summary>
    /// A word that moves counts twice, once taken out and once put in, as "up" does in the fourth
    /// row. Hearing nothing costs one error for each of the five words.
    /// </summary>
    [Theory]
    [InlineData("Hello, grown-ups!", "hello grown ups", 0)]
    [InlineData("Welcome to the Zarp Shop!", "Welcome to the Zart Shop.", 1)]
    [InlineData("Tap a picture to visit our friends!", "Tap the picture to visit our friends.", 1)]
    [InlineData("Pick one up, and hang it on the board.", "Pick one and hang it up on the board.", 2)]
    [InlineData("Nearly! Try an empty space.", "", 5)]
    [InlineData("Yes.", "Yes, yes, yes.", 2)]
    public void CountsTheWordsPutInTakenOutOrChanged(string written, string heard, int errors)
    {
        Assert.Equal(errors, WordErrors.Count(written, heard));
    }
}
