namespace Engine;

/// <summary>Keeps analytics events on this machine, one JSON line each. A full file drops its older half.</summary>
public sealed class AnalyticsFile(string folder, TimeProvider clock, int mostBytes = 256 * 1024)
{
    private readonly string _path = Path.Combine(folder, "analytics.jsonl");
    private bool _hasWarned;

    public void Append(AnalyticsEvent sent)
    {
        var entry = new
        {
            time = clock.GetUtcNow().ToString("s") + "Z",
            kind = sent.Kind,
            id = sent.Id,
        };
        string line = Json.Write(entry) + "\n";
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(_path) && new FileInfo(_path).Length + line.Length > mostBytes)
                DropOlderHalf();
            File.AppendAllText(_path, line);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Warning($"[Analytics] {_path} cannot be written, so events are not kept: {problem.Message}");
            _hasWarned = true;
        }
    }

    private void DropOlderHalf()
    {
        byte[] bytes = File.ReadAllBytes(_path);
        var newer = bytes.AsSpan(Math.Max(0, bytes.Length - mostBytes / 2));
        File.WriteAllBytes(_path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
