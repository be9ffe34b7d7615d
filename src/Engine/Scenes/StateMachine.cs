namespace Engine;

/// <summary>
/// Keeps one child object active at a time. A state's enter and leave steps are the enable and disable steps of
/// its components, and the old state has left before the new one enters.
/// </summary>
public sealed class StateMachine : Component
{
    /// <summary>Entered before the first frame if nothing has chosen a state by then.</summary>
    [Saved]
    public SceneObject? StartState { get; set; }

    public SceneObject? Current { get; private set; }

    /// <returns>The new state, or null when nothing changed.</returns>
    public SceneObject? ChangeState(string name)
    {
        if (SceneObject.Child(name) is { } state)
            return ChangeState(state);
        Log.Warning($"[StateMachine] There is no state named \"{name}\".", SceneObject);
        return null;
    }

    /// <inheritdoc cref="ChangeState(string)"/>
    public SceneObject? ChangeState(SceneObject state)
    {
        if (state == Current)
            return null;
        if (state.Parent != SceneObject)
        {
            Log.Warning($"[StateMachine] \"{state.Name}\" is not one of the states.", SceneObject);
            return null;
        }
        var previous = Current;
        Current = state;
        previous?.SetActive(false);
        // The leave step may itself have chosen another state.
        if (Current == state)
            state.SetActive(true);
        return state;
    }

    /// <summary>Leaves the current state without entering another.</summary>
    public void Exit()
    {
        var previous = Current;
        Current = null;
        previous?.SetActive(false);
    }

    protected override void OnCreate()
    {
        foreach (var state in SceneObject.Children)
            state.SetActive(state == Current);
    }

    protected override void OnFirstFrame()
    {
        if (Current is null && StartState is not null)
            ChangeState(StartState);
    }
}
