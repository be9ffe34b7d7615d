namespace Ostrevo.Core.GameEvents;

/// <summary>While enabled, passes every raise of a channel on to the methods bound in the scene data.</summary>
public abstract class GameEventListenerBase<T, E, R> : Component, IGameEventListener<T>
    where E : GameEventBase<T>
    where R : ResponseEvent<T>, new()
{
    [Saved]
    private E? _gameEvent;

    [Saved]
    private R? _response;

    // Kept apart from _gameEvent, which may be changed while this is enabled.
    private E? _registeredWith;

    /// <summary>A new channel takes effect the next time the component is enabled.</summary>
    public E? GameEvent
    {
        get => _gameEvent;
        set => _gameEvent = value;
    }

    public R Response => _response ??= new R();

    public virtual void OnEventRaised(T item) => _response?.Invoke(item);

    protected override void OnEnable()
    {
        _registeredWith = _gameEvent.Exists() ? _gameEvent : null;
        _registeredWith?.RegisterListener(this);
    }

    protected override void OnDisable()
    {
        if (_registeredWith.Exists())
            _registeredWith.UnregisterListener(this);
        _registeredWith = null;
    }
}
