/*
 * Adds channels that carry two to six values at once. Each registers listeners of the matching
 * interface in its own ListenerList, which keeps a listener once and calls the newest first. As
 * Raise there takes a single payload, the values travel as one tuple and are unpacked again for
 * OnEventRaised. The inherited Raise, which takes one value, still reaches the one-payload
 * listeners and no others.
 */
namespace Ostrevo.Core.GameEvents;

// Each of these has a list of its own, apart from the one-payload list that it inherits.

public class GameEventBase<T1, T2> : GameEventBase<T1>
{
    /// <summary>
    /// The base class's field of the same name is private, so the two lists do not mix; the
    /// inherited ListenerCount reads the other one.
    /// </summary>
    private readonly ListenerList<IGameEventListener<T1, T2>> _listeners = new();

    /// <summary>
    /// A listener that implements both interfaces lands in this list, since C# prefers the method
    /// of the more derived class. Cast it to the one-payload interface to reach the inherited list,
    /// and unregister it through the same interface.
    /// </summary>
    public void RegisterListener(IGameEventListener<T1, T2> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T1, T2> listener) => _listeners.Remove(listener);

    /// <summary>
    /// The tuple carries the values as an argument, so the lambda can be static and captures
    /// nothing.
    /// </summary>
    public void Raise(T1 item1, T2 item2) =>
        _listeners.Raise((item1, item2), static (listener, p) => listener.OnEventRaised(p.item1, p.item2));
}

public class GameEventBase<T1, T2, T3> : GameEventBase<T1>
{
    private readonly ListenerList<IGameEventListener<T1, T2, T3>> _listeners = new();

    public void RegisterListener(IGameEventListener<T1, T2, T3> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T1, T2, T3> listener) => _listeners.Remove(listener);

    public void Raise(T1 item1, T2 item2, T3 item3) =>
        _listeners.Raise((item1, item2, item3), static (listener, p) =>
            listener.OnEventRaised(p.item1, p.item2, p.item3)
        );
}

public class GameEventBase<T1, T2, T3, T4> : GameEventBase<T1>
{
    private readonly ListenerList<IGameEventListener<T1, T2, T3, T4>> _listeners = new();

    public void RegisterListener(IGameEventListener<T1, T2, T3, T4> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T1, T2, T3, T4> listener) => _listeners.Remove(listener);

    public void Raise(T1 item1, T2 item2, T3 item3, T4 item4) =>
        _listeners.Raise((item1, item2, item3, item4), static (listener, p) =>
            listener.OnEventRaised(p.item1, p.item2, p.item3, p.item4)
        );
}

public class GameEventBase<T1, T2, T3, T4, T5> : GameEventBase<T1>
{
    private readonly ListenerList<IGameEventListener<T1, T2, T3, T4, T5>> _listeners = new();

    public void RegisterListener(IGameEventListener<T1, T2, T3, T4, T5> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T1, T2, T3, T4, T5> listener) => _listeners.Remove(listener);

    public void Raise(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5) =>
        _listeners.Raise((item1, item2, item3, item4, item5), static (listener, p) =>
            listener.OnEventRaised(p.item1, p.item2, p.item3, p.item4, p.item5)
        );
}

public class GameEventBase<T1, T2, T3, T4, T5, T6> : GameEventBase<T1>
{
    private readonly ListenerList<IGameEventListener<T1, T2, T3, T4, T5, T6>> _listeners = new();

    public void RegisterListener(IGameEventListener<T1, T2, T3, T4, T5, T6> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T1, T2, T3, T4, T5, T6> listener) => _listeners.Remove(listener);

    public void Raise(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6) =>
        _listeners.Raise((item1, item2, item3, item4, item5, item6), static (listener, p) =>
            listener.OnEventRaised(p.item1, p.item2, p.item3, p.item4, p.item5, p.item6)
        );
}
