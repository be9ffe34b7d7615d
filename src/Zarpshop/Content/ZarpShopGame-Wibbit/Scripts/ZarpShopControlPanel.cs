namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A panel that slides between two heights in the world.</summary>
public class ZarpShopControlPanel : Component
{
    private const int Height = 1;
    private const float SlideTime = 1;

    [Saved]
    private float _showDelay = 0.5f;

    [Saved]
    private float _showYPosition;

    [Saved]
    private float _hideDelay = 0.5f;

    [Saved]
    private float _hideYPosition = 1;

    private Tween? _slide;

    public void UE_ShowPanel() => Slide(_showYPosition, _showDelay);

    public void UE_HidePanel() => Slide(_hideYPosition, _hideDelay);

    private void Slide(float y, float delay)
    {
        // With unequal delays, an earlier request could otherwise have the last word.
        _slide?.Cancel();
        _slide = Transform.MoveAxisTo(Height, y, SlideTime).WithDelay(delay).WithEase(Ease.InOutSine);
    }
}
