/*
 * Fetches the config that a request names, copies it into the request's settings and raises one of
 * two events for the manager. Subscribers have to be in place before Load, because an invalid key
 * raises the failure event at once. The manager then destroys the loader, which gives up the hold
 * on the config.
 */
namespace Ostrevo.Audio;

/// <summary>Loads the config of one request, on a short-lived object of its own.</summary>
public sealed class AudioConfigLoader : Component
{
    public Action<AudioConfigLoader>? Event_LoadComplete;
    public Action<AudioConfigLoader>? Event_LoadFailed;

    private AssetHandle<AudioConfig>? _loadHandle;
    private bool _loadComplete;
    private AudioConfig? _audioConfig;
    private AudioChannelSettings? _settings;

    public bool hasLoaded => _loadComplete;
    public bool hasAudioConfig => _audioConfig.Exists();
    public AudioChannelSettings? settings => _settings;

    public void Load(AudioChannelSettings settings)
    {
        Release();
        _settings = settings;
        SceneObject.Name = "Config Loader";
        if (settings.audioConfigAssetReference is not { IsKeyValid: true } reference)
        {
            Log.Info("[AudioConfigLoader] Asset Reference Runtime Key is Invalid!");
            HandleLoadFailed();
            return;
        }

        // By key: requests that share one reference each need a hold of their own.
        _loadHandle = World.Current.Assets.Load<AudioConfig>(reference.Key);
        _loadHandle.Completed += HandleLoadComplete;
    }

    public void Destroy() => SceneObject.Destroy();

    public void HandleLoadFailed()
    {
        // A failure counts as an ended load too; hasAudioConfig tells the two apart.
        _loadComplete = true;
        Event_LoadFailed?.Invoke(this);
    }

    protected override void OnDestroy() => Release();

    private void HandleLoadComplete(AssetHandle<AudioConfig> handle)
    {
        if (!handle.IsValid)
        {
            Log.Info("[AudioConfigLoader] Loaded Asset is Invalid!");
        }
        else if (handle.Result is { } config)
        {
            _loadComplete = true;
            _audioConfig = config;
            // Comes before the event, because the manager reads the group and the clip from the
            // settings to route the request.
            _settings!.UpdateUsingAudioConfig(config);
            Event_LoadComplete?.Invoke(this);
        }
        else
        {
            HandleLoadFailed();
        }
    }

    private void Release()
    {
        // The handler comes off before the hold is given up, so a late load does not call a loader
        // that is gone.
        _loadHandle?.Completed -= HandleLoadComplete;
        _loadHandle?.Release();
        _loadComplete = false;
        _audioConfig = null;
    }
}
