namespace Ostrevo.Audio;

/// <summary>Loads a channel's clip: a voice from the localized table, anything else by its reference.</summary>
public sealed class AudioChannelClipLoader : Component
{
    public Action<AudioChannelClipLoader>? Event_LoadComplete;

    private AssetHandle<AudioClip>? _loadHandle;
    private bool _loadComplete;
    private AudioClip? _audioClip;

    /// <summary>Whether a load has ended, even in failure. False when none could be started.</summary>
    public bool hasLoaded => _loadComplete;

    public AudioClip? audioClip => _audioClip;

    public void Load(AudioChannelSettings settings)
    {
        Release();
        _loadHandle = StartLoad(settings, out string problem);
        if (_loadHandle is { IsValid: true })
        {
            _loadHandle.Completed += HandleLoadComplete;
            return;
        }
        Log.Info($"[AudioConfigLoader] {(_loadHandle is null ? problem : "Asset Load Handle is not valid!")}");
        Complete();
    }

    public void Release()
    {
        _loadHandle?.Completed -= HandleLoadComplete;
        _loadHandle?.Release();
        _loadComplete = false;
        _audioClip = null;
    }

    public void Complete() => Event_LoadComplete?.Invoke(this);

    protected override void OnDestroy() => Release();

    /// <param name="problem">What to report if there is no load.</param>
    private static AssetHandle<AudioClip>? StartLoad(AudioChannelSettings settings, out string problem)
    {
        if (string.IsNullOrEmpty(settings.audioKey))
        {
            problem = "Asset Reference is Null!";
            return null;
        }
        if (settings.group is AudioGroup.VO or AudioGroup.VO_CHARACTER && AudioLocalizationHelper.isInitialised)
        {
            problem = "Localized audio clip could not be found!";
            return AudioLocalizationHelper.GetAudioClipAssetReference(settings.audioKey);
        }
        problem = "AssetReference is not valid!";
        // By key: channels that share one reference each need a hold of their own.
        return settings.assetReference is { IsKeyValid: true } clip
            ? World.Current.Assets.Load<AudioClip>(clip.Key)
            : null;
    }

    private void HandleLoadComplete(AssetHandle<AudioClip> handle)
    {
        if (!handle.IsValid)
        {
            Log.Info("[AudioConfigLoader] Loaded Asset is Invalid!");
            return;
        }
        _loadComplete = true;
        _audioClip = handle.Result;
        Complete();
    }
}
