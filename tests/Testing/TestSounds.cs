namespace Testing;

/// <summary>Two tones at half of full scale.</summary>
public static class TestSounds
{
    /// <summary>One second of 400 Hz, mono, at 32 kHz.</summary>
    public static string Second { get; } = Path.Combine(AppContext.BaseDirectory, "Sounds", "second.ogg");

    /// <summary>Thirteen seconds of 100 Hz, stereo: long enough to be streamed, and it joins up with itself.</summary>
    public static string Long { get; } = Path.Combine(AppContext.BaseDirectory, "Sounds", "long.ogg");

    /// <summary>For a <see cref="TestWorld"/>: adds a one-second clip to its content under each key.</summary>
    public static Platform WithClips(this Platform platform, params string[] keys)
    {
        foreach (string key in keys)
            File.Copy(Second, Path.Combine(platform.ContentFolder, key + ".ogg"));
        return platform;
    }

    /// <summary>Overwrites what the page in the middle of an Ogg file carries, up to that many bytes; every page stays whole.</summary>
    public static void SpoilInside(string file, int bytes)
    {
        byte[] ogg = File.ReadAllBytes(file);
        int page = ogg.AsSpan(ogg.Length / 2).IndexOf("OggS"u8) + ogg.Length / 2;
        int segments = ogg[page + 26];
        int carried = ogg.AsSpan(page + 27, segments).ToArray().Sum(size => size);
        ogg.AsSpan(page + 27 + segments, Math.Min(bytes, carried)).Fill(0x55);
        File.WriteAllBytes(file, ogg);
    }
}
