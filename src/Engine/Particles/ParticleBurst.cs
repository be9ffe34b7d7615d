namespace Engine;

/// <summary>Particles emitted all at once, some seconds into each round of a system.</summary>
public sealed class ParticleBurst
{
    [Saved]
    public int Count { get; set; }

    [Saved]
    public float Time { get; set; }
}
