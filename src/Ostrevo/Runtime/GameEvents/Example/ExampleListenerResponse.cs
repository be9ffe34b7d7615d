namespace Ostrevo.Core.GameEvents.Example;

/// <summary>Shows the methods that a listener's response is bound to.</summary>
public class ExampleListenerResponse : Component
{
    public void RespondToVoid() => Log.Info("received a VOID event.");

    public void RespondToInt(int value) => Log.Info($"received a INT event. {value}");

    public void RespondToVector3(Vector3 value) => Log.Info($"received a VECTOR event. {value}");
}
