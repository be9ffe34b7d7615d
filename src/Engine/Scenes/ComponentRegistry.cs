/*
 * Keeps live lists of running components by type and by the per-frame steps they override.
 * SetRunning updates them as components start and stop, while Enabled builds a type's list on
 * first request. New components pass through a queue for their first-frame step, and Run skips
 * them until they have had it.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// The first three values index _stepped and s_stepMethods, and Component.Run treats everything up
/// to Animate as per-frame, so the order matters.
/// </summary>
internal enum LifeStep
{
    Update,
    AfterUpdate,
    Physics,
    Animate,
    Create,
    Enable,
    FirstFrame,
    ChildrenChanged,
    Disable,
    Destroy,
}

/// <summary>Knows which components are running and gives them their per-frame steps.</summary>
internal sealed class ComponentRegistry
{
    // Indexed by LifeStep.
    private static readonly string[] s_stepMethods = ["OnUpdate", "OnAfterUpdate", "OnPhysicsStep"];
    private readonly LiveList<Component>[] _stepped = [new(), new(), new()];

    private readonly Dictionary<Type, LiveList<Component>[]> _stepsByType = [];
    private readonly Dictionary<Type, ILiveList> _byType = [];
    private readonly Queue<Component> _awaitingFirstFrame = new();
    private readonly LiveList<Component> _all = new();

    public ComponentRegistry() => _byType[typeof(Component)] = _all;

    public LiveList<T> Enabled<T>()
        where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var list))
            return (LiveList<T>)list;
        list = _byType[typeof(T)] = new LiveList<T>();
        // Catches the new list up with what already runs; SetRunning keeps it current from here
        // on.
        foreach (var component in _all)
            list.Offer(component, present: true);
        return (LiveList<T>)list;
    }

    public void SetRunning(Component component, bool running)
    {
        foreach (var list in _byType.Values)
            list.Offer(component, running);
        foreach (ILiveList list in StepsOf(component.GetType()))
            list.Offer(component, running);
        // Toggling before the first frame can queue a component twice; BeginFirstFrame ignores the
        // second turn.
        if (running && !component.HadFirstFrame)
            _awaitingFirstFrame.Enqueue(component);
    }

    public void RunFirstFrameSteps()
    {
        // Also takes in components that these steps enable.
        while (_awaitingFirstFrame.TryDequeue(out var component))
            component.BeginFirstFrame();
    }

    public void Run(LifeStep step)
    {
        foreach (var component in _stepped[(int)step])
            if (component.HadFirstFrame)
                component.Run(step);
    }

    public void Compact()
    {
        foreach (var list in _byType.Values)
            list.Compact();
        foreach (var list in _stepped)
            list.Compact();
    }

    // Most components have no per-frame step, and those cost a frame nothing.
    private LiveList<Component>[] StepsOf(Type type) =>
        _stepsByType.TryGetValue(type, out var lists) ? lists : _stepsByType[type] = FindOverriddenSteps(type);

    /// <summary>
    /// Picks the shared lists, not copies: a type overriding only OnUpdate gets just _stepped[0],
    /// since Component still declares its other steps.
    /// </summary>
    private LiveList<Component>[] FindOverriddenSteps(Type type) =>
        [
            .. _stepped.Where(
                (_, step) =>
                    type.GetMethod(
                        s_stepMethods[step],
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        []
                    )?.DeclaringType != typeof(Component)
            ),
        ];
}
