/*
 * Gives static code one current build description. An instance registers itself in ACTIVE_CONFIG
 * when it is enabled; if none has, activeConfig looks one up among the assets and remembers it.
 */
namespace Ostrevo;

/// <summary>Describes this build. Its number, environment and profile come from the build, not from the asset.</summary>
public class AppBuildData : DataAsset
{
    private const string ResourceFolder = "Core/Resources/";

    public static AppBuildData? ACTIVE_CONFIG;

    [Saved]
    public string contentBucket = "";

    [Saved]
    public string contentBadge = "";

    public static string FILE_NAME { get; } = "so-appconfig-data";

    /// <summary>
    /// A look-up that finds nothing is not remembered, so the next access searches and logs again,
    /// and the static texts read as empty.
    /// </summary>
    public static AppBuildData? activeConfig => ACTIVE_CONFIG ??= FindActiveConfig();
    public static string CONTENT_BUCKET => activeConfig?.contentBucket ?? "";
    public static string CONTENT_BADGE => activeConfig?.contentBadge ?? "";

    public string appVersion => World.Current.Platform.Version;
    public string buildNumber { get; set; } = "";
    public string environment { get; set; } = "";
    public string contentProfile { get; set; } = "";

    public void SetBuildNumber(string number) => buildNumber = number;

    public void SetEnvironment(string environmentID) => environment = environmentID;

    public void SetContentProfile(string profileID) => contentProfile = profileID;

    protected override void OnEnable() => ACTIVE_CONFIG = this;

    protected override void OnDisable()
    {
        // An instance that is not the registered one must not clear the entry of another.
        if (ACTIVE_CONFIG == this)
            ACTIVE_CONFIG = null;
    }

    private static AppBuildData? FindActiveConfig()
    {
        Log.Info("[AppConfig] Loading Active App Build Data Config");
        var data = World.Current.Assets.Data;
        // The asset at the fixed path wins; otherwise the first one already loaded serves, or
        // null.
        return data.Exists(ResourceFolder + FILE_NAME)
            ? data.Get<AppBuildData>(ResourceFolder + FILE_NAME)
            : data.Loaded.OfType<AppBuildData>().FirstOrDefault();
    }
}
