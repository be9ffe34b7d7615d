namespace Engine.Desktop;

/// <summary>Draws the running world into pictures of any size, with the game's own renderer and no visible window.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GameWindow _window = new("Offscreen", 320, 180, hidden: true);
    private readonly SceneRenderer _renderer;
    private RenderTarget? _target;

    /// <exception cref="DisplayException"/>
    public OffscreenRenderer(RenderQuality? quality = null) =>
        _renderer = new SceneRenderer(_window.Device, quality ?? RenderQuality.Offline);

    /// <summary>The picture is see-through where the camera's background is.</summary>
    public Picture Render(int width, int height)
    {
        if (_target?.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTarget(_window.Device, width, height);
        }
        _window.Device.Meshes.FreeUnused();
        _renderer.Draw(_target.Viewport);
        return _target.Viewport.Read(_window.Device.Gl);
    }

    /// <summary>Dispose of the world first: its pictures free their textures as they unload.</summary>
    public void Dispose() => _window.Dispose();
}
