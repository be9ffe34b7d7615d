/*
 * Travels with one request from the manager through the config loader to a channel. The
 * constructor takes what the caller asked for, and UpdateUsingAudioConfig adds the config's
 * values, on which routing and playback depend.
 */
namespace Ostrevo.Audio;

/// <summary>One request to play a sound: what was asked for and, once the config has loaded, what that says.</summary>
public sealed class AudioChannelSettings(
    AudioConfigAssetReference? reference,
    float delay,
    Action? onComplete,
    Action<AudioChannel>? onStart
)
{
    private readonly AudioConfigAssetReference? _audioConfigAssetReference = reference;
    private AudioConfigAudioReference? _audioReference;
    private string _configKey = "";
    private float _volumeScale = 1;
    private float _playDelay = delay;
    private bool _loop;
    private bool _cannotOverride;
    private bool _canOverlap;
    /// <summary>
    /// Reads as MUSIC, the first value of the enum, until the config has been copied.
    /// </summary>
    private AudioGroup _group;

    public Action? playCompleteCallback = onComplete;
    public Action<AudioChannel>? playStartCallback = onStart;

    public AudioConfigAssetReference? audioConfigAssetReference => _audioConfigAssetReference;
    public AudioConfigAudioReference? audioReference => _audioReference;
    public AudioClipAssetReference? assetReference => _audioReference?.assetReference;
    public string? audioKey => _audioReference?.key;
    public float volumeScale => _volumeScale;
    public float playDelay => _playDelay;
    public bool loop => _loop;
    public bool cannotOverride => _cannotOverride;
    public bool canOverlap => _canOverlap;
    public AudioGroup group => _group;
    public string configKey => _configKey;

    /// <summary>Copies the config's rules. This is the moment at which the clip is chosen.</summary>
    public void UpdateUsingAudioConfig(AudioConfig config)
    {
        _volumeScale = config.volumeScale;
        _group = config.group;
        _loop = config.loop;
        _cannotOverride = config.cannotOverride;
        _canOverlap = config.canOverlap;
        // Null when the config lists no clips. With three clips taken in turn and a play count of
        // 4, 4 % 3 = 1 picks the second.
        _audioReference = config.GetAudioReference();
        // The channel counts plays under this name, and AudioConfig looks the count up under the
        // same one.
        _configKey = config.Name;
    }

    /// <summary>
    /// Tells only that a clip was chosen; its key may still be empty, which the clip loader reports
    /// as a failure.
    /// </summary>
    public bool HasValidKey() => _audioReference is not null;

    public void IncreaseDelay(float amount) => _playDelay += amount;
}
