using Engine.Desktop;
using KX.Zarpshop;

namespace Zarpshop.Desktop;

/// <summary>One run of the game in a window, with the desktop's services.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly SoundOutput? _sound;

    /// <param name="fixedStep">Runs frames of this length as fast as it can, and so without sound.</param>
    public DesktopGame(GameWindow window, Platform platform, float? fixedStep = null)
    {
        World = new World(platform);
        Host = new DesktopHost(window, World, fixedStep);
        _sound = fixedStep is null ? SoundOutput.Open(World.Mixer) : null;
    }

    public static string UserDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "ZarpShop"
        );

    public World World { get; }
    public DesktopHost Host { get; }

    /// <summary>The game's platform with the real clock, chance and files.</summary>
    public static Platform PlatformIn(string dataFolder) =>
        Game.Platform with
        {
            DataFolder = dataFolder,
            SettingsFile = Path.Combine(AppContext.BaseDirectory, Settings.FileName),
            OpenWebPage = SystemBrowser.Open,
            Seed = Random.Shared.Next(),
            LoadInBackground = true,
            Today = () => DateOnly.FromDateTime(DateTime.Today),
            Analytics = new AnalyticsFile(dataFolder, TimeProvider.System).Append,
        };

    public void Dispose()
    {
        _sound?.Dispose();
        World.Dispose();
    }
}
