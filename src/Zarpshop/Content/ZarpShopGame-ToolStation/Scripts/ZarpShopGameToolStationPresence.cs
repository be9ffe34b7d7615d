using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Takes the hub's own tools off the board for as long as the station's scene is there.</summary>
public sealed class ZarpShopGameToolStationPresence : Component
{
    [Saved]
    private GameEvent_Bool _eventShowHangingTools = null!;

    protected override void OnEnable() => _eventShowHangingTools.Raise(false);

    protected override void OnDisable() => _eventShowHangingTools.Raise(true);
}
