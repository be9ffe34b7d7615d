using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Decides when freed memory goes back to the system, and lets go of the code of the shader compiler and the other
/// libraries between loads. The native heap is glibc's; others are left alone.
/// </summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int DoNotNeed = 4;

    private static readonly nint s_advise = FromGlibc("madvise");
    private static readonly Forgetting s_forgetting = new();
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

    /// <summary>
    /// Gives back all that is not in use, and lets go of all the code that was run meanwhile. It takes about a frame's
    /// time.
    /// </summary>
    public static void Tidy()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
        ForgetCode();
    }

    /// <summary>
    /// Gives back what the native heap has free, even between blocks in use, and lets go of the shader compiler's code.
    /// </summary>
    public static void Trim()
    {
        TrimNativeHeap();
        ForgetCompilerCode();
    }

    // What the native heap has free, even between blocks in use.
    private static void TrimNativeHeap()
    {
        var trim = (delegate* unmanaged<nuint, int>)FromGlibc("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    /// <summary>
    /// Mesa's software renderer compiles its shaders with LLVM, and the library's code that is read in as it loads and
    /// compiles stays in memory: some 50 MB, the largest single part of the game's memory. Its code is never written, so
    /// nothing is lost in letting its pages go: what a later compile runs is mapped again from the system's file cache.
    /// On any thread: two that look for the code at once find the same.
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

    /// <summary>
    /// Lets go of the compiler's code as <see cref="ForgetCompilerCode"/> does, and of the pages of all the other
    /// libraries' code and constants too, on a thread of its own: the frame goes on meanwhile. Much of the runtime's
    /// and the other libraries' code is run only as the game starts or a scene loads, some 35 MB. Finding what was
    /// never written takes a core some 8 ms, and what is run in every frame has to be mapped again, so it is done only
    /// once a scene has loaded.
    /// </summary>
    /// <param name="all">
    /// Whether the other libraries' code goes as well: not while something still loads, whose code would come back at
    /// once.
    /// </param>
    public static void ForgetCode(bool all = true)
    {
        if (s_advise == 0)
            return;
        lock (s_forgetting)
        {
            s_forgetting.Wanted = true;
            s_forgetting.All |= all;
            if (s_forgetting.Thread is null)
            {
                s_forgetting.Thread = new Thread(ForgetWhenAsked)
                {
                    IsBackground = true,
                    Name = "Code forgetter",
                    Priority = ThreadPriority.BelowNormal,
                };
                s_forgetting.Thread.Start();
            }
            Monitor.Pulse(s_forgetting);
        }
    }

    private static void ForgetWhenAsked()
    {
        var advise = (delegate* unmanaged<nint, nuint, int, int>)s_advise;
        var mappings = new CodeMappings();
        while (true)
        {
            bool all;
            lock (s_forgetting)
            {
                while (!s_forgetting.Wanted)
                    Monitor.Wait(s_forgetting);
                all = s_forgetting.All;
                (s_forgetting.Wanted, s_forgetting.All) = (false, false);
            }
            try
            {
                ForgetCompilerCode();
                if (all)
                    foreach (var (start, length) in mappings.Unwritten())
                        advise(start, length, DoNotNeed);
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"[Heaps] The list of mappings cannot be read, so code stays in memory: {unreadable.Message}"
                );
                return;
            }
        }
    }

    private sealed class Forgetting
    {
        public bool Wanted;
        public bool All;
        public Thread? Thread;
    }

    private static nint FromGlibc(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, function, out nint export)
            ? export
            : 0;
}
