/*
 * Holds one span of a voice line both as whole frames and as seconds, together with its mouth
 * shape. Between derives the seconds from the frames, Read parses the text form and goes through
 * Between, and ToString writes that form again. The start is fixed, while SetEnd can move the end.
 */
namespace Ostrevo.LipSync;

/// <summary>A stretch of a line and the mouth shape for it, spelled "AI 12-20" in hundredths of a second.</summary>
public sealed class LipSyncFrame(
    int startFrame,
    int endFrame,
    float startTime,
    float endTime,
    LipSyncPhonetic phonetic,
    string? word
) : IReadable<LipSyncFrame>
{
    public const int FramesPerSecond = 100;

    private readonly int _startFrame = startFrame;
    private int _endFrame = endFrame;
    private readonly float _startTime = startTime;
    private float _endTime = endTime;
    private readonly LipSyncPhonetic _phonetic = phonetic;
    private readonly string? _word = word;

    public float StartFrame => _startFrame;
    public float EndFrame => _endFrame;
    public float StartTime => _startTime;
    public float EndTime => _endTime;
    public LipSyncPhonetic Phonetic => _phonetic;
    public string? Word => _word;

    /// <summary>
    /// The cast to float comes before the division; with integers, 12 / 100 would be 0 instead of
    /// 0.12.
    /// </summary>
    public static LipSyncFrame Between(int start, int end, LipSyncPhonetic shape) =>
        new(start, end, (float)start / FramesPerSecond, (float)end / FramesPerSecond, shape, null);

    /// <summary>
    /// Splitting at spaces and hyphens must give exactly three parts: "AI 12-20" becomes AI, 12 and
    /// 20, or 0.12 to 0.2 seconds. Another count or an unreadable number throws.
    /// </summary>
    public static LipSyncFrame Read(DataNode node, DataReader reader) =>
        node.Text.Split(' ', '-') is [var shape, var from, var to]
        && int.TryParse(from, out int start)
        && int.TryParse(to, out int end)
            ? Between(start, end, reader.Read<LipSyncPhonetic>(node.WithText(shape)))
            : throw node.Mistake($"Expected a shape and its frames, such as \"AI 12-20\"; not \"{node.Text}\".");

    public void SetEnd(int frame, float time) => (_endFrame, _endTime) = (frame, time);

    /// <summary>Both ends count.</summary>
    public bool Contains(float time) =>
        time >= Math.Min(_startTime, _endTime) && time <= Math.Max(_startTime, _endTime);

    public override string ToString() => $"{_phonetic} {_startFrame}-{_endFrame}";
}
