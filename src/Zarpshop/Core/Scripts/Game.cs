using System.Reflection;
using Ostrevo;

namespace KX.Zarpshop;

/// <summary>What any host needs to know to run the game.</summary>
public static class Game
{
    public const string Title = "Zarp Shop";
    public const string FirstScene = "Content/Boot/Boot";
    public const string ManagersScene = "Content/Boot/PersistentManagers";

    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The game's content and types with headless services; a host swaps in the real ones.</summary>
    public static Platform Platform { get; } =
        new()
        {
            ContentFolder = ContentFolder,
            Assemblies = [typeof(Game).Assembly, typeof(Extensions).Assembly],
            Version = typeof(Game).Assembly.GetName().Version!.ToString(3),
        };

    /// <summary>
    /// Whether boot has nothing left to wait for and yet has not reached the title. A healthy boot always has a load
    /// under way, give or take the few frames between two of them.
    /// </summary>
    public static bool IsBootStalled(World world) =>
        world.Scenes.First is { Name: "Boot", IsDestroyed: false } && world.Assets.IdleSeconds > 2;

    public const string HubScene = "Content/ZarpShop/ZarpShop";

    /// <summary>The start of every activity's key. An activity opens over the hub, which gives it Wibbit and the camera.</summary>
    public const string ActivityFolder = "Content/ZarpShopGame-";

    /// <summary>Boots the game, or opens just one scene beside the persistent managers.</summary>
    /// <exception cref="AssetException">A scene is missing or damaged.</exception>
    /// <exception cref="ArgumentException">The scene is an activity, which cannot be opened by itself.</exception>
    public static void Start(World world, string? scene = null)
    {
        CheckOpensAlone(scene);
        StampBuild();
        if (scene is not null)
            world.Scenes.Open(ManagersScene);
        world.Scenes.Open(scene ?? FirstScene);
    }

    /// <exception cref="ArgumentException">The scene is an activity, which cannot be opened by itself.</exception>
    public static void CheckOpensAlone(string? scene)
    {
        if (scene?.StartsWith(ActivityFolder, StringComparison.Ordinal) == true)
            throw new ArgumentException(
                $"{scene} is an activity, which opens only over the hub: open {HubScene} and tap it there."
            );
    }

    private static void StampBuild()
    {
        var properties = typeof(Game)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(p => p.Key, p => p.Value ?? "");
        var build = AppBuildData.activeConfig;
        build?.SetBuildNumber(properties["BuildNumber"]);
        build?.SetEnvironment(properties["BuildEnvironment"]);
        build?.SetContentProfile(properties["ContentProfile"]);
    }
}
