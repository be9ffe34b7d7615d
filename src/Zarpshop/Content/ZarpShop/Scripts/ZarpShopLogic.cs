/*
 * Sets up the workshop scene and moves its state machine between states by name. OnCreate must
 * find the state machine before OnEnable asks it for the enter state; after that the ContinueTo
 * methods decide where it goes, and GE_GameModeSelected picks one of them from an activity's name.
 * Light probes are rebuilt along two routes: after a delay when a scene load completes, and at
 * once when the world says they need it.
 */
using KX.Zarpshop.Core.Data;
using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Runs the workshop, from which the child chooses an activity. Its states are its child objects.</summary>
[Requires(typeof(StateMachine))]
public class ZarpShopLogic : Component
{
    private const int FrameRate = 60;
    private const float LightProbeDelay = 0.5f;

    [Saved]
    private ActivityData _activityData = null!;

    [Saved]
    private GameEvent_Void _eventSceneReady = null!;

    [Saved]
    private AssetReference _zarpShopSceneAssetReference = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _musicAssetReference = null!;

    private StateMachine _stateMachine = null!;

    /// <summary>
    /// ChangeState takes a plain string, so renaming a state's child object means changing the text
    /// in the matching method here.
    /// </summary>
    public void ContinueToEnter() => _stateMachine.ChangeState("State-Enter");

    public void ContinueToIntro() => _stateMachine.ChangeState("State-Intro");

    public void ContinueToExit() => _stateMachine.ChangeState("State-Exit");

    public void ContinueToGameMap() => _stateMachine.ChangeState("State-GameMap");

    public void ContinueToGameZarpTops() => _stateMachine.ChangeState("State-GameZarpTops");

    public void ContinueToGameWashing() => _stateMachine.ChangeState("State-GameWashing");

    public void ContinueToGameToolSorting() => _stateMachine.ChangeState("State-GameToolSorting");

    public void GE_GameModeSelected(string mode)
    {
        Log.Info($"[ZarpShopLogic] Game Selected {mode}");
        // The text must match a member's name in case too: "Washing" parses, while "washing"
        // throws and the switch is not reached.
        var game = Enum.Parse<ZarpShopGameTypes>(mode);
        switch (game)
        {
            case ZarpShopGameTypes.ZarpTops:
                ContinueToGameZarpTops();
                break;
            case ZarpShopGameTypes.Washing:
                ContinueToGameWashing();
                break;
            case ZarpShopGameTypes.ToolSorting:
                ContinueToGameToolSorting();
                break;
            case ZarpShopGameTypes.Map:
                ContinueToGameMap();
                break;
            // Enum.Parse also accepts numbers, so "9" arrives here as a value without a member. It
            // is logged and the state stays as it was.
            default:
                Log.Info($"[ZarpShopLogic] Unable to continue to {game}");
                break;
        }
    }

    public void GE_SceneLoadComplete()
    {
        Log.Info("[ZarpShopLogic] Scene Load / Unload");
        // Looked up by name and run half a second later, whereas HandleLightProbReTrahedralization
        // goes ahead at once.
        CallLater(nameof(TetrahedralizeLightProbes), LightProbeDelay);
    }

    public void TetrahedralizeLightProbes()
    {
        Log.Info("[ZarpShopLogic] Tetrahedralize Light Probs");
        World.Current.LightProbes.TetrahedralizeAsync();
    }

    public void HandleLightProbReTrahedralization()
    {
        Log.Info("[ZarpShopLogic] Tetrahedralize Event Triggered");
        TetrahedralizeLightProbes();
    }

    public void RaiseSceneReady() => _eventSceneReady.Raise();

    protected override void OnCreate()
    {
        World.Current.FrameRateCap = FrameRate;
        _stateMachine = Get<StateMachine>()!;
        _activityData.SetCurrentSceneInfo(ContentType.ZarpShop, null, _zarpShopSceneAssetReference);
    }

    protected override void OnEnable()
    {
        AnalyticsHelper.LogScene(AnalyticsHelper.EventTypeScene.zarpshop);
        _audioBus.DispatchPlay(_musicAssetReference);
        // The enter state is asked for before the ready event goes out, so that event's listeners
        // meet a machine already told to enter.
        ContinueToEnter();
        RaiseSceneReady();
        World.Current.LightProbes.NeedsTetrahedralization += HandleLightProbReTrahedralization;
    }

    /// <summary>
    /// Takes back the subscription made in OnEnable, so that enabling the component again does not
    /// attach the handler twice.
    /// </summary>
    protected override void OnDisable() =>
        World.Current.LightProbes.NeedsTetrahedralization -= HandleLightProbReTrahedralization;
}
