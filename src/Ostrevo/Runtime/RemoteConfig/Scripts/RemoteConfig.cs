/*
 * Starts one fetch of remote values when the component is created, and serves requests from the
 * bus while it is enabled. Initialise prepares the service and starts the fetch, and
 * HandleFetchCompleted records its end. Separately, each bus handler goes through Answer, which
 * reads the service directly and does not wait for the fetch. An early request is therefore
 * answered at once, with what the service has by then.
 */
namespace Ostrevo;

/// <summary>Fetches the remote values once, and answers the bus from whatever the service holds at the time.</summary>
public class RemoteConfig : Component
{
    [Saved]
    private RemoteBus _eventBus = null!;

    [Saved]
    private AppBuildData _appConfig = null!;

    [Saved]
    private string _environmentIDLive = "";

    [Saved]
    private string _environmentIDDevelopment = "";

    /// <summary>
    /// Set when the fetch completes, whatever its origin, so cached or default values count too. It
    /// only decides whether Answer logs a note; it holds no answer back.
    /// </summary>
    private bool _dataFetched;

    private static RemoteConfigService Service => World.Current.RemoteConfig;

    protected override void OnCreate() => Initialise();

    /// <summary>
    /// Must mirror OnDisable handler for handler: one left subscribed would be added again on the
    /// next enable, and its callback would then run twice per request.
    /// </summary>
    protected override void OnEnable()
    {
        _eventBus.eventGetBool += HandleGetBool;
        _eventBus.eventGetString += HandleGetString;
        _eventBus.eventGetInt += HandleGetInt;
        _eventBus.eventGetFloat += HandleGetFloat;
        _eventBus.eventGetLong += HandleGetLong;
    }

    protected override void OnDisable()
    {
        _eventBus.eventGetBool -= HandleGetBool;
        _eventBus.eventGetString -= HandleGetString;
        _eventBus.eventGetInt -= HandleGetInt;
        _eventBus.eventGetFloat -= HandleGetFloat;
        _eventBus.eventGetLong -= HandleGetLong;
    }

    /// <summary>
    /// Runs on after OnCreate has returned if an await has to wait, so bus requests can arrive
    /// before the fetch has even started.
    /// </summary>
    private async void Initialise()
    {
        Log.Info("[RemoteConfig] Init");
        _dataFetched = false;
        // Without a connection, set-up and sign-in are skipped but the fetch is still made; its
        // completion then tells whether cached or default values apply.
        if (Service.IsReachable)
        {
            await Service.Initialise();
            if (!Service.IsSignedIn)
                await Service.SignInAnonymously();
        }
        // Subscribed before Fetch, so that even an immediate completion is heard.
        Service.FetchCompleted += HandleFetchCompleted;
        Service.EnvironmentId = _appConfig.environment;
        Service.Fetch(
            new RemoteConfigUserAttributes(),
            new RemoteConfigAppAttributes { appVersion = _appConfig.appVersion, buildNumber = _appConfig.buildNumber }
        );
    }

    private void HandleFetchCompleted(ConfigOrigin origin)
    {
        // Unsubscribes itself, so a later fetch on the same service does not come back here.
        Service.FetchCompleted -= HandleFetchCompleted;
        Log.Info(
            origin switch
            {
                ConfigOrigin.Remote => "[RemoteConfig] New settings loaded this session; update values accordingly.",
                ConfigOrigin.Cached =>
                    "[RemoteConfig] No settings loaded this session; using cached values from a previous session.",
                _ => "[RemoteConfig] No settings loaded this session; using default values.",
            }
        );
        _dataFetched = true;
    }

    private void HandleGetBool(string key, Action<bool>? callback) => Answer(key, callback, false);

    private void HandleGetString(string key, Action<string?>? callback) => Answer(key, callback, "");

    private void HandleGetInt(string key, Action<int>? callback) => Answer(key, callback, 0);

    /// <summary>
    /// The callback fixes T as float, so the literal 0 is converted to 0f.
    /// </summary>
    private void HandleGetFloat(string key, Action<float>? callback) => Answer(key, callback, 0);

    private void HandleGetLong(string key, Action<long>? callback) => Answer(key, callback, 0);

    private void Answer<T>(string key, Action<T>? callback, T fallback)
    {
        // A key that the service lacks is answered with the type's default, not with the fallback:
        // false, 0, or null for a string. The callback still runs, so the asker is not left
        // waiting.
        if (!Service.HasKey(key))
        {
            Log.Info($"[RemoteConfig] Key not found in remote config: {key}");
            callback?.Invoke(default!);
            return;
        }
        if (!_dataFetched)
            Log.Info("[RemoteConfig] Data has not been fetched");
        callback?.Invoke(Service.Get(key, fallback));
    }

    public record struct RemoteConfigAppAttributes
    {
        public string appVersion;
        public string buildNumber;
    }

    /// <summary>Empty on purpose: nothing about the player is sent.</summary>
    public record struct RemoteConfigUserAttributes;
}
