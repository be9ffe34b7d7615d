using System.Runtime.InteropServices;

namespace Testing;

/// <summary>What may stand where the game expects one of its own small files.</summary>
public enum OddFile
{
    /// <summary>Opening it waits for a writer, and reading it waits for ever.</summary>
    Pipe,

    /// <summary>A link to a device that never ends.</summary>
    Endless,

    /// <summary>Three gigabytes of nothing, which take no room on the disk.</summary>
    Huge,
}

/// <summary>A folder that is deleted with the test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zarpshop-").FullName;

    /// <summary>Writes a file below the folder and returns its full path.</summary>
    public string Write(string name, string text)
    {
        string file = System.IO.Path.Combine(Path, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>Puts such a thing below the folder and returns its full path.</summary>
    public string Write(string name, OddFile odd)
    {
        string file = Write(name, "");
        File.Delete(file);
        switch (odd)
        {
            case OddFile.Pipe:
                if (MakePipe(file, 0b110_000_000) != 0)
                    throw new IOException($"No pipe could be made: {Marshal.GetLastPInvokeError()}");
                break;
            case OddFile.Endless:
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case OddFile.Huge:
                using (var huge = File.Create(file))
                    huge.SetLength(3L << 30);
                break;
        }
        return file;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string path, uint mode);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
