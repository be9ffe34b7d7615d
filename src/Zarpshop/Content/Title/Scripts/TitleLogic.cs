using KX.Zarpshop.Core.Data;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.Title;

/// <summary>
/// Runs the title's states: a cut-scene, then idling until the doors or the grown-ups button are tapped. The cut-scene
/// stands at its first frame until the loading screen has gone, so that it is seen from its beginning.
/// </summary>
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
    private string? _entry;
    private bool _isUncovered;

    public void ChangeState(string newState) => _stateMachine.ChangeState(newState);

    public void ContinueToReveal() => ChangeState("State-Reveal");

    public void ContinueToReturn() => ChangeState("State-Return");

    public void ContinueToIntro() => ChangeState("State-Intro");

    public void ContinueToParents() => ChangeState("State-Parents");

    public void ContinueToZarpShop() => ChangeState("State-ZarpShop");

    public void GE_DoClickPlay() => ContinueToZarpShop();

    public void GE_DoClickGrownups() => ContinueToParents();

    public void TriggerSceneReady() => _eventSceneReady.Raise();

    /// <summary>The scene is loaded and nothing covers it any more.</summary>
    public void GE_OnLoadingComplete()
    {
        _isUncovered = true;
        Enter();
    }

    protected override void OnCreate()
    {
        _stateMachine = Get<StateMachine>()!;
        _activityData.SetCurrentSceneInfo(ContentType.Title, null, _titleSceneAssetReference);
    }

    protected override void OnFirstFrame()
    {
        _entry = _activityData.previousSceneType == ContentType.ZarpShop ? "State-Return" : "State-Reveal";
        SceneObject.Child(_entry)?.Get<TitleStateCutScene>()?.ShowFirstFrame();
        _eventSceneReady.Raise();
        AnalyticsHelper.LogScene(AnalyticsHelper.EventTypeScene.title);
        Enter();
    }

    private void Enter()
    {
        if (!_isUncovered || _entry is null)
            return;
        ChangeState(_entry);
        _entry = null;
    }
}
