namespace Engine;

/// <summary>The light of a scene. The one that was enabled last counts; with none, the defaults do.</summary>
public sealed class Lighting : Component
{
    private static readonly Lighting s_defaults = new();

    public static Lighting Current => World.Current.Enabled<Lighting>().Last ?? s_defaults;

    /// <summary>Towards the sun, in its object's space. It should agree with the sun that the set was baked under.</summary>
    [Saved]
    public Vector3 SunDirection { get; private set; } = new(0.42f, 0.76f, 0.58f);

    public Vector3 WorldSunDirection =>
        Vector3.Normalize(this == s_defaults ? SunDirection : Vector3.Transform(SunDirection, Transform.Rotation));

    [Saved]
    public Colour Sun { get; set; } = new(0.812f, 0.748f, 0.648f);

    /// <summary>The light from all around on what faces up.</summary>
    [Saved]
    public Colour Sky { get; set; } = new(0.775f, 0.806f, 0.872f);

    /// <summary>The light from all around on what faces down.</summary>
    [Saved]
    public Colour Ground { get; set; } = new(0.812f, 0.742f, 0.707f);

    /// <summary>How wide the edge of a live shadow is, in world units.</summary>
    [Saved]
    public float ShadowSoftness { get; set; } = 0.26f;
}
