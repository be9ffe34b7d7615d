namespace KX.Zarpshop;

/// <summary>Gives a shared material another surface for as long as this is enabled.</summary>
public class SurfaceSwap : Component
{
    [Saved]
    private Material _material = null!;

    [Saved]
    private SurfaceShader _surface = null!;

    private SurfaceShader? _usualSurface;

    protected override void OnEnable() => (_usualSurface, _material.Surface) = (_material.Surface, _surface);

    protected override void OnDisable() => _material.Surface = _usualSurface;
}
