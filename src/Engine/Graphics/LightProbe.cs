namespace Engine;

/// <summary>A pool of extra ambient light around its object, such as the spill from a lamp or a screen.</summary>
public sealed class LightProbe : Component
{
    [Saved]
    public Colour Colour { get; set; } = new(0.4f, 0.35f, 0.25f);

    [Saved]
    public float Radius { get; set; } = 4;

    protected override void OnEnable() => World.Current.LightProbes.MarkStale();

    protected override void OnDisable() => World.Current.LightProbes.MarkStale();
}
