namespace Ostrevo.LipSync;

public abstract class AbstractAudioLipSyncData : DataAsset;

/// <summary>The mouth movements of one voice line.</summary>
public sealed class LipSyncConfig : AbstractAudioLipSyncData
{
    // The lines of a lip-sync source text, counted from 0, on which the content tools find each value.
    public static readonly int s_LINE_FPS = 2;
    public static readonly int s_LINE_COPY = 6;
    public static readonly int s_LINE_DURATION = 3;
    public static readonly int s_LINE_START = 12;

    [Saved]
    private string? _lipsyncDataPath;

    [Saved]
    private string? _audioClipPath;

    [Saved]
    private bool _createdWithPgo;

    [Saved]
    private int _fps;

    [Saved]
    private int _totalFrames;

    [Saved]
    private float _duration;

    [Saved]
    private string? _copy;

    [Saved]
    private List<LipSyncFrame> _frames = [];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<LipSyncFrame> frames => _frames;

    public int totalFrames => _frames.Count;

    /// <summary>The spoken text.</summary>
    public string? copy => _copy;

    /// <returns>The first frame for a position past the end, and null when there are no frames.</returns>
    public LipSyncFrame? GetFrame(int id) => id < _frames.Count ? _frames[id] : _frames.FirstOrDefault();
}
