using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Tells the hub that the activity is over.</summary>
public sealed class ZarpShopGameToolStationStatesCompletion : ZarpShopGameToolStationStatesBase
{
    [Saved]
    private GameEvent_Void _onToolSortComplete = null!;

    protected override void OnEnable() => _onToolSortComplete.Raise();
}
