/*
 * Names the map activity for analytics and logs its completion, which the base handler leaves out.
 */
using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

public class ZarpShopStateGameMap : ZarpShopStateGame
{
    protected override EventTypeGame Activity => EventTypeGame.exploremap;

    public override void GE_OnGameComplete() => CompleteActivity();
}
