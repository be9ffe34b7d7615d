/*
 * Follows the game's boot to its end with the shipped content, and to a stall with content broken
 * on purpose. Game.IsBootStalled is checked both ways: false once the title is up, true when a
 * step cannot finish. Between the two, the scenes named in the hub are checked to refuse being
 * opened alone.
 */
using KX.Zarpshop;

namespace Zarpshop.Tests;

public class BootTests
{
    [Fact]
    public void BootEndsWithOnlyTheManagersAndTheTitleLoaded()
    {
        using var game = new ShippedGame();

        game.RunUntil(() => !game.Player.HasScene("Boot"));

        Assert.Equal(["PersistentManagers", "Title"], game.World.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("Title", game.World.Scenes.Active.Name);
        Assert.False(Game.IsBootStalled(game.World));
    }

    [Fact]
    public void AnActivityOpenedByItselfIsRefusedWithTheSceneToOpenInstead()
    {
        string hub = File.ReadAllText(Path.Combine(Game.ContentFolder, Game.HubScene + ".scene.yaml"));
        string[] activities =
        [
            .. System
                .Text.RegularExpressions.Regex.Matches(hub, @"_targetScene: (\S+)")
                .Select(match => match.Groups[1].Value),
        ];

        // If the pattern stopped matching the hub's text, the loop below would check nothing and
        // still pass.
        Assert.NotEmpty(activities);
        foreach (string activity in activities)
            Assert.Contains(
                Game.HubScene,
                Assert.Throws<ArgumentException>(() => Game.CheckOpensAlone(activity)).Message
            );
        Game.CheckOpensAlone(Game.HubScene);
    }

    /// <summary>
    /// Each row gets one step further than the last: an unreadable boot object, then unreadable
    /// data, then good data that names a scene which cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("not a template", "", "Error loading the OnBootDataLoaded.")]
    [InlineData(
        "components: [{ Boot: { _bootDataAssetReference: Data } }]",
        "[",
        "Error loading the OnBootDataLoaded."
    )]
    [InlineData(
        "components: [{ Boot: { _bootDataAssetReference: Data } }]",
        "BootData: { persistantManagersScene: Broken, titleScene: Broken, eventSceneLoad: {} }",
        "Error loading the persistantManagers."
    )]
    public void ABootThatCannotGoOnSaysWhyAndIsSeenToStall(string bootObject, string data, string error)
    {
        using var world = new TestWorld(
            ("Boot.scene.yaml", "- components: [{ BootLoader: { _bootAssetReference: Object } }]"),
            ("Object.template.yaml", bootObject),
            ("Data.asset.yaml", data),
            ("Broken.scene.yaml", "[")
        );
        world.World.Scenes.Open("Boot");

        world.RunUntil(() => Game.IsBootStalled(world.World));

        // Both the reader and Boot log an error. Each must be claimed here, or disposing of the
        // world throws.
        world.ExpectError("cannot be read");
        world.ExpectError("[Boot] " + error);
    }
}
