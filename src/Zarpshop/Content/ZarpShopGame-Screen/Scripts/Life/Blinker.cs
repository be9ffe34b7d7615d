namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Now and then shows the picture of shut eyes that lies over a friend's open ones.</summary>
public class Blinker : Component
{
    private const float BlinkLength = 0.14f;

    [Saved]
    private Image _shutEyes = null!;

    private float _untilChange;

    public void ShutFor(float seconds)
    {
        _shutEyes.Enabled = true;
        _untilChange = seconds;
    }

    protected override void OnEnable() => Open();

    protected override void OnUpdate()
    {
        _untilChange -= Time.Delta;
        if (_untilChange > 0)
            return;
        if (_shutEyes.Enabled)
            Open();
        else
            ShutFor(BlinkLength);
    }

    private void Open()
    {
        _shutEyes.Enabled = false;
        _untilChange = Chance.Range(1.5f, 4.5f);
    }
}
