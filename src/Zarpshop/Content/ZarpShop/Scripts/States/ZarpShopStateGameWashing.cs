using static KX.Zarpshop.Core.Utils.AnalyticsHelper;

namespace KX.Zarpshop.Content.ZarpShop;

public class ZarpShopStateGameWashing : ZarpShopStateGame
{
    protected override EventTypeGame Activity => EventTypeGame.washing;

    public void GE_OnWashingComplete() => CompleteActivity();
}
