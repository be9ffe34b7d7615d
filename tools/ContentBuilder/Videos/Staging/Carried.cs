namespace ContentBuilder.Videos;

/// <summary>Lets a load be picked up from where its parent is, and put down wherever the parent has gone since.</summary>
public sealed class Carried : Component
{
    [Saved]
    public Transform By { get; set; } = null!;

    /// <summary>From the carrier to the load, in the world's axes, since a load hangs straight down.</summary>
    [Saved]
    public Vector3 Offset { get; set; }

    /// <summary>At 0 it is with its parent, and at 1 with the carrier.</summary>
    [Saved]
    public float Grip { get; set; }

    protected override void OnAfterUpdate() =>
        Transform.Position = Vector3.Lerp(Transform.Parent!.Position, By.Position + Offset, Grip);
}
