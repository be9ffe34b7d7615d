/*
 * Checks how a sentence is turned into phonemes and how a text is split into sentences. Read is
 * passed in as the pronouncer, so capitals in a result show what went through it and IPA shows
 * what came from the lexicon.
 */
using ContentBuilder.Voices;

namespace ContentBuilder.Tests;

public class PronunciationTests
{
    // Stands in for espeak-ng: every word it is given comes back in capitals, and each call is recorded.
    private readonly List<string> _read = [];

    private string Read(string words)
    {
        _read.Add(words);
        return words.ToUpperInvariant();
    }

    /// <summary>
    /// A possessive keeps its s after the lexicon word, case is ignored, and a run of marks shrinks
    /// to its first.
    /// </summary>
    [Theory]
    [InlineData("Hello there.", "HELLO THERE.")]
    [InlineData("Hello, Wibbit!", "HELLO, wˈɪbɪt!")]
    [InlineData("Wibbit’s top is new.", "wˈɪbɪts TOP IS NEW.")]
    [InlineData("Welcome to the Zarp Shop!", "WELCOME TO THE zˈɑːp SHOP!")]
    [InlineData("Ask a GROWN-UP; then go: quick", "ASK A ɡɹˈəʊnˈʌp; THEN GO: QUICK")]
    [InlineData("Quib!", "kwˈɪb!")]
    [InlineData("Wait... what?!", "WAIT. WHAT?")]
    public void KeepsEachClausesPunctuationAndSpellsLexiconWordsInIpa(string sentence, string phonemes)
    {
        string said = Pronunciation.Of(sentence.Replace('’', '\''), Read);
        Assert.Equal(phonemes, said);
        // Punctuation must be put back by Pronunciation itself, since the pronouncer is never
        // given it.
        Assert.All(_read, words => Assert.DoesNotMatch("[,;:.!?]", words));
    }

    [Fact]
    public void ASentenceIsSpokenAtATime()
    {
        Assert.Equal(
            ["Oh dear!", "Wibbit is covered in mud!", "Can you help?", "Yes."],
            Pronunciation.Sentences(" Oh dear! Wibbit is covered in mud!  Can you help? Yes. ")
        );
    }
}
