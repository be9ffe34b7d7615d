/*
 * Sets the area up in steps. Creation records the current scene and writes the version, enabling
 * plays the spoken line and schedules the menu, and the first frame announces the scene as ready,
 * starts the music and logs the visit. Popover states come back to the menu through GotoStateMenu
 * as well.
 */
using KX.Zarpshop.Core.Data;
using KX.Zarpshop.Core.Utils;
using Ostrevo;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Grownups;

/// <summary>Runs the grown-ups area, whose states are its menu and its popovers.</summary>
[Requires(typeof(StateMachine))]
public class GrownupsLogic : Component
{
    [Saved]
    private ActivityData _activityData = null!;

    [Saved]
    private AppBuildData _appBuildData = null!;

    [Saved]
    private Text _versionText = null!;

    [Saved]
    private GameEvent_Void _eventSceneReady = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference? _voGrownups;

    [Saved]
    private AudioConfigAssetReference? _musicAssetReference;

    private StateMachine _stateMachine = null!;

    public void GotoStateMenu() => _stateMachine.ChangeState("StateMenu");

    protected override void OnCreate()
    {
        // GotoStateMenu relies on this field, so it is filled at creation, before the delayed call
        // can run.
        _stateMachine = Get<StateMachine>()!;
        _activityData.SetCurrentSceneInfo(ContentType.Grownups, null, null);
        // Version 1.2 with build 34 reads "1.2 (34)".
        _versionText.Value = $"{_appBuildData.appVersion} ({_appBuildData.buildNumber})";
    }

    protected override void OnEnable()
    {
        _audioBus.DispatchPlay(_voGrownups, 0.5f);
        CallLater(nameof(GotoStateMenu), 1);
    }

    /// <summary>
    /// Otherwise a change still pending would open the menu after the area has been switched off.
    /// </summary>
    protected override void OnDisable() => CancelCalls(nameof(GotoStateMenu));

    protected override void OnFirstFrame()
    {
        _eventSceneReady.Raise();
        _audioBus.DispatchPlay(_musicAssetReference);
        AnalyticsHelper.LogScene(AnalyticsHelper.EventTypeScene.grownups);
    }
}
