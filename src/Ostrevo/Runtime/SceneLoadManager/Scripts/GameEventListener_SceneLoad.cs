/*
 * Bridges a scene-request asset and a response set up in scene data: it subscribes to the channel
 * on enable and unsubscribes on disable.
 */
namespace Ostrevo.Core.Loading.GameEvents;

public class ResponseEvent_SceneLoad : ResponseEvent<AssetReference?, SceneLoadOptions?>;

/// <summary>While enabled, passes scene requests on to the methods bound in the scene data.</summary>
public class GameEventListener_SceneLoad : Component
{
    [Saved]
    private GameEvent_SceneLoad? _eventSceneLoad;

    [Saved]
    public ResponseEvent_SceneLoad? onEventSceneLoadRaised;

    /// <summary>
    /// With no channel assigned, the listener stays idle.
    /// </summary>
    protected override void OnEnable()
    {
        if (_eventSceneLoad.Exists())
            _eventSceneLoad.Event_SceneLoad += Respond;
    }

    protected override void OnDisable()
    {
        if (_eventSceneLoad.Exists())
            _eventSceneLoad.Event_SceneLoad -= Respond;
    }

    /// <summary>
    /// Null arguments pass through unchanged; SceneLoadManager gives them their meaning.
    /// </summary>
    private void Respond(AssetReference? scene, SceneLoadOptions? options) =>
        onEventSceneLoadRaised?.Invoke(scene, options);
}
