namespace Ostrevo.Audio;

/// <summary>Finds the recording of a voice line for the locale in force.</summary>
public static class AudioLocalizationHelper
{
    public static readonly string AUDIO_ASSET_TABLE_NAME = "AudioAssetTable";

    private static IReadOnlyDictionary<string, string>? _audioAssetTable;
    private static bool _initialised;

    public static bool isInitialised => _initialised;

    public static void Init()
    {
        World.Current.Ending += () => _initialised = false;
        World.Current.Localization.InitialisesSynchronously = true;
        LoadAssetTable();
    }

    public static async void LoadAssetTable()
    {
        await World.Current.Localization.Initialise();
        _initialised = true;
    }

    /// <returns>A load that the caller must release. It fails if no locale has the key.</returns>
    public static AssetHandle<AudioClip>? GetAudioClipAssetReference(string key)
    {
        if (!_initialised)
        {
            Log.Error("[AudioLocalizationHelper] Helper has not been Initialised!!");
            return null;
        }
        try
        {
            return World.Current.Localization.Load<AudioClip>(AUDIO_ASSET_TABLE_NAME, key);
        }
        catch (Exception failure)
        {
            Console.WriteLine(
                $"[AudioLocalizationHelper] Exception {failure} while trying to find localization of AudioClip {key}."
            );
            return null;
        }
    }
}
