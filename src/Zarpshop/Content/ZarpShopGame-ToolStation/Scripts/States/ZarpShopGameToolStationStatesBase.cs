/*
 * Gives the tool station's states their common access to its logic and audio.
 */
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

public abstract class ZarpShopGameToolStationStatesBase : Component
{
    [Saved]
    protected ZarpShopGameToolStationLogic _logic = null!;

    [Saved]
    protected AudioBus _audioBus = null!;
}
