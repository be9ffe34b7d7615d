using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Decides when freed memory goes back to the system. The native heap is glibc's; others are left alone.</summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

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

    /// <summary>Gives back what the native heap has free, even between blocks in use.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)FromGlibc("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    private static nint FromGlibc(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, function, out nint export)
            ? export
            : 0;
}
