/*
 * Tests the winter dressing of the hub, which consists of a Winter scene beside it and another
 * surface on the Outdoors material. Booted writes the switch into a file that the game loads as
 * its remote config and waits for the log to confirm it, so the hub is entered with the switch
 * known. The tests then go in and out of activities and compare what is shown.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

public class SeasonalSceneTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchDressesTheHubForAsLongAsTheHubIsThere(bool winter)
    {
        using var folder = new TempFolder();
        using var game = Booted(folder, winter);
        var windows = game.Data<Material>("Content/ZarpShop/Art/Outdoors");
        // The material is shared data that outlives the hub, so its surface is noted beforehand.
        // Leaving must put back this very object, or winter would stay in the windows.
        var summer = windows.Surface;

        game.Player.Enter(ZarpShopGameTypes.ToolSorting);
        game.Player.GoToHub();
        Assert.Equal((winter, winter), (game.Player.HasScene("Winter"), windows.Surface != summer));

        game.Player.LeaveHub();
        Assert.False(game.Player.HasScene("Winter"));
        Assert.Same(summer, windows.Surface);
    }

    // The tops' reveal is of the hub itself, where the dressing belongs.
    [Theory]
    [InlineData(ZarpShopGameTypes.Washing, false)]
    [InlineData(ZarpShopGameTypes.ToolSorting, false)]
    [InlineData(ZarpShopGameTypes.Map, false)]
    [InlineData(ZarpShopGameTypes.ZarpTops, true)]
    public void TheTreeAndTheSnowmanStayOutOfTheActivitiesCloseUps(ZarpShopGameTypes activity, bool seen)
    {
        using var folder = new TempFolder();
        using var game = Booted(folder, winter: true);
        var player = game.Player;
        player.GoToHub();
        player.WaitFor("Winter:Tree");
        var dressing = new[] { player.Find("Winter:Tree"), player.Find("Winter:Snowman") };
        // Sizes are noted before anything is hidden. After the return they must match exactly, so
        // a thing left half shrunk or half grown fails.
        var sizes = dressing.Select(thing => thing.Transform.LocalScale).ToArray();

        player.Enter(activity);
        player.WaitForCamera();
        Assert.All(dressing, thing => Assert.Equal(seen, thing.IsActiveInHierarchy));

        player.PressBack();
        player.WaitForCamera();
        player.Wait(1.5f);
        Assert.All(dressing, thing => Assert.True(thing.IsActiveInHierarchy));
        Assert.Equal(sizes, dressing.Select(thing => thing.Transform.LocalScale));
    }

    private static ShippedGame Booted(TempFolder folder, bool winter)
    {
        folder.Write("season.json", Json.Write(new { seasonalScene = winter }));
        // The config is named by file name alone and is found beside the settings file, so both
        // are written to the same folder.
        string settings = folder.Write(Settings.FileName, """{ "remoteConfigSource": "season.json" }""");
        var game = new ShippedGame(adjust: platform => platform with { SettingsFile = settings });
        game.AwaitMessage("[RemoteConfig] New settings loaded");
        return game;
    }
}
