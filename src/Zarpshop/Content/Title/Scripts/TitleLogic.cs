using KX.Zarpshop.Core.Data;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.Title;

/// <summary>Runs the title's states: a cut-scene, then idling until the doors or the grown-ups button are tapped.</summary>
[Requires(typeof(StateMachine))]
public class TitleLogic : Component
{
    [Saved]
    private ActivityData _activityData = null!;

    [Saved]
    private GameEvent_Void _eventSceneReady = null!;

    [Saved]
    private AssetReference _titleSceneAssetReference = null!;

    private StateMachine _stateMachine = null!;

    public void ChangeState(string newState) => _stateMachine.ChangeState(newState);

    public void ContinueToReveal() => ChangeState("State-Reveal");

    public void ContinueToReturn() => ChangeState("State-Return");

    public void ContinueToIntro() => ChangeState("State-Intro");

    public void ContinueToParents() => ChangeState("State-Parents");

    public void ContinueToZarpShop() => ChangeState("State-ZarpShop");

    public void GE_DoClickPlay() => ContinueToZarpShop();

    public void GE_DoClickGrownups() => ContinueToParents();

    public void TriggerSceneReady() => _eventSceneReady.Raise();

    protected override void OnCreate()
    {
        _stateMachine = Get<StateMachine>()!;
        _activityData.SetCurrentSceneInfo(ContentType.Title, null, _titleSceneAssetReference);
    }

    protected override void OnFirstFrame()
    {
        if (_activityData.previousSceneType == ContentType.ZarpShop)
            ContinueToReturn();
        else
            ContinueToReveal();
        _eventSceneReady.Raise();
        AnalyticsHelper.LogScene(AnalyticsHelper.EventTypeScene.title);
    }
}
