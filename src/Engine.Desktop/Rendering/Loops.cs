namespace Engine.Desktop;

/// <summary>
/// What the looping timelines keep changing. Whatever they move or tint is never still for longer than a turn of
/// theirs, so that trusting it to rest would only paint it into what is kept in order to paint it out again.
/// </summary>
internal sealed class Loops
{
    private readonly HashSet<SceneObject> _moved = [];
    private readonly HashSet<Component> _changed = [];
    private long _frame = -1;

    /// <summary>Whether a looping timeline moves the renderer, or one that carries it, or changes how it looks.</summary>
    /// <param name="placeOnly">Whether only where it is counts, and not how it looks.</param>
    public bool KeepChanging(MeshRenderer renderer, bool placeOnly = false)
    {
        if (_frame != Time.Frame)
            Gather();
        if (_changed.Count == 0)
            return false;
        if (!placeOnly && _changed.Contains(renderer))
            return true;
        for (var at = renderer.SceneObject; at is not null; at = at.Parent)
            if (_moved.Contains(at))
                return true;
        return false;
    }

    private void Gather()
    {
        _frame = Time.Frame;
        _moved.Clear();
        _changed.Clear();
        foreach (var timeline in World.Current.Enabled<Timeline>())
        {
            if (timeline is not { IsPlaying: true, Loop: true })
                continue;
            foreach (var changed in timeline.Changed)
            {
                _changed.Add(changed);
                if (changed is Transform)
                    _moved.Add(changed.SceneObject);
            }
        }
    }
}
