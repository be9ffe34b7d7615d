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
        folder.Write("season.json", Json.Write(new { seasonalScene = winter }));
        string settings = folder.Write(Settings.FileName, """{ "remoteConfigSource": "season.json" }""");
        using var game = new ShippedGame(adjust: platform => platform with { SettingsFile = settings });
        game.AwaitMessage("[RemoteConfig] New settings loaded");
        var windows = game.Data<Material>("Content/ZarpShop/Art/Outdoors");
        var summer = windows.Surface;

        game.Player.Enter(ZarpShopGameTypes.ToolSorting);
        game.Player.GoToHub();
        Assert.Equal((winter, winter), (game.Player.HasScene("Winter"), windows.Surface != summer));

        game.Player.LeaveHub();
        Assert.False(game.Player.HasScene("Winter"));
        Assert.Same(summer, windows.Surface);
    }
}
