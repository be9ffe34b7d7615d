using System.Diagnostics;
using System.Text.Json;

namespace Tour;

public readonly record struct FrameCost(double FrameMs, double LogicMs, long Bytes);

public sealed record StopReport(
    string Name,
    double FrameMsMedian,
    double FrameMsP99,
    double LogicMsMedian,
    long BytesPerFrame
)
{
    public static StopReport Of(string name, IReadOnlyList<FrameCost> frames) =>
        new(
            name,
            Percentile(frames.Select(frame => frame.FrameMs), 0.5),
            Percentile(frames.Select(frame => frame.FrameMs), 0.99),
            Percentile(frames.Select(frame => frame.LogicMs), 0.5),
            frames.Sum(frame => frame.Bytes) / frames.Count
        );

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return Math.Round(sorted[(int)(sorted.Count * share)], 3);
    }
}

/// <summary>A frame of a live tour that was long enough to be felt.</summary>
/// <param name="Scene">The one loaded last.</param>
public sealed record Stall(double FrameMs, double LogicMs, double AtSecond, string Scene)
{
    public const double ShortestMs = 100;

    public override string ToString() => $"{FrameMs:F0} ms frame ({LogicMs:F0} logic) at {AtSecond:F1} s in {Scene}";
}

public sealed class Report
{
    private static readonly JsonSerializerOptions s_format = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public List<StopReport> Stops { get; } = [];
    public List<Stall> Stalls { get; } = [];

    /// <summary>The most that the whole process has had in memory, with the runtime and the graphics driver.</summary>
    public long PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
    public int Warnings { get; set; }
    public int Errors { get; set; }

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, s_format));
}
