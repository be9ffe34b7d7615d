/*
 * Builds the stage that the audio and lip-sync tests share: configs and locale tables as text,
 * generated clips and pictures, a bus and a manager listening to it. Play sends a request whose
 * callbacks fill Completed and Channels, the mixer's start event fills Started, and Playing and
 * VolumeOf query the mixer at the moment they are read. Requests only make progress when the test
 * then calls Run or Step.
 */
using Ostrevo.Audio;
using SkiaSharp;

namespace Ostrevo.Tests;

/// <summary>An audio manager with a handful of one-second sounds, and a record of what happened to them.</summary>
public sealed class AudioWorld : TestWorld
{
    /// <summary>
    /// Voice configs carry just a key, which the locale's AudioAssetTable turns into a clip, while
    /// the others name their clip directly. Hello and Important share one clip, as do Bye and
    /// Aside, so they differ in priority rules alone. The entries from Empty to Untabled are there
    /// to fail.
    /// </summary>
    private const string Configs = """
        Bus: AudioBus
        TuneA: { AudioConfig: { _loop: true, _volumeScale: 0.5, _audioReferences: { key: a, assetReference: A } } }
        TuneB: { AudioConfig: { _loop: true, _audioReferences: { key: b, assetReference: B } } }
        Pop: { AudioConfig: { _group: SFX, _audioReferences: { key: c, assetReference: C } } }
        Steps:
          AudioConfig:
            _group: SFX
            _audioReferences: [{ key: a, assetReference: A }, { key: b, assetReference: B }, { key: c, assetReference: C }]
        Hello: { AudioConfig: { _group: VO, _audioReferences: { key: hello } } }
        Bye: { AudioConfig: { _group: VO, _audioReferences: { key: bye } } }
        Important: { AudioConfig: { _group: VO, _cannotOverride: true, _audioReferences: { key: hello } } }
        Aside: { AudioConfig: { _group: VO, _canOverlap: true, _audioReferences: { key: bye } } }
        Empty: { AudioConfig: { _group: SFX } }
        NoClip: { AudioConfig: { _group: SFX, _audioReferences: { key: none } } }
        Damaged: { AudioConfig: { _group: SFX, _audioReferences: { key: d, assetReference: Damaged } } }
        Untabled: { AudioConfig: { _group: VO, _audioReferences: { key: untabled, assetReference: A } } }
        HelloLips: { LipSyncConfig: { _frames: [MBP 0-20, AI 20-50, O 60-90] } }
        HalloLips: { LipSyncConfig: { _frames: [E 0-100] } }
        ByeLips: { LipSyncConfig: { _frames: [] } }
        """;

    /// <summary>
    /// English is split over two folders, so both files must be merged for hello and bye to be
    /// found. German lacks bye, which exercises the fallback. The damaged clip holds nothing beyond
    /// the four letters that open an Ogg page.
    /// </summary>
    public AudioWorld()
        : base(
            platform => WithPictures(platform.WithClips("A", "B", "C", "Hello", "Hallo", "Bye"), "Wide", "Shut"),
            ("Sounds.assets.yaml", Configs),
            ("Damaged.ogg", "OggS"),
            (
                "One/en.tables.yaml",
                "{ AudioAssetTable: { hello: Hello }, LipSyncAssetTable: { hello: Sounds/HelloLips } }"
            ),
            ("Two/en.tables.yaml", "{ AudioAssetTable: { bye: Bye }, LipSyncAssetTable: { bye: Sounds/ByeLips } }"),
            (
                "One/de.tables.yaml",
                """
                AudioAssetTable: { hello: Hallo }
                LipSyncAssetTable: { hello: Sounds/HalloLips }
                CopyStringTable: { play: Spielen }
                """
            )
        )
    {
        // The manager's scene refers to the same asset, which is how requests sent here reach it.
        Bus = Data<AudioBus>("Sounds/Bus");
        World.Mixer.Started += playback => Started.Add(playback.Clip.Key);
        AddManager();
    }

    public AudioBus Bus { get; }

    /// <summary>Clips, as they start.</summary>
    public List<string> Started { get; } = [];

    /// <summary>Configs, as their completion callbacks are called.</summary>
    public List<string> Completed { get; } = [];

    /// <summary>The channel that each config's latest start callback was given.</summary>
    public Dictionary<string, AudioChannel> Channels { get; } = [];

    public IEnumerable<string> Playing => World.Mixer.Playing.Select(playback => playback.Clip.Key);

    public static AudioConfigAssetReference Sound(string name) => new($"Sounds/{name}");

    public void AddManager() => Open("[{ name: Audio, components: [AudioManager: { _audioBus: Sounds/Bus }] }]");

    /// <summary>
    /// Takes no time itself. A later request for the same name overwrites its entry in Channels,
    /// but adds another to Completed.
    /// </summary>
    public void Play(string name, float delay = 0) =>
        Bus.DispatchPlay(Sound(name), delay, () => Completed.Add(name), channel => Channels[name] = channel);

    public void PlayFor(string name, float seconds)
    {
        Play(name);
        Run(seconds);
    }

    /// <summary>
    /// Throws unless exactly one playback of the clip is live, so it also asserts that the clip is
    /// playing and does not overlap itself.
    /// </summary>
    public float VolumeOf(string clip) => World.Mixer.Playing.Single(playback => playback.Clip.Key == clip).Volume;

    /// <summary>
    /// Writes a one-pixel PNG per key into the content folder, to give the sprite tests pictures
    /// that really load.
    /// </summary>
    private static Platform WithPictures(Platform platform, params string[] keys)
    {
        using var pixel = new SKBitmap(1, 1);
        using var png = pixel.Encode(SKEncodedImageFormat.Png, 100);
        foreach (string key in keys)
            File.WriteAllBytes(Path.Combine(platform.ContentFolder, key + ".png"), png.ToArray());
        return platform;
    }
}
