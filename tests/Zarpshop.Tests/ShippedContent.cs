using KX.Zarpshop;

namespace Zarpshop.Tests;

/// <summary>
/// The content check of the shipped content, made once. Its mistakes are reported by one test; every other test of
/// the shipped game then only says that the content is broken, instead of failing in its own way on the same cause.
/// </summary>
public static class ShippedContent
{
    public const string Broken =
        "The shipped content has mistakes, so this test cannot tell anything. "
        + "ContentTests.AllContentLoadsWithoutAMistake lists them.";

    private static readonly Lazy<string[]> s_mistakes = new(Check);

    public static IReadOnlyList<string> Mistakes => s_mistakes.Value;

    /// <summary>Passes the game's platform on, once the content has been checked before any game is made.</summary>
    /// <exception cref="InvalidOperationException">The shipped content has mistakes.</exception>
    public static Func<Platform, Platform> MustBeWhole(Func<Platform, Platform> platform) =>
        Mistakes.Count == 0 ? platform : throw new InvalidOperationException(Broken);

    private static string[] Check()
    {
        using var world = new TestWorld(platform => platform with { ContentFolder = Game.ContentFolder });
        ContentCheck.Run();
        string[] mistakes = [.. world.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];
        world.ForgiveErrors();
        return mistakes;
    }
}
