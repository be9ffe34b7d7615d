/*
 * Writes listings in the form of Linux's smaps and checks which address ranges CodeMappings
 * reports as unwritten. A range is reported only if it stood the same in the reading before, so
 * the first call to Unwritten gives nothing and the second gives the answer. The file is read
 * again at each call, which lets a test replace it in between. Mapping builds one entry and
 * Loading builds a library in two states.
 */
using Engine.Desktop;

namespace Engine.Tests;

public sealed class CodeMappingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OnlyWhatWasNeverWrittenOfFilesWithCodeIsFound()
    {
        string listing = _folder.Write(
            "smaps",
            string.Concat(
                Mapping("1000-2000 r--p 00000000 fe:00 11 /usr/lib/libone.so", anonymous: 0),
                Mapping("2000-4000 r-xp 00001000 fe:00 11 /usr/lib/libone.so", anonymous: 0),
                // Moved into place as it was loaded, then made read-only; an anonymous mapping follows it.
                Mapping("4000-5000 r--p 00003000 fe:00 11 /usr/lib/libone.so", anonymous: 4),
                Mapping("5000-6000 rw-p 00000000 00:00 0 [heap]", anonymous: 0),
                Mapping("6000-7000 rw-p 00004000 fe:00 11 /usr/lib/libone.so", anonymous: 0),
                Mapping("8000-9000 r--p 00000000 fe:00 12 /usr/share/fonts/round.ttf", anonymous: 0),
                Mapping("a000-b000 r-xs 00000000 00:01 13 /memfd:doublemapper (deleted)", anonymous: 0),
                Mapping("c000-e000 r-xp 00000000 fe:00 14 /usr/lib/libtwo.so", anonymous: 8),
                Mapping("e000-f000 r--p 00002000 fe:00 14 /usr/lib/libtwo.so", anonymous: 0)
            )
        );

        var mappings = new CodeMappings(listing);

        Assert.Empty(mappings.Unwritten());
        // The mapping at 4000 and the code of libtwo have anonymous memory, the heap has no file,
        // the one at 6000 is writable, the font has no code and the memfd is shared. The piece at
        // e000 counts because its file has code elsewhere, although that code is itself left out.
        Assert.Equal(
            [(0x1000, 0x1000), (0x2000, 0x2000), (0xe000, 0x1000)],
            mappings.Unwritten().Select(m => (m.Start, (nint)m.Length)).Order()
        );
    }

    [Fact]
    public void WhatChangedSinceTheReadingBeforeIsLeftAlone()
    {
        var mappings = new CodeMappings(_folder.Write("smaps", Loading(moved: false)));
        mappings.Unwritten();
        // The library's constants were moved into place after the first reading, and it has a new piece.
        _folder.Write("smaps", Loading(moved: true));

        // The range at 2000 has gained 4 kB of anonymous memory and the one at 3000 was not in the
        // first reading, so only 1000 is unchanged in both.
        Assert.Equal([(0x1000, 0x1000)], mappings.Unwritten().Select(m => (m.Start, (nint)m.Length)));
    }

    private static string Loading(bool moved) =>
        string.Concat(
            Mapping("1000-2000 r-xp 00000000 fe:00 11 /usr/lib/libone.so", anonymous: 0),
            Mapping("2000-3000 r--p 00001000 fe:00 11 /usr/lib/libone.so", anonymous: moved ? 4 : 0),
            moved ? Mapping("3000-4000 r--p 00002000 fe:00 11 /usr/lib/libone.so", anonymous: 0) : ""
        );

    /// <summary>
    /// A path with no file must give an empty result and not an exception.
    /// </summary>
    [Fact]
    public void AMissingListFindsNothing() =>
        Assert.Empty(new CodeMappings(Path.Combine(_folder.Path, "none")).Unwritten());

    /// <summary>
    /// The size lines stay at 4 kB whatever the range, so an expected length such as 0x2000 can
    /// only come from the addresses, 4000 less 2000. The empty last item ends the entry with a line
    /// break, so that joined entries don't run together.
    /// </summary>
    private static string Mapping(string line, int anonymous) =>
        string.Join(
            '\n',
            line,
            "Size:                  4 kB",
            "Rss:                   4 kB",
            $"Private_Dirty:         {anonymous} kB",
            $"Anonymous:             {anonymous} kB",
            "AnonHugePages:         0 kB",
            "VmFlags: rd mr mw me sd",
            ""
        );
}
