using Autoplay;
using KX.Zarpshop;

namespace Zarpshop.Tests;

/// <summary>The real game, booted headless, with a player at the pointer.</summary>
public sealed class ShippedGame : TestWorld
{
    /// <param name="scene">A scene to open instead of booting.</param>
    public ShippedGame(int seed = 0, string? scene = null, Func<Platform, Platform>? adjust = null)
        : base(
            ShippedContent.MustBeWhole(test =>
                (adjust ?? (same => same))(
                    Game.Platform with
                    {
                        Seed = seed,
                        Log = test.Log,
                        Analytics = test.Analytics,
                    }
                )
            )
        )
    {
        Player = new Player(World, () => Step());
        Game.Start(World, scene);
    }

    public Player Player { get; }
}
