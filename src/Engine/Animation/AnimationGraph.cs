namespace Engine;

/// <summary>The parameters, layers and states that an <see cref="AnimationController"/> runs.</summary>
public sealed class AnimationGraph : DataAsset
{
    [Saved]
    public Dictionary<string, AnimationParameterKind> Parameters { get; private set; } = [];

    /// <summary>By name, each layer's states by name. A layer begins in its first state and lies over earlier layers.</summary>
    [Saved]
    public Dictionary<string, Dictionary<string, AnimationState>> Layers { get; private set; } = [];
}

public sealed class AnimationState
{
    /// <summary>None leaves things to the layers below; of several, <see cref="Choice"/> picks one on entry.</summary>
    [Saved]
    public List<AnimationClip> Clip { get; private set; } = [];

    /// <summary>The float parameter that holds the index of the clip.</summary>
    [Saved]
    public string? Choice { get; private set; }

    /// <summary>A trigger that leads here from any state of the layer, even from this one.</summary>
    [Saved]
    public string? On { get; private set; }

    /// <summary>The state that follows when the clip has played once.</summary>
    [Saved]
    public string? Next { get; private set; }

    /// <summary>Ways out of this state: the target state for each condition.</summary>
    [Saved]
    public Dictionary<AnimationCondition, string> When { get; private set; } = [];

    /// <summary>Seconds that it takes to fade this state in.</summary>
    [Saved]
    public float Blend { get; private set; } = 0.15f;

    [Saved]
    public float Speed { get; private set; } = 1;

    [Saved]
    public List<StateBehaviour> Behaviours { get; private set; } = [];
}

/// <summary>"Name" for a set trigger or a true flag, "not Name", "Name > 0.5" or "Name &lt; 0.5".</summary>
public sealed record AnimationCondition(string Parameter, bool Above, float Threshold) : IReadable<AnimationCondition>
{
    public static AnimationCondition Read(DataNode node, DataReader reader) =>
        node.Text.Split(' ') switch
        {
            [var name] => new(name, true, 0.5f),
            ["not", var name] => new(name, false, 0.5f),
            [var name, (">" or "<") and var sign, var limit] => new(name, sign == ">", node.WithText(limit).Number),
            _ => throw node.Mistake("Expected Name, not Name, Name > number or Name < number."),
        };
}
