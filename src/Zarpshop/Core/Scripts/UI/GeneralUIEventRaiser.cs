/*
 * Raises a saved event that carries no data, after logging which component did it.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Core.UI;

public class GeneralUIEventRaiser : Component
{
    [Saved]
    private GameEvent_Void _event = null!;

    public void UE_RaiseEvent()
    {
        Log.Info($"[GeneralUIEventRaiser] Raise Event: {Name}");
        _event.Raise();
    }
}
