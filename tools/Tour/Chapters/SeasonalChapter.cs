/*
 * Pictures the hub with its winter scene, in a separate run whose settings switch it on.
 */
using Autoplay;

namespace Tour.Chapters;

public sealed class SeasonalChapter() : Chapter(order: 90, "hub-seasonal")
{
    public override void Play(Guide guide)
    {
        // Guide calls this before it constructs the game, so both files are on disk by the time
        // the game starts.
        var player = guide.Restart(adjust: platform =>
            platform with
            {
                SettingsFile = SwitchOnWinter(platform.DataFolder!),
            }
        );
        player.GoToHub();
        player.WaitFor("Winter:Tree");
        player.Wait(2);
        guide.Stop("hub-seasonal");
        guide.Quit();
    }

    private static string SwitchOnWinter(string folder)
    {
        string settings = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(settings, """{ "remoteConfigSource": "season.json" }""");
        // Lies beside the settings file, which refers to it by bare name.
        File.WriteAllText(Path.Combine(folder, "season.json"), """{ "seasonalScene": true }""");
        return settings;
    }
}
