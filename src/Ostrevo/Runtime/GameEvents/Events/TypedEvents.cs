/*
 * Fixes the payload type of GameEventBase for each kind of channel, giving concrete classes that
 * can be created as data assets under the Events menu.
 */
namespace Ostrevo.Core.GameEvents;

[AssetMenu("Events/Event AssetReference", "Event_AssetReference")]
public class GameEvent_AssetReference : GameEventBase<AssetReference>;

[AssetMenu("Events/Event Bool", "Event_Bool")]
public class GameEvent_Bool : GameEventBase<bool>;

[AssetMenu("Events/Event Int", "Event_Int")]
public class GameEvent_Int : GameEventBase<int>;

[AssetMenu("Events/Event String", "Event_String")]
public class GameEvent_String : GameEventBase<string>;

[AssetMenu("Events/Event Vector3", "Event_Vector3")]
public class GameEvent_Vector3 : GameEventBase<Vector3>;

[AssetMenu("Events/Event Void", "Event_Void")]
public class GameEvent_Void : GameEventBase<VoidEventValue>
{
    /// <summary>
    /// Spares callers the empty payload; listeners still get a VoidEventValue through the inherited
    /// Raise.
    /// </summary>
    public void Raise() => Raise(default);
}

/// <summary>The payload of a channel that has none.</summary>
public readonly struct VoidEventValue;
