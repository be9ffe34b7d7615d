/*
 * Gives each payload type a response class and a listener component that ties it to the matching
 * channel class. The payload type has to be the same in all three, or the constraints of
 * GameEventListenerBase reject the listener. The response also needs a parameterless constructor,
 * because the Response property creates a missing one.
 */
namespace Ostrevo.Core.GameEvents;

public class ResponseEvent_AssetReference : ResponseEvent<AssetReference>;

public class GameEventListener_AssetReference
    : GameEventListenerBase<AssetReference, GameEvent_AssetReference, ResponseEvent_AssetReference>;

public class ResponseEvent_Bool : ResponseEvent<bool>;

public class GameEventListener_Bool : GameEventListenerBase<bool, GameEvent_Bool, ResponseEvent_Bool>;

public class ResponseEvent_Int : ResponseEvent<int>;

public class GameEventListener_Int : GameEventListenerBase<int, GameEvent_Int, ResponseEvent_Int>;

public class ResponseEvent_String : ResponseEvent<string>;

public class GameEventListener_String : GameEventListenerBase<string, GameEvent_String, ResponseEvent_String>;

public class ResponseEvent_Vector3 : ResponseEvent<Vector3>;

public class GameEventListener_Vector3 : GameEventListenerBase<Vector3, GameEvent_Vector3, ResponseEvent_Vector3>;

public class ResponseEvent_Void : ResponseEvent<VoidEventValue>;

public class GameEventListener_Void : GameEventListenerBase<VoidEventValue, GameEvent_Void, ResponseEvent_Void>;
