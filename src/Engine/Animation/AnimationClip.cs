namespace Engine;

/// <summary>A movement that a state of an <see cref="AnimationController"/> plays.</summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>In seconds. Left out, it is the time of the last key or event.</summary>
    [Saved]
    public float Length { get; private set; }

    [Saved]
    public bool Loop { get; private set; }

    [Saved]
    public Tracks Tracks { get; private set; } = new();

    /// <summary>By time, methods to call on the components of the animated object.</summary>
    [Saved]
    public Dictionary<float, List<AnimationCall>> Events { get; private set; } = [];

    protected internal override void OnEnable()
    {
        if (Length <= 0)
            Length = Events.Keys.Append(Tracks.Length).Max();
    }
}

/// <summary>"Method" or "Method(argument)".</summary>
public sealed class AnimationCall(DataNode call) : IReadable<AnimationCall>
{
    public static AnimationCall Read(DataNode node, DataReader reader) => new(node);

    internal List<Response> Bind(SceneObject animated)
    {
        var reader = new DataReader(World.Current.Assets.Data.Holder, new ObjectScope(animated, animated));
        List<Response> responses = [];
        DataReader.Attempt(() =>
        {
            responses.AddRange(
                animated.Components.Select(c => ResponseBinder.Bind(c, call, [], reader)).OfType<Response>()
            );
            if (responses.Count == 0)
                throw call.Mistake($"No component of {animated.Path} has a public method \"{call.Text}\".");
        });
        return responses;
    }
}
