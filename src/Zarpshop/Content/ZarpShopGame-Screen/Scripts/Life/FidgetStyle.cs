namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A small movement without end. The amounts are reached once in each direction in every period.</summary>
public class FidgetStyle : DataAsset
{
    [Saved]
    public float Period { get; private set; } = 1;

    [Saved]
    public Vector2 Offset { get; private set; }

    [Saved]
    public Vector2 Stretch { get; private set; }

    /// <summary>Degrees to and fro, a quarter of a period out of step with the rest.</summary>
    [Saved]
    public float Tilt { get; private set; }

    /// <summary>Degrees a second, round and round.</summary>
    [Saved]
    public float Spin { get; private set; }

    /// <summary>Rests through the second half of each period instead of going the other way.</summary>
    [Saved]
    public bool OneWay { get; private set; }
}
