namespace Engine;

/// <summary>What is on and below its object is seen and hit only inside its rectangle. Clips may lie two deep.</summary>
[Requires(typeof(Rectangle))]
public sealed class Clip : Component
{
    /// <summary>Of the corners.</summary>
    [Saved]
    public float Radius { get; set; }

    /// <summary>The width over which things fade out at the edge.</summary>
    [Saved]
    public float Softness { get; set; }
}
