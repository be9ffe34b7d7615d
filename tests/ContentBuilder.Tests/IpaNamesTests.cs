/*
 * Checks how IPA symbols and their end times become named phones with end times. Timed gives every
 * symbol one frame, so an expected end is simply the position of the last symbol the phone took
 * in. The other tests hold the table to a fixed list of names and check the error for an unknown
 * symbol.
 */
using ContentBuilder.Voices;

namespace ContentBuilder.Tests;

public class IpaNamesTests
{
    private static string Timed(string phonemes)
    {
        var symbols = PhonemeIds.Symbols(phonemes);
        var ends = Enumerable.Range(1, symbols.Count).Select(end => (float)end).ToList();
        return string.Join(' ', IpaNames.Phones(symbols, ends).Select(phone => $"{phone.Name}:{phone.End}"));
    }

    /// <summary>
    /// In the first row the stress mark is 5, ə is 6 and ʊ is 7, so ow ends at 7 and l keeps its 4.
    /// In the second, the "!" at 8 and the end mark at 9 become one pause.
    /// </summary>
    [Theory]
    // Each symbol ends one frame after the one before: ^ is 1.
    [InlineData("həlˈəʊ", "pau:1 hh:2 ax:3 l:4 ow:7 pau:8")]
    [InlineData("wˈɪbɪt!", "pau:1 w:2 ih:4 b:5 ih:6 t:7 pau:9")]
    [InlineData("zˈɑːp, tʃˈɔɪs.", "pau:1 z:2 aa:5 p:6 pau:8 ch:10 oy:13 s:14 pau:16")]
    [InlineData("ɡɹˈeɪt dʒˈɒb?", "pau:1 g:2 r:3 ey:6 t:8 jh:10 ao:12 b:13 pau:15")]
    [InlineData("hˈaʊ ɹɪˈæli", "pau:1 hh:2 aw:6 r:7 ih:8 ae:10 l:11 iy:12 pau:13")]
    public void StressGoesWithTheVowelAfterItAndLengthAndSpacesWithThePhoneBefore(string phonemes, string phones)
    {
        Assert.Equal(phones, Timed(phonemes));
    }

    [Fact]
    public void EverySoundOfTheTableHasANameTheImporterKnows()
    {
        string[] names =
        [
            .. "aa ae ah ax ay ih eh ey iy ao ow oy aw uh uw m b p f v l w er".Split(' '),
            .. "ch d dh dx g hh jh k n ng r s sh t th y z zh".Split(' '),
        ];
        Assert.All(IpaNames.Table.Values, name => Assert.Contains(name, names));
    }

    [Fact]
    public void ASymbolWithoutAMouthShapeIsNamed()
    {
        var unknown = Assert.Throws<KeyNotFoundException>(() => Timed("aɮa"));
        Assert.Equal("ɮ", unknown.Message);
    }
}
