/*
 * Holds the two scenes and the load event that Boot needs to reach the title.
 */
using Ostrevo.Core.Loading.GameEvents;

namespace KX.Zarpshop.Boot;

public class BootData : DataAsset
{
    [Saved]
    public AssetReference persistantManagersScene = null!;

    [Saved]
    public AssetReference titleScene = null!;

    [Saved]
    public GameEvent_SceneLoad eventSceneLoad = null!;
}
