/*
 * Runs the random player for a long stretch and checks that it leaves nothing behind, and checks
 * that a seed gives the same run twice. The long test takes a census at the title, then plays in
 * rounds that each end at the title again, where a new census must match the first. Seed and
 * length come from environment variables, so a failure can be repeated from its message.
 */
using System.Security.Cryptography;
using System.Text;
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using Xunit.Abstractions;

namespace Zarpshop.Tests;

public class ToddlerTests(ITestOutputHelper output)
{
    private const int MinutesBetweenCounts = 30;

    [Fact]
    public void RandomPlayBreaksNothingAndLeavesNothingBehind()
    {
        int seed = Setting("TODDLER_SEED", 1);
        int minutes = Setting("TODDLER_MINUTES", 3);
        using var toddler = new Toddler(seed);
        var player = toddler.Player;
        try
        {
            player.WaitFor("Title:State-Intro");
            // Must be taken before any play, as every later census is compared with this one and
            // not with the round before.
            var firstVisit = Census.Take(player);
            // With 70 minutes the rounds last 30, 30 and 10.
            for (int left = minutes; left > 0; left -= MinutesBetweenCounts)
            {
                toddler.Play(Math.Min(left, MinutesBetweenCounts) * 60);
                toddler.Errands.PlayEveryActivity();
                toddler.Errands.ReturnToTitle();
                if (Census.Differences(firstVisit, Census.Take(player)) is [_, ..] differences)
                    Assert.Fail($"Back at the title the counts differ:\n{string.Join('\n', differences)}");
            }
        }
        catch (Exception failure)
        {
            // Wraps failed assertions as well as exceptions, adding the seed, the diary and the
            // controls at hand.
            Assert.Fail(
                $"TODDLER_SEED={seed} TODDLER_MINUTES={minutes} fails at {Time.Now:F2} s: {failure}\n"
                    + $"It had just done this:\n{string.Join('\n', toddler.Diary)}\n"
                    + $"It could tap: {string.Join(", ", player.Controls().Select(control => control.Target.Path))}"
            );
        }
        output.WriteLine(
            $"Seed {seed}: {Time.Now / 60:F1} minutes, {Time.Frame} frames, {toddler.Acts} acts, fingerprint {Fingerprint(player)}."
        );
        output.WriteLine($"Entered: {string.Join(", ", toddler.Minder.Coverage.Entered)}.");
        output.WriteLine($"Never entered: {string.Join(", ", toddler.Minder.Coverage.NeverEntered)}.");
    }

    [Fact]
    public void ASeedRepeatsExactly()
    {
        // The runs follow one another, and the first game is disposed of before the second starts.
        Assert.Equal(Play(), Play());

        static string Play()
        {
            using var toddler = new Toddler(seed: 2);
            toddler.Errands.Play(ZarpShopGameTypes.ToolSorting);
            toddler.Play(seconds: 30);
            return Fingerprint(toddler.Player);
        }
    }

    /// <summary>
    /// An unset or empty variable gives the usual value; text that is no whole number throws.
    /// </summary>
    private static int Setting(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text ? int.Parse(text) : usual;

    /// <summary>Sums up all that was heard, and where everything has ended up.</summary>
    private static string Fingerprint(Player player)
    {
        // The order of the objects counts too, and eight hex digits of the hash are kept.
        var places = player.World.Scenes.AllObjects.Select(member => $"{member.Transform.Position}");
        string run = string.Join(' ', [.. player.Heard.Lines, .. player.Heard.Sounds, .. places, $"{Time.Now}"]);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(run)))[..8];
    }
}
