namespace Engine;

/// <summary>A soft round darkening of whatever lies below its object, which makes a thing sit on the ground.</summary>
public sealed class ContactShadow : Component
{
    /// <summary>In the object's own units, so the shadow shrinks with it.</summary>
    [Saved]
    public float Radius { get; set; } = 1;

    [Saved]
    public float Strength { get; set; } = 0.6f;

    /// <summary>How far below the object the shadow has faded to nothing.</summary>
    [Saved]
    public float Reach { get; set; } = 4;
}
