namespace Engine;

/// <summary>
/// Plays the states of animation graphs on its object and below it. Disabling the component holds it where it is;
/// deactivating its object takes it back to its first states. Parameters that it lacks are ignored.
/// </summary>
public sealed class AnimationController : AnimatedComponent
{
    private readonly Pose _pose = new();
    private List<AnimationParameter>? _parameters;
    private List<AnimationLayer>? _layers;

    /// <summary>Several graphs share their parameters, and their layers lie one over the other.</summary>
    [Saved]
    public List<AnimationGraph> Graphs { get; private set; } = [];

    [Saved]
    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimationParameter> Parameters => ParameterList;

    private List<AnimationParameter> ParameterList =>
        _parameters ??= [
            .. Graphs
                .SelectMany(graph => graph.Parameters)
                .DistinctBy(parameter => parameter.Key)
                .Select(parameter => new AnimationParameter(parameter.Key, parameter.Value)),
        ];

    private List<AnimationLayer> Layers =>
        _layers ??= [
            .. Graphs
                .SelectMany(graph => graph.Layers.Values)
                .Select(states => new AnimationLayer(this, states, _pose)),
        ];

    public void SetTrigger(string name) => SetFloat(name, 1);

    public void SetTrigger(int id) => Set(id, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => Set(AnimationParameter.IdOf(name), value);

    public float GetFloat(string name) => Find(AnimationParameter.IdOf(name))?.Value ?? 0;

    public AnimationStateInfo State(int layer = 0) => Layers[layer].Info;

    /// <summary>Starts the state of that name from its beginning, without a fade.</summary>
    public void Play(string state)
    {
        if (Layers.Find(layer => layer.Has(state)) is { } holder)
            holder.Enter(state, blend: false);
        else
            Log.Warning($"[AnimationController] There is no state named \"{state}\".", SceneObject);
    }

    internal bool Meets(string name, bool above, float threshold)
    {
        if (Find(AnimationParameter.IdOf(name)) is not { } parameter)
            return false;
        bool met = above ? parameter.Value > threshold : parameter.Value < threshold;
        parameter.IsSpent |= met && parameter.Kind == AnimationParameterKind.Trigger;
        return met;
    }

    protected override void OnDisable()
    {
        if (SceneObject.IsActiveInHierarchy)
            return;
        _layers?.ForEach(layer => layer.Reset());
        _parameters?.ForEach(parameter => parameter.Value = 0);
    }

    private protected override void OnAnimate()
    {
        // Every layer chooses before any plays, so that a trigger set by a behaviour or an event reaches them all.
        foreach (var layer in Layers)
            if (IsRunning)
                layer.ChangeState();
        foreach (var layer in Layers)
            if (IsRunning)
                layer.Advance(Time.Delta * Speed);
        foreach (var parameter in ParameterList)
            if (parameter.IsSpent)
                (parameter.Value, parameter.IsSpent) = (0, false);
        if (!IsRunning)
            return;
        foreach (var layer in Layers)
        {
            layer.Blend();
            _pose.EndLayer();
        }
        _pose.EndFrame();
    }

    private void Set(int id, float value)
    {
        if (Find(id) is { } parameter)
            (parameter.Value, parameter.IsSpent) = (value, false);
    }

    private AnimationParameter? Find(int id)
    {
        foreach (var parameter in ParameterList)
            if (parameter.Id == id)
                return parameter;
        return null;
    }
}
