namespace Engine;

/// <summary>
/// Keeps the time of every playing sound by the steps of the world, so the game plays the same without a device; a
/// device, when there is one, hears the sounds through an <see cref="Output"/>. Only a frame longer than the game
/// counts asks the device how far it has played.
/// </summary>
public sealed class Mixer
{
    private readonly List<Playback> _playing = [];
    private long _renderedBefore;

    public event Action<Playback>? Started;

    public MixerOutput? Output
    {
        get;
        set
        {
            field = value;
            _renderedBefore = value?.RenderedFrames ?? 0;
        }
    }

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

    /// <summary>
    /// Moves every sound on by a frame. A frame longer than the game counts may have been a busy machine, whose
    /// device went on playing, or a machine that was stopped or asleep, device and all; so such a frame moves the
    /// sounds on only as far as the device played meanwhile, and without a device as far as the game counts it.
    /// Were they moved further, a line would end in the game while the listener still hears it, and the next would
    /// speak over it.
    /// </summary>
    /// <param name="seconds">The whole frame.</param>
    /// <param name="counted">What the game counts of it.</param>
    public void Advance(float seconds, float counted)
    {
        long rendered = Output?.RenderedFrames ?? 0;
        double played = (double)(rendered - _renderedBefore) / MixerOutput.SampleRate;
        _renderedBefore = rendered;
        if (seconds > counted)
            seconds = Output is null ? counted : (float)Math.Min(seconds, played);
        foreach (var playback in _playing)
            playback.Advance(seconds);
        _playing.RemoveAll(static playback => playback.IsOver);
    }
}
