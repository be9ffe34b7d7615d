using System.Runtime.InteropServices;

namespace Engine.Desktop;

internal static class NativeHeap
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
    public static unsafe void Keep()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out nint export)
        )
            return;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 64 << 20);
        setOption(TopPad, 1 << 20);
        setOption(MapThreshold, 256 << 10);
        setOption(MostArenas, 2);
    }
}
