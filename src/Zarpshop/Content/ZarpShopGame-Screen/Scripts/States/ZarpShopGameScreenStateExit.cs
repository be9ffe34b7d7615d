using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Covers the map and completes the activity. No state leads here: the hub's back button ends a visit.</summary>
public class ZarpShopGameScreenStateExit : ZarpShopGameScreenStateBase
{
    [Saved]
    private SceneObject _map = null!;

    [Saved]
    private ZarpShopGameScreenScreensaver _screensaver = null!;

    [Saved]
    private GameEvent_Void _onScreenComplete = null!;

    protected override void OnEnable() => _screensaver.Show(Complete);

    private void Complete()
    {
        _map.SetActive(false);
        _screensaver.Hide();
        _onScreenComplete.Raise();
    }
}
