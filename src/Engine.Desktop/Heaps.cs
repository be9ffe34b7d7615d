using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Decides when freed memory goes back to the system, and lets go of the shader compiler's code between loads. The
/// native heap is glibc's; others are left alone.
/// </summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int DoNotNeed = 4;

    private static readonly nint s_advise = FromGlibc("madvise");
    private static (nint Start, nuint Length)[]? s_compilerCode;

    /// <summary>
    /// Mesa's software renderer frees its working memory every frame and glibc hands it back to the kernel, which
    /// doubles the frame time. This makes glibc keep it, while textures and meshes still go back when freed, and
    /// stops every thread that has once decoded a picture from keeping a heap of its own.
    /// </summary>
    public static void Configure()
    {
        var setOption = (delegate* unmanaged<int, int, int>)FromGlibc("mallopt");
        if (setOption is null)
            return;
        setOption(TrimThreshold, 64 << 20);
        setOption(TopPad, 1 << 20);
        setOption(MapThreshold, 256 << 10);
        setOption(MostArenas, 2);
    }

    /// <summary>Gives back all that is not in use. It takes about a frame's time.</summary>
    public static void Tidy()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    /// <summary>
    /// Gives back what the native heap has free, even between blocks in use, and lets go of the shader compiler's code.
    /// </summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)FromGlibc("malloc_trim");
        if (trim is not null)
            trim(0);
        ForgetCompilerCode();
    }

    /// <summary>
    /// Mesa's software renderer compiles its shaders with LLVM, and the library's code that is read in as it loads and
    /// compiles stays in memory: some 50 MB, the largest single part of the game's memory. Its code is never written, so
    /// nothing is lost in letting its pages go: what a later compile runs is mapped again from the system's file cache.
    /// </summary>
    public static void ForgetCompilerCode()
    {
        var advise = (delegate* unmanaged<nint, nuint, int, int>)s_advise;
        if (advise is null)
            return;
        s_compilerCode ??= FindCompilerCode();
        foreach (var (start, length) in s_compilerCode)
            advise(start, length, DoNotNeed);
    }

    // Only the executable part: the rest of the library was written as it was loaded, and that copy must stay.
    private static (nint, nuint)[] FindCompilerCode()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
            return [];
        return
        [
            .. File.ReadLines(maps)
                .Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
                .Where(fields =>
                    fields is [_, "r-xp", _, _, _, var path]
                    && Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal)
                )
                .Select(fields => fields[0].Split('-').Select(address => nint.Parse(address, NumberStyles.HexNumber)))
                .Select(range => (range.First(), (nuint)(range.Last() - range.First()))),
        ];
    }

    private static nint FromGlibc(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, function, out nint export)
            ? export
            : 0;
}
