namespace Engine.Desktop;

/// <param name="Supersampling">The scene is drawn this many times as wide and high. At 1 an edge filter stands in.</param>
/// <param name="KeepsStillLayer">Redraws only what moves while the camera rests.</param>
/// <param name="IsLive">Somebody is watching, so the frame rate limits how large the scene may be drawn.</param>
public sealed record RenderQuality(int Supersampling, int ShadowMapSize, bool KeepsStillLayer, bool IsLive = true)
{
    public static readonly RenderQuality Software = new(1, 448, KeepsStillLayer: true) { MovingScale = 0.75f };
    public static readonly RenderQuality GraphicsCard = new(2, 1024, KeepsStillLayer: false);
    public static readonly RenderQuality Offline = new(2, 2048, KeepsStillLayer: false, IsLive: false);

    /// <summary>Darkens the corners a little. A picture that will be cut out or shown inside another wants none.</summary>
    public bool Vignette { get; init; } = true;

    /// <summary>
    /// While the camera moves past a still layer, the scene is drawn this much narrower and lower and enlarged to the
    /// window: the eye cannot tell in a turn, and a software renderer has a third fewer pixels to fill.
    /// </summary>
    public float MovingScale { get; init; } = 1;
}
