namespace Zarpshop.Tests;

/// <summary>Which scenes and states a run has entered, and which it has not.</summary>
public sealed class Coverage(World world)
{
    private readonly SortedDictionary<string, int> _visits = new(
        world.Assets.Keys<SceneFile>().ToDictionary(key => key[(key.LastIndexOf('/') + 1)..], _ => 0),
        StringComparer.Ordinal
    );
    private HashSet<object> _present = [];
    private HashSet<object> _before = [];

    /// <summary>Goes up whenever a scene is loaded or a state entered.</summary>
    public int Changes { get; private set; }

    public IEnumerable<string> Entered =>
        _visits.Where(place => place.Value > 0).Select(place => $"{place.Key} ({place.Value})");
    public IEnumerable<string> NeverEntered => _visits.Where(place => place.Value == 0).Select(place => place.Key);

    public bool IsIn(string state) => _present.Any(place => place is SceneObject { Name: var name } && name == state);

    public void Look()
    {
        (_before, _present) = (_present, _before);
        _present.Clear();
        foreach (var scene in world.Scenes.Loaded)
            if (IsNew(scene))
                Visit(scene.Name);
        // A scene's last state may be entered in the very frame in which the scene goes.
        foreach (object place in _before)
            if (place is StateMachine { IsDestroyed: true, Current: { } last } && !_before.Contains(last))
                Visit(NameOf(last));
        foreach (var machine in world.Enabled<StateMachine>())
        {
            if (IsNew(machine))
                foreach (var state in machine.SceneObject.Children)
                    _visits.TryAdd(NameOf(state), 0);
            if (machine.Current is { } current && IsNew(current))
                Visit(NameOf(current));
        }
    }

    private static string NameOf(SceneObject state) => $"{state.Scene}:{state.Name}";

    private bool IsNew(object place) => _present.Add(place) && !_before.Contains(place);

    private void Visit(string name)
    {
        _visits[name] = _visits.GetValueOrDefault(name) + 1;
        Changes++;
    }
}
