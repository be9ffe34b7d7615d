namespace Ostrevo.Core.Loading.GameEvents;

/// <summary>The channel on which every scene change is requested.</summary>
public class GameEvent_SceneLoad : DataAsset
{
    public Action<AssetReference?, SceneLoadOptions?>? Event_SceneLoad;

    /// <param name="options">Null for the loader's defaults.</param>
    public void Raise(AssetReference? locationToLoad, SceneLoadOptions? options)
    {
        if (Event_SceneLoad is not null)
            Event_SceneLoad(locationToLoad, options);
        else
            Log.Warning(
                "A Scene loading was requested, but nobody picked it up. Check why there is no SceneLoadManager "
                    + "already present, and make sure it's listening on this Load Event channel."
            );
    }
}
