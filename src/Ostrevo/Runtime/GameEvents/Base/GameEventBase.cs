namespace Ostrevo.Core.GameEvents;

/// <summary>A channel through which components signal each other. It keeps no value and no history.</summary>
public abstract class GameEventBase<T> : DataAsset
{
    private readonly ListenerList<IGameEventListener<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void RegisterListener(IGameEventListener<T> listener) => _listeners.Add(listener);

    public void UnregisterListener(IGameEventListener<T> listener) => _listeners.Remove(listener);

    public void Raise(T item) => _listeners.Raise(item, static (listener, payload) => listener.OnEventRaised(payload));
}
