namespace Ostrevo.Core.GameEvents;

/// <summary>The listeners of a channel, each at most once, in the order they registered.</summary>
internal sealed class ListenerList<TListener>
    where TListener : class
{
    private readonly List<TListener> _listeners = [];

    public int Count => _listeners.Count;

    public void Add(TListener listener)
    {
        if (IndexOf(listener) < 0)
            _listeners.Add(listener);
    }

    public void Remove(TListener listener)
    {
        if (IndexOf(listener) is >= 0 and var index)
            _listeners.RemoveAt(index);
    }

    /// <summary>
    /// Calls the last one first, over the live list. A listener may safely remove itself; removing an earlier one
    /// repeats or skips others, so scenes must not be wired to do that.
    /// </summary>
    public void Raise<TPayload>(TPayload payload, Action<TListener, TPayload> call)
    {
        for (int i = _listeners.Count - 1; i >= 0 && i < _listeners.Count; i--)
            call(_listeners[i], payload);
    }

    private int IndexOf(TListener listener) => _listeners.FindIndex(other => ReferenceEquals(other, listener));
}
