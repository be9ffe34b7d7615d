using Ostrevo.Audio;

namespace Autoplay;

/// <summary>What the player has heard and is hearing.</summary>
public sealed class Ears
{
    private readonly World _world;

    public Ears(World world)
    {
        _world = world;
        world.Mixer.Started += playback =>
        {
            if (IsLine(playback.Clip))
                Lines.Add(playback.Clip.Name);
            else
                Sounds.Add(playback.Clip.Key);
        };
    }

    /// <summary>The keys of the voice lines that have started, in order. Clear it to listen afresh.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>The asset keys of all other clips that have started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The key of the line that is being spoken now.</summary>
    public string? Line => Speaking.LastOrDefault();

    /// <summary>The keys of all lines that are being spoken now, oldest first.</summary>
    public List<string> Speaking =>
        [.. _world.Mixer.Playing.Where(playback => IsLine(playback.Clip)).Select(playback => playback.Clip.Name)];

    /// <summary>The config keys of the music that is on: one track, or two during a cross-fade.</summary>
    public List<string> Music =>
        [
            .. _world
                .Scenes.FindAll<AudioChannel>()
                .Where(channel => channel is { group: AudioGroup.MUSIC, isPlaying: true })
                .Select(channel => channel.settings!.audioConfigAssetReference!.Key),
        ];

    public bool IsLine(AudioClip clip) =>
        _world.Localization.FindEntry(AudioLocalizationHelper.AUDIO_ASSET_TABLE_NAME, clip.Name) == clip.Key;
}
