namespace Ostrevo.Audio;

public abstract class AbstractAudioConfig : DataAsset;

/// <summary>Describes a sound: its clips, its group and how it gets on with other sounds.</summary>
public sealed class AudioConfig : AbstractAudioConfig
{
    private static readonly Random s_random = Chance.Source;

    // An older way of listing clips, which nothing plays any more.
    [Saved]
    private List<AudioClip?> _audioClips = [];

    [Saved]
    private List<AudioConfigAudioReference> _audioReferences = [];

    [Saved]
    private float _volumeScale = 1;

    [Saved]
    private AudioGroup _group;

    [Saved]
    private bool _loop;

    [Saved]
    private bool _cannotOverride;

    [Saved]
    private bool _canOverlap;

    /// <summary>Chooses among the clips by chance instead of in turn.</summary>
    [Saved]
    public bool random;

    public float volumeScale => _volumeScale;
    public AudioGroup group => _group;
    public bool loop => _loop;

    /// <summary>While this line plays, new lines of its group are refused.</summary>
    public bool cannotOverride => _cannotOverride;

    /// <summary>This line does not stop the lines of its group that are playing.</summary>
    public bool canOverlap => _canOverlap;

    public int totalReferences => _audioReferences.Count;

    public AudioConfigAudioReference? GetAudioReference()
    {
        switch (totalReferences)
        {
            case 0:
                Log.Info($"[AudioConfig] No Audio References: {Name}");
                return null;
            case 1:
                return _audioReferences[0];
            default:
                int turn = random ? s_random.Next(totalReferences) : AudioPlayCounter.GetCount(Name);
                return _audioReferences[turn % totalReferences];
        }
    }

    public AudioClipAssetReference? GetAssetReference() => GetAudioReference()?.assetReference;

    public string? GetAssetKey() => GetAudioReference()?.key;

    protected override void OnEnable() => _audioClips.RemoveAll(clip => !clip.Exists());
}
