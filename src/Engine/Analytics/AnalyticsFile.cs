using System.Text;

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
        byte[] line = Encoding.UTF8.GetBytes(Json.Write(entry) + "\n");
        try
        {
            using (DataFolderLock.Take(folder))
                Add(line);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Warning($"[Analytics] {_path} cannot be written, so events are not kept: {problem.Message}");
            _hasWarned = true;
        }
    }

    private void Add(byte[] line)
    {
        var file = new FileInfo(_path);
        if (file.LinkTarget is not null || file is { Exists: true, Length: 0 })
            // A link could lead out of the data folder, and a device or a pipe has no length: none is followed.
            // An empty file loses nothing by being replaced.
            Replace(line, keepFrom: null);
        else if (file.Exists && file.Length + line.Length > mostBytes)
            Replace(line, keepFrom: file.Length - mostBytes / 2);
        else
            using (var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read))
                stream.Write(line);
    }

    /// <summary>
    /// Writes the new file beside the old one, which is replaced only once the new one is whole, so that a kill
    /// loses nothing. Of the old file, only the whole lines from <paramref name="keepFrom"/> on are read.
    /// </summary>
    private void Replace(byte[] line, long? keepFrom)
    {
        string draft = _path + ".new";
        using (var kept = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (keepFrom is { } start)
                CopyLinesFrom(start, kept);
            kept.Write(line);
            kept.Flush(flushToDisk: true);
        }
        File.Move(draft, _path, overwrite: true);
    }

    private void CopyLinesFrom(long start, Stream kept)
    {
        using var old = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // A line that begins at the start is whole, so look for the end of the line before it.
        old.Position = Math.Max(0, start - 1);
        if (old.Position > 0)
            while (old.ReadByte() is not ('\n' or -1)) { }
        old.CopyTo(kept);
    }
}
