/*
 * Raises the gate's open event when enabled and its close event when disabled, so leaving the
 * state by any route also raises the close. A passed gate requests the grown-ups scene, while a
 * failed or closed one goes back to the intro through Continue.
 */
using Ostrevo.Core.GameEvents;
using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop.Content.Title;

/// <summary>The gate is open. Passing it leads to the grown-ups area; anything else leads back to the intro.</summary>
public class TitleStateParents : TitleStateBase
{
    [Saved]
    private AssetReference _grownupScene = null!;

    [Saved]
    private GameEvent_SceneLoad _eventSceneLoad = null!;

    [Saved]
    private GameEvent_Void? _eventParentsGateOpen;

    [Saved]
    private GameEvent_Void? _eventParentsGameClose;

    public override void Continue() => _logic.ContinueToIntro();

    public void GE_OnGateSuccess(bool success)
    {
        // Success changes no state here, so the close event waits until this component is
        // disabled.
        if (success)
            RaiseSceneLoadEvent();
        else
            Continue();
    }

    public void GE_OnGateClosed() => Continue();

    protected override void OnEnable() => _eventParentsGateOpen?.Raise();

    protected override void OnDisable() => _eventParentsGameClose?.Raise();

    private void RaiseSceneLoadEvent() => _eventSceneLoad.Raise(_grownupScene, null);
}
