using System.Buffers.Text;

namespace Engine.Desktop;

/// <summary>
/// Finds, in the process's own list of its mappings, the parts of libraries and programs that were never written: their
/// code and their constants, but not what was moved into place as they were loaded, which leaves a copy of the page in
/// the same mapping. Files that hold no code, such as fonts, are left alone, since they may be let go of at any time.
/// Reads the list into one buffer that it keeps, so that it leaves next to nothing for the collector.
/// </summary>
/// <remarks>
/// A library that is being loaded is mapped first and moved into place a moment later, and a page moved into place
/// after the list was read would be lost if it were let go of. So only what two readings, made at least a load apart,
/// both found unwritten is given: what has stood unchanged since the reading before is no longer being loaded.
/// </remarks>
internal sealed class CodeMappings(string listing = "/proc/self/smaps")
{
    private static readonly byte[] s_anonymous = "Anonymous:"u8.ToArray();

    private readonly List<Mapping> _mappings = [];
    private readonly List<(nint Start, nuint Length)> _found = [];
    private HashSet<(nint Start, nuint Length)> _before = [];
    private HashSet<(nint Start, nuint Length)> _now = [];
    private byte[] _buffer = new byte[1 << 20];

    /// <summary>
    /// What was found unwritten both now and by the reading before, the same from start to end; the list is reused by
    /// the next call.
    /// </summary>
    public List<(nint Start, nuint Length)> Unwritten()
    {
        _mappings.Clear();
        _found.Clear();
        if (!File.Exists(listing))
            return _found;
        int length = Read();
        int offset = 0;
        bool kept = false;
        while (offset < length)
        {
            int end = _buffer.AsSpan(offset, length - offset).IndexOf((byte)'\n');
            end = end < 0 ? length : offset + end;
            var line = _buffer.AsSpan(offset, end - offset);
            if (line.StartsWith(s_anonymous))
            {
                if (kept && IsZero(line[s_anonymous.Length..]))
                    _mappings[^1] = _mappings[^1] with { Unwritten = true };
                kept = false;
            }
            else if (IsMappingLine(line))
            {
                var mapping = MappingOf(line, offset);
                kept = mapping is not null;
                if (mapping is not null)
                    _mappings.Add(mapping.Value);
            }
            offset = end + 1;
        }
        _now.Clear();
        foreach (var mapping in _mappings)
            if (mapping is { Unwritten: true, IsPrivate: true } && (mapping.IsCode || HoldsCode(mapping)))
                _now.Add((mapping.Start, mapping.Length));
        foreach (var range in _now)
            if (_before.Contains(range))
                _found.Add(range);
        (_before, _now) = (_now, _before);
        return _found;
    }

    // Each mapping's line is followed by lines of its figures, whose first word ends in a colon.
    private static bool IsMappingLine(ReadOnlySpan<byte> line)
    {
        int space = line.IndexOf((byte)' ');
        return space > 0 && line[space - 1] != ':';
    }

    // Start-end, permissions, offset, device, inode and a path from the root, for a file that may only be read.
    private static Mapping? MappingOf(ReadOnlySpan<byte> line, int offset)
    {
        int space = line.IndexOf((byte)' ');
        var range = line[..space];
        var permissions = line[(space + 1)..];
        int path = line.IndexOf(" /"u8) + 1;
        if (path == 0 || permissions.Length < 4 || permissions[0] != 'r' || permissions[1] != '-')
            return null;
        int dash = range.IndexOf((byte)'-');
        if (
            dash < 0
            || !Utf8Parser.TryParse(range[..dash], out ulong start, out int used, 'x')
            || used != dash
            || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out used, 'x')
            || used != range.Length - dash - 1
            || end <= start
        )
            return null;
        return new Mapping(
            (nint)start,
            (nuint)(end - start),
            IsCode: permissions[2] == 'x',
            IsPrivate: permissions[3] == 'p',
            offset + path,
            line.Length - path
        );
    }

    private bool HoldsCode(Mapping data)
    {
        var path = PathOf(data);
        foreach (var mapping in _mappings)
            if (mapping.IsCode && PathOf(mapping).SequenceEqual(path))
                return true;
        return false;
    }

    private ReadOnlySpan<byte> PathOf(Mapping mapping) => _buffer.AsSpan(mapping.PathAt, mapping.PathLength);

    private static bool IsZero(ReadOnlySpan<byte> figure) => figure.Trim((byte)' ').SequenceEqual("0 kB"u8);

    private int Read()
    {
        using var file = new FileStream(listing, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        int length = 0;
        while (true)
        {
            if (length == _buffer.Length)
                Array.Resize(ref _buffer, _buffer.Length * 2);
            int read = file.Read(_buffer, length, _buffer.Length - length);
            if (read == 0)
                return length;
            length += read;
        }
    }

    private readonly record struct Mapping(
        nint Start,
        nuint Length,
        bool IsCode,
        bool IsPrivate,
        int PathAt,
        int PathLength,
        bool Unwritten = false
    );
}
