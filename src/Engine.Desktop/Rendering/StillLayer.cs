using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// While the view stays the same, keeps the colour and depth of everything that has stopped changing, so that a
/// frame has only the moving things to draw. Live shadows are laid over it afterwards, and only where they may fall,
/// which makes the layer the cheaper way to draw a set under a moving camera too.
/// </summary>
internal sealed class StillLayer(GraphicsDevice device, LiveShadows shadows, Halos halos)
{
    // Each time a renderer spoils the layer it has to be still for longer before it is trusted again.
    private const int FirstPatience = 8;
    private const int Distrust = 4;
    private const int MostPatience = 2000;

    private readonly ShaderProgram _shade = new(device, "Rectangle.vert", "StillShadows.frag");
    private readonly Dictionary<MeshRenderer, Watch> _watches = [];
    private RenderTarget? _target;
    private View _view;
    private bool _isValid;
    private long _frame;

    /// <summary>To be drawn into the layer in this frame.</summary>
    public List<MeshRenderer> Settling { get; } = [];

    /// <summary>To be drawn over the layer.</summary>
    public List<MeshRenderer> Moving { get; } = [];

    /// <returns>Whether the layer is worth using in this frame.</returns>
    public bool Sort(List<MeshRenderer> solid, in View view)
    {
        _frame++;
        bool sameView = view == _view;
        _view = view;
        _isValid &= sameView;
        foreach (var renderer in solid)
            Observe(renderer);
        ForgetUnseen();

        Settling.Clear();
        Moving.Clear();
        foreach (var renderer in solid)
        {
            var watch = _watches[renderer];
            bool wasInLayer = watch.InLayer && _isValid;
            watch.IsTrusted = watch.StillFrames >= watch.Patience;
            watch.InLayer = wasInLayer || watch.IsTrusted || (!sameView && !renderer.CastsShadow);
            if (!wasInLayer)
                (watch.InLayer ? Settling : Moving).Add(renderer);
        }
        return Moving.Count < solid.Count;
    }

    /// <summary>Binds the layer for the settling renderers, cleared if it has been spoilt.</summary>
    public void Open(RenderTarget scene)
    {
        _target ??= new RenderTarget(device, scene.Width, scene.Height, withDepth: true);
        _target.Bind();
        if (!_isValid)
            device.Clear(_view.Background.Vector with { W = 0 });
        _isValid = true;
    }

    /// <summary>Starts the scene's picture from the layer, and leaves the scene bound.</summary>
    public void CopyTo(RenderTarget scene)
    {
        _target!.CopyTo(scene);
        var area = shadows.Area.Clipped;
        if (area.IsEmpty)
            return;
        // Only what is nearer than the far end of the shadows is worth shading.
        device.SetDepth(Depth.Test);
        device.Gl.DepthFunc(DepthFunction.Gequal);
        device.BindTexture(_target.Texture);
        device.BindTexture(_target.DepthTexture, 1);
        _shade.Use();
        _shade.Set("depths", 1);
        _shade.Set("clipToWorld", _view.ClipToWorld);
        _shade.Set("depth", _view.DepthAt(shadows.FarthestDistance));
        _shade.Set("area", area.Corners);
        _shade.Set("uvArea", area.Corners);
        shadows.Describe(_shade);
        device.DrawRectangle();
        device.Gl.DepthFunc(DepthFunction.Lequal);
    }

    public void Discard()
    {
        _target?.Dispose();
        (_target, _isValid) = (null, false);
    }

    private void Observe(MeshRenderer renderer)
    {
        int fingerprint = renderer.Fingerprint();
        if (!_watches.TryGetValue(renderer, out var watch))
            _watches[renderer] = watch = new Watch { Fingerprint = fingerprint };
        watch.LastSeen = _frame;

        int stencil = halos.StencilOf(renderer);
        if (stencil != watch.Stencil && watch.InLayer)
            _isValid = false;
        watch.Stencil = stencil;

        if (fingerprint == watch.Fingerprint)
        {
            watch.StillFrames++;
            return;
        }
        (watch.Fingerprint, watch.StillFrames) = (fingerprint, 0);
        if (watch.InLayer)
            Evict(watch, blame: true);
    }

    private void ForgetUnseen()
    {
        foreach (var (renderer, watch) in _watches)
        {
            if (watch.LastSeen == _frame)
                continue;
            if (watch.InLayer)
                Evict(watch, blame: !renderer.IsRunning);
            if (!renderer.IsRunning)
                watch.StillFrames = 0;
            if (renderer.IsDestroyed)
                _watches.Remove(renderer);
        }
    }

    private void Evict(Watch watch, bool blame)
    {
        (_isValid, watch.InLayer) = (false, false);
        if (blame && watch.IsTrusted)
            watch.Patience = Math.Min(watch.Patience * Distrust, MostPatience);
    }

    private sealed class Watch
    {
        public int Fingerprint;
        public int Stencil;
        public int StillFrames;
        public int Patience = FirstPatience;
        public long LastSeen;
        public bool IsTrusted;
        public bool InLayer;
    }
}
