/*
 * Checks the way from a phoneme string to a voice's ids, and from frame counts back to end times.
 * A small table of ids stands for a voice.
 */
using ContentBuilder.Voices;

namespace ContentBuilder.Tests;

public class PhonemeIdsTests
{
    private static readonly PhonemeIds Ids = new(
        new Dictionary<string, long>
        {
            ["_"] = 0,
            ["^"] = 1,
            ["$"] = 2,
            [" "] = 3,
            ["!"] = 4,
            ["a"] = 14,
            ["b"] = 15,
            ["\u0303"] = 141,
            ["ˈ"] = 120,
        }
    );

    /// <summary>
    /// Nine symbols give 17 ids, as the pad 0 follows all but the last. The nasal a counts as two
    /// symbols, 14 and 141.
    /// </summary>
    [Fact]
    public void EveryPhonemeIsFollowedByThePadBetweenTheStartAndTheEnd()
    {
        var symbols = PhonemeIds.Symbols("bˈã b!");
        Assert.Equal(["^", "b", "ˈ", "a", "\u0303", " ", "b", "!", "$"], symbols);
        Assert.Equal([1, 0, 15, 0, 120, 0, 14, 0, 141, 0, 3, 0, 15, 0, 4, 0, 2], Ids.Of(symbols));
    }

    [Fact]
    public void APhonemeTheVoiceDoesNotKnowIsNamed()
    {
        var unknown = Assert.Throws<KeyNotFoundException>(() => Ids.Of(PhonemeIds.Symbols("aʃb")));
        Assert.Equal("ʃ", unknown.Message);
    }

    [Fact]
    public void APhonemeEndsWhereTheFramesOfItsPadEnd()
    {
        string[] symbols = ["^", "b", "a", "$"];
        float[] frames = [2, 1, 3, 0.5f, 7, 2, 1];
        // The sums run 2+1=3, then +3+0.5=6.5, then +7+2=15.5, then +1=16.5; the last symbol has
        // no pad.
        Assert.Equal([3, 6.5f, 15.5f, 16.5f], PhonemeIds.Ends(symbols, frames));
        // Four symbols need seven frame counts, so six are refused.
        Assert.Throws<ArgumentException>(() => PhonemeIds.Ends(symbols, frames[1..]));
    }
}
