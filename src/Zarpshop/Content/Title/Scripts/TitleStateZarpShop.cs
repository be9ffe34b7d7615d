/*
 * Starts the drive-in timeline, the reactions and Quib's line together when enabled, then waits
 * for GE_OnEnterAnimationComplete before it requests the workshop scene. The load depends on that
 * call alone, not on the end of the spoken line.
 */
using Ostrevo.Audio;
using Ostrevo.Core.Loading;
using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop;

/// <summary>The two drive in through the doors, and then the workshop is loaded.</summary>
public class TitleStateZarpShop : Component
{
    [Saved]
    private Timeline _director = null!;

    [Saved]
    private Character _characterQuib = null!;

    [Saved]
    private Character _characterWibbit = null!;

    [Saved]
    private AssetReference _zarpShopScene = null!;

    [Saved]
    private GameEvent_SceneLoad _eventSceneLoad = null!;

    [Saved]
    private AudioConfigAssetReference _voLetsPlay = null!;

    public void GE_OnEnterAnimationComplete() => RaiseSceneLoadEvent();

    protected override void OnEnable()
    {
        _characterQuib.animator.PlayReactionSuccess();
        _characterWibbit.animator.PlayReactionSuccess();
        _characterQuib.speech.PlayVO(_voLetsPlay);
        _director.Play();
    }

    /// <summary>
    /// Asks for a full change of scene: the title is removed, the loading scene covers the gap, and
    /// the workshop is not shown automatically once it is ready.
    /// </summary>
    private void RaiseSceneLoadEvent() =>
        _eventSceneLoad.Raise(
            _zarpShopScene,
            new SceneLoadOptions(
                showLoadingScene: true,
                autoShowSceneWhenReady: false,
                removePreviousScenes: true,
                isActiveScene: true
            )
        );
}
