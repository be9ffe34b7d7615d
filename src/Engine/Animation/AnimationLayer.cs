/*
 * Runs one layer's states as a small state machine and mixes their clips into the pose. Each frame
 * the controller calls ChangeState, then Advance, then Blend, finishing each step for its layers
 * before the next. Every change of state ends in the private Enter, which moves the current
 * playback to the fading list and starts the new one. Playbacks are values, so moving one on in
 * time means storing a new one.
 */
namespace Engine;

/// <summary>One layer of a running controller: its current state, and those that are still fading out.</summary>
internal sealed class AnimationLayer
{
    private readonly AnimationController _controller;
    private readonly List<State> _states;
    /// <summary>
    /// Each share is that playback's part of the mix at the moment the current state was entered.
    /// Together they make about 1, and Blend scales them down as the current state fades in.
    /// </summary>
    private readonly List<Playback> _fading = [];
    /// <summary>
    /// Its State is null until the first entry and after a reset, which the methods test for.
    /// </summary>
    private Playback _current;
    private float _sinceEntry;
    /// <summary>
    /// Lets Advance notice a state entered by a clip's event, even when it is the same state again.
    /// </summary>
    private int _entries;

    public AnimationLayer(AnimationController controller, Dictionary<string, AnimationState> states, Pose pose)
    {
        _controller = controller;
        _states = [.. states.Select(state => new State(state.Key, state.Value, controller.SceneObject, pose))];
    }

    /// <summary>
    /// Before the first entry this describes the first state at time 0, without entering it or
    /// running its behaviours.
    /// </summary>
    public AnimationStateInfo Info => (_current.State is null ? new Playback(_states[0], null) : _current).Info;

    public bool Has(string state) => Find(state) is not null;

    /// <summary>Forgets where it was; the next advance begins in the first state.</summary>
    public void Reset()
    {
        _current = default;
        _fading.Clear();
    }

    public void Enter(string name, bool blend) => Enter(Find(name) ?? throw NoSuchState(name), blend);

    public void ChangeState()
    {
        // Nothing has been shown yet, so there is nothing to fade from.
        bool fresh = _current.State is null;
        if (fresh)
            Enter(_states[0], blend: false);
        // The first state can be left in the same call that entered it, after its behaviours have
        // seen both the entry and the exit.
        if (ChooseNext() is { } next)
            Enter(next, blend: !fresh);
    }

    public void Advance(float seconds)
    {
        if (_current.State is null)
            return;
        _sinceEntry += seconds;
        for (int i = 0; i < _fading.Count; i++)
            _fading[i] = _fading[i].After(seconds);
        var before = _current;
        int entries = _entries;
        // Stored before the events are called, because an event may play another state, which this
        // assignment would otherwise overwrite.
        _current = _current.After(seconds);
        before.Clip?.CallEvents(before.Time, _current.Time);
        // An event has entered a state or reset the layer, so the update meant for the earlier
        // playback is skipped.
        if (entries != _entries || _current.State is null)
            return;
        foreach (var behaviour in _current.State.Behaviours)
            behaviour.OnStateUpdate(_controller, _current.Info);
    }

    public void Blend()
    {
        if (_current.State is null)
            return;
        float weight = CurrentWeight();
        if (weight >= 1)
            _fading.Clear();
        _current.Blend(weight);
        // With a weight of 0.25, old shares of 0.6 and 0.4 count for 0.45 and 0.3, and the whole
        // still makes 1.
        foreach (var old in _fading)
            old.Blend(old.Share * (1 - weight));
    }

    /// <summary>
    /// With nothing to fade from, or no fade time to divide by, the state counts in full.
    /// Otherwise, 0.075 seconds into a fade of 0.15 gives 0.5.
    /// </summary>
    private float CurrentWeight() =>
        _fading.Count == 0 || _current.State.Data.Blend <= 0
            ? 1
            : Ease.InOutSine.At(_sinceEntry / _current.State.Data.Blend);

    /// <summary>
    /// Triggers that lead in from any state come first, then the current state's own conditions,
    /// then its follower. The first match wins and later ones are not tested, so a trigger among
    /// them is not marked as spent by this layer.
    /// </summary>
    private State? ChooseNext()
    {
        foreach (var state in _states)
            if (state.Data.On is { } trigger && _controller.Meets(trigger, above: true, 0.5f))
                return state;
        var data = _current.State.Data;
        foreach (var (condition, target) in data.When)
            if (_controller.Meets(condition.Parameter, condition.Above, condition.Threshold))
                return Find(target) ?? throw NoSuchState(target);
        // Time is not wrapped at the clip's end, so this holds for looping clips too. A state
        // without a clip has length 0 and moves on once any time has passed.
        return data.Next is not null && _current.Time > _current.Length
            ? Find(data.Next) ?? throw NoSuchState(data.Next)
            : null;
    }

    private void Enter(State next, bool blend)
    {
        if (_current.State is { } left)
        {
            // Whatever mix is showing becomes what the new state fades in over, so an interruption never jumps.
            float weight = CurrentWeight();
            // This must come before the entry time and current state change, since the weight
            // depends on both. At a weight of 0.6, an old share of 1 becomes 0.4 and the state
            // being left takes 0.6.
            for (int i = 0; i < _fading.Count; i++)
                _fading[i] = _fading[i] with { Share = _fading[i].Share * (1 - weight) };
            _fading.Add(_current with { Share = weight });
            _fading.RemoveAll(static old => old.Share < 0.001f);
            foreach (var behaviour in left.Behaviours)
                behaviour.OnStateExit(_controller, _current.Info);
        }
        if (!blend)
            _fading.Clear();

        _entries++;
        _sinceEntry = 0;
        _current = new Playback(next, next.Clips.FirstOrDefault());
        foreach (var behaviour in next.Behaviours)
            behaviour.OnStateEnter(_controller, _current.Info);
        // Read after the behaviours have run, so they can still set the parameter; if one of them
        // entered another state, that one stands. The value is cut to a whole number and clamped:
        // with three clips, 1.9 picks index 1 and 7 picks index 2.
        if (next.Data.Choice is { } choice && _current.State == next)
            _current = new Playback(
                next,
                next.Clips[Math.Clamp((int)_controller.GetFloat(choice), 0, next.Clips.Length - 1)]
            );
    }

    private State? Find(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    private static KeyNotFoundException NoSuchState(string name) => new($"There is no animation state \"{name}\".");

    private sealed class State(string name, AnimationState? data, SceneObject animated, Pose pose)
    {
        public string Name => name;
        public AnimationState Data { get; } = data ?? new();
        public BoundClip[] Clips { get; } = [.. (data?.Clip ?? []).Select(clip => new BoundClip(clip, animated, pose))];
        public StateBehaviour[] Behaviours { get; } =
        [.. (data?.Behaviours ?? []).Select(behaviour => behaviour.Copy())];
    }

    private readonly record struct Playback(State State, BoundClip? Clip, double Time = 0, float Share = 0)
    {
        public float Length => Clip?.Length ?? 0;
        /// <summary>
        /// The second value counts in clip lengths and can pass 1: 3 seconds into a 2-second clip
        /// gives 1.5. Without a length it is plain seconds.
        /// </summary>
        public AnimationStateInfo Info => new(State.Name, (float)(Length > 0 ? Time / Length : Time), Length);

        public Playback After(float seconds) => this with { Time = Time + seconds * State.Data.Speed };

        public void Blend(float weight) => Clip?.Blend(Time, weight);
    }
}
