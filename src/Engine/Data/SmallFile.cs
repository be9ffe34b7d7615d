using System.Text;

namespace Engine;

/// <summary>Reads the game's own small files, any of which may have been replaced by a link, a device or a pipe.</summary>
internal static class SmallFile
{
    /// <exception cref="IOException">It is not a file with something in it, or it holds more than it may.</exception>
    public static byte[] Read(string path, int mostBytes)
    {
        var target = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? new FileInfo(path);
        // Devices and pipes have no length, and opening a pipe waits for whoever writes to it: they are never opened.
        if (target is not FileInfo { Exists: true, Length: > 0 } file)
            throw new IOException("It is empty, or is not a file.");
        if (file.Length > mostBytes)
            throw new IOException($"It is larger than {mostBytes / 1024} KB.");
        using var stream = new FileStream(
            file.FullName,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        // It may have grown since it was measured.
        var bytes = new byte[mostBytes + 1];
        int length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length <= mostBytes
            ? bytes[..length]
            : throw new IOException($"It is larger than {mostBytes / 1024} KB.");
    }

    /// <summary>As UTF-8, unless it begins with the mark of another encoding.</summary>
    public static string ReadText(string path, int mostBytes)
    {
        using var reader = new StreamReader(new MemoryStream(Read(path, mostBytes)), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
