namespace Engine;

/// <summary>A map of track names to curves. docs/animation.md has the spelling.</summary>
public sealed class Tracks : IReadable<Tracks>
{
    private readonly List<Track> _tracks = [];

    // Tracks written in a scene or template find their objects as its other paths do.
    private SceneObject? _fileRoot;

    /// <summary>The time of the last key.</summary>
    public float Length { get; private set; }

    public static Tracks Read(DataNode node, DataReader reader)
    {
        var tracks = new Tracks { _fileRoot = reader.Scope?.Root };
        foreach (var field in node.Fields)
            DataReader.Attempt(() => tracks._tracks.Add(new Track(field, reader)));
        tracks.Length = tracks._tracks.Select(track => track.Curve.Length).DefaultIfEmpty().Max();
        return tracks;
    }

    internal BoundTracks Bind(SceneObject animated, Pose pose)
    {
        var scope = new ObjectScope(animated, _fileRoot);
        var bound = _tracks.Select(track => (track, Value: track.Bind(scope, pose)!));
        return new BoundTracks([.. bound.Where(pair => pair.Value is not null)]);
    }
}

/// <summary>Tracks joined to the objects that they move.</summary>
internal sealed class BoundTracks((Track Track, AnimatedValue Value)[] pairs)
{
    public IEnumerable<SceneObject> Objects => Changed.Select(target => target.SceneObject).Distinct();

    /// <summary>The components whose properties the tracks change.</summary>
    public Component[] Changed { get; } = [.. pairs.Select(pair => pair.Value.Target).Distinct()];

    public void Blend(float time, float weight)
    {
        foreach (var (track, value) in pairs)
            value.Change += track.ChangeTo(value.Value, time) * weight;
    }
}
