namespace Testing;

public enum FilmDamage
{
    None,
    NotAFilm,
    CutShort,
    SoundTrack,
    LastFrame,
}

/// <summary>
/// A one-second film of ten frames, 40 by 4 pixels, in which a white bar grows by four pixels a frame. Every frame
/// but the first holds only its own four.
/// </summary>
public static class TestFilms
{
    /// <summary>For a <see cref="TestWorld"/>: puts the film and a sound track into its content under the key.</summary>
    public static Platform WithFilm(this Platform platform, string key, FilmDamage damage = FilmDamage.None)
    {
        string path = Path.Combine(platform.ContentFolder, key);
        byte[] film = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Films", "bar.video.webp"));
        byte[] sound = File.ReadAllBytes(TestSounds.Second);
        File.WriteAllBytes(path + ".ogg", damage == FilmDamage.SoundTrack ? sound[..^100] : sound);
        File.WriteAllBytes(
            path + ".video.webp",
            damage switch
            {
                FilmDamage.NotAFilm => new byte[100],
                FilmDamage.CutShort => film[..^50],
                FilmDamage.LastFrame => [.. film[..^13], .. Enumerable.Repeat(byte.MaxValue, 13)],
                _ => film,
            }
        );
        return platform;
    }
}
