/*
 * Fails the test as soon as a frame shows something forbidden, or once a tolerated condition has
 * lasted too long. Check is to be called after each frame: it reads new log lines, counts steady
 * music tracks and updates Coverage every time, but gathers worries only about every 0.2 s. The
 * worry methods yield a text with its patience in seconds, and Check remembers since when each has
 * been seen without a break. HubWorries and SceneWorries are about places, SoundWorries about what
 * the mixer plays.
 */
using Autoplay;
using KX.Zarpshop.Core.Variables;
using Ostrevo.Audio;

namespace Zarpshop.Tests;

/// <summary>Looks at the game after every frame for what must never happen, or never last.</summary>
public sealed class Minder(ShippedGame game)
{
    /// <summary>The scenes that the hub hosts, and the state that each belongs to.</summary>
    private static readonly Dictionary<string, string> s_hosts = new()
    {
        ["ZarpTops"] = "State-GameZarpTops",
        ["Washing"] = "State-GameWashing",
        ["ToolStation"] = "State-GameToolSorting",
        ["Screen"] = "State-GameMap",
    };

    private readonly Player _player = game.Player;
    private readonly ILookup<string, string> _scenesByFolder = game
        .World.Assets.Keys<SceneFile>()
        .ToLookup(Feature, key => key[(key.LastIndexOf('/') + 1)..]);

    // By what worries, and the sound that it is about, since two plays of one clip are not one sound.
    private Dictionary<(string, Playback?), double> _worries = [];
    /// <summary>
    /// Kept between calls, so each log line is judged once.
    /// </summary>
    private int _linesRead;
    private double _nextLook;

    public Coverage Coverage { get; } = new(game.World);

    public void Check()
    {
        for (; _linesRead < game.Lines.Count; _linesRead++)
            if (game.Lines[_linesRead].Level != LogLevel.Info)
                Assert.Fail(game.Lines[_linesRead].ToString());
        if (SteadyTracks() > 1)
            Assert.Fail($"Neither track is fading: {string.Join(", ", _player.Heard.Music)}.");
        // Comes before the early return, because a state can be entered and left between two
        // looks.
        Coverage.Look();
        if (Time.Now < _nextLook)
            return;
        _nextLook = Time.Now + 0.2;

        // Built afresh at each look, so a worry missing from one look is forgotten and starts from
        // zero if it returns.
        Dictionary<(string, Playback?), double> worries = [];
        var all = SoundWorries()
            .Concat(SceneWorries().Concat(HubWorries()).Select(each => (each.Item1, each.Item2, (Playback?)null)));
        // A new worry is stored with the present time, a known one keeps its first. First seen at
        // 10.0 with a patience of 2, it fails at the first look after 12.0. With a patience of 0
        // it fails at the second look in a row.
        foreach (var (worry, patience, sound) in all)
            if (Time.Now - (worries[(worry, sound)] = _worries.GetValueOrDefault((worry, sound), Time.Now)) > patience)
                Assert.Fail($"For over {patience} s, {worry}.");
        _worries = worries;
    }

    /// <summary>
    /// Takes the second part of a key, so "Content/Title/Templates/Bird" gives "Title". A key
    /// without a slash would throw.
    /// </summary>
    private static string Feature(string key) => key.Split('/')[1];

    /// <summary>
    /// Two tracks may sound together only while one of them fades, and this is checked every frame,
    /// without patience.
    /// </summary>
    private int SteadyTracks()
    {
        int tracks = 0;
        foreach (var channel in game.World.Enabled<AudioChannel>())
            if (channel is { group: AudioGroup.MUSIC, isPlaying: true, isFading: false })
                tracks++;
        return tracks;
    }

    private IEnumerable<(string, float, Playback?)> SoundWorries()
    {
        var sounds = game.World.Mixer.Playing.Where(sound => !sound.IsPaused).ToList();
        // A film has music of its own, which does not go through a channel.
        var tracks = sounds.FindAll(sound => sound.Clip.Name == "Music" || sound.Clip.Key.Contains("/Videos/"));
        // A cross-fade takes a second, and one between two tunes can be turned round on its way.
        float crossFade = tracks.TrueForAll(track => track.Loop) ? 3 : 1.3f;
        if (tracks.Count > 1)
            yield return (
                $"{string.Join(" and ", tracks.Select(track => track.Clip.Key))} play together",
                crossFade,
                null
            );
        if (tracks.Count == 0)
            yield return ("there is no music", 10, null);
        if (_player.Heard.Speaking is [_, _, ..] lines)
            yield return ($"{string.Join(" and ", lines)} are spoken together", 0.5f, null);

        foreach (var sound in sounds)
        {
            string key = sound.Clip.Key;
            // A folder without scenes gives an empty group, so sounds from shared folders are not
            // tied to any scene. Otherwise one loaded scene of the same folder is enough.
            if (_scenesByFolder[Feature(key)] is var scenes && scenes.Any() && !scenes.Any(_player.HasScene))
                yield return ($"{key} outlives its scene", tracks.Contains(sound) ? 10 : 2, sound);
            if (sound.Loop && !tracks.Contains(sound) && !game.World.Pointer.IsHeld)
                yield return ($"{key} loops by itself", 10, sound);
        }
    }

    /// <summary>An activity borrows the hero and Quib, and has to give them back however it ends.</summary>
    private IEnumerable<(string, float)> HubWorries()
    {
        // Checked only while the hub's own state is active, since an activity may have the hero
        // and Quib until then.
        if (!_player.IsActive("ZarpShop:State-Intro"))
            yield break;
        var top = game.Data<WibbitTopVariable>("Core/Data/ActiveTop").value.id;
        if (_player.Hero() is not { } hero || _player.WornTop() != top)
            yield return ($"the hero is not there as {top}", 5);
        else if (_player.Paint("Foam").Lumps.Length + _player.Paint("Drops").Lumps.Length > 0)
            yield return ("the hero is still wet", 2);
        if (game.Data<CharacterVariable>("Core/Characters/Current/Quib").value?.SceneObject.Scene.Name != "ZarpShop")
            yield return ("the hub has no Quib", 3);
        if (!_player.IsActive("ZarpShop:Quib/Rig"))
            yield return ("Quib is hidden", 5);
    }

    private IEnumerable<(string, float)> SceneWorries()
    {
        var scenes = game.World.Scenes.Loaded.Select(scene => scene.Name).ToList();
        // Fails both for one scene loaded twice and for two of the three main places at once.
        if (
            scenes.Distinct().Count() < scenes.Count
            || scenes.Count(name => name is "Title" or "ZarpShop" or "Grownups") > 1
        )
            yield return ($"{string.Join(", ", scenes)} are loaded together", 0);
        foreach (string scene in scenes)
            if (s_hosts.TryGetValue(scene, out string? host) && !Coverage.IsIn(host))
                yield return ($"{scene} is loaded outside {host}", 1.5f);
        // The change count is part of the text and so of the key. Any scene loaded or state
        // entered makes it a new worry, and the 15 s begin again.
        if (_player.Controls().Count == 0)
            yield return ($"nothing has happened since change {Coverage.Changes}, and nothing can be tapped", 15);
    }
}
