namespace Engine.Desktop;

/// <summary>The painters of one context, which a rehearsal draws with.</summary>
internal sealed record Rehearser(
    GraphicsDevice Device,
    InterfaceRenderer Interface,
    QuadPainter Quads,
    LumpPainter Lumps,
    MeshPainter Meshes
);

/// <summary>
/// Something drawn unseen so that the driver compiles its shaders: into the scene's target, or straight into the
/// window. It draws with whichever painters it is given, so that another context can draw it first.
/// </summary>
/// <param name="gameOnly">It draws what only the game's own context has, such as the scene itself.</param>
internal sealed class RehearsalStep(bool inScene, Action<Rehearser> draw, bool gameOnly = false)
{
    private volatile bool _warmed = gameOnly;

    public bool GameOnly { get; } = gameOnly;

    /// <summary>What it compiles, where another step may compile the same.</summary>
    public object? Key { get; init; }

    /// <summary>Drawn already in another context, whose compiled shaders the driver may have kept.</summary>
    public bool Warmed => _warmed;

    /// <summary>How long it took in the other context, in milliseconds.</summary>
    public double WarmingMilliseconds { get; private set; }

    /// <summary>Draws it as the real thing would be drawn there, with the blending and depth test that it takes.</summary>
    public void Draw(Rehearser painters, RenderTarget scene, Viewport window)
    {
        if (inScene)
            scene.Bind();
        else
            window.Bind(painters.Device.Gl);
        painters.Device.SetBlend(Blend.Over);
        painters.Device.SetDepth(inScene ? Depth.Test : Depth.Ignore);
        draw(painters);
    }

    public void NoteWarmed(double milliseconds)
    {
        WarmingMilliseconds = milliseconds;
        _warmed = true;
    }
}
