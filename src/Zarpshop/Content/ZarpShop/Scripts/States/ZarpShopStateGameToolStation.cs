/*
 * Logs finished tool sorting, returns to the intro and unloads the scene without the usual delay.
 */
using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

public class ZarpShopStateGameToolStation : ZarpShopStateGame
{
    protected override EventTypeGame Activity => EventTypeGame.toolsort;

    public void GE_OnToolSortComplete()
    {
        CompleteActivity();
        UnloadScene();
    }
}
