/*
 * Passes each call straight to a channel's Raise, which calls the registered listeners, newest
 * first, before it returns.
 */
namespace Ostrevo.Core.GameEvents.Example;

/// <summary>Shows how a component raises channels.</summary>
public class ExampleDispatcher : Component
{
    [Saved]
    public GameEvent_Void _eventVoid = null!;

    [Saved]
    public GameEvent_Int _eventInt = null!;

    [Saved]
    public GameEvent_Vector3 _eventVector3 = null!;

    public void RaiseVoid() => _eventVoid.Raise();

    public void RaiseInt(int value) => _eventInt.Raise(value);

    public void RaiseVector3(Vector3 value) => _eventVector3.Raise(value);
}
