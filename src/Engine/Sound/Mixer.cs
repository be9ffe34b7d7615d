namespace Engine;

/// <summary>
/// Keeps the time of every playing sound. No position or end depends on a device, so the game plays the same
/// without one; a device, when there is one, hears the sounds through an <see cref="Output"/>.
/// </summary>
public sealed class Mixer
{
    private readonly List<Playback> _playing = [];

    public event Action<Playback>? Started;

    public MixerOutput? Output { get; set; }

    /// <summary>Every sound that is not over, paused and silent ones too, oldest first.</summary>
    public IEnumerable<Playback> Playing => _playing.Where(playback => !playback.IsOver);

    public Playback Play(AudioClip clip, float volume = 1, bool loop = false, float from = 0)
    {
        var playback = new Playback(clip, Math.Clamp(from, 0, clip.Length)) { Volume = volume, Loop = loop };
        _playing.Add(playback);
        Output?.Add(playback);
        Started?.Invoke(playback);
        return playback;
    }

    public void Advance(float seconds)
    {
        foreach (var playback in _playing)
            playback.Advance(seconds);
        _playing.RemoveAll(static playback => playback.IsOver);
    }
}
