using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Keeps the colour and depth of everything that rests, so that under a resting camera a frame has only the moving
/// things to draw. Live shadows are laid over it once those are drawn, only where they may fall and the moving things
/// have not covered it. Quiet frames redraw it supersampled, a band at a time. While the camera moves, the layer is of no use from one frame to the next, and
/// everything is drawn straight into the scene, which spares copying the layer and shading it again.
/// </summary>
internal sealed class StillLayer(GraphicsDevice device, MeshPainter painter, LiveShadows shadows, Halos halos)
{
    /// <summary>The bit of the stencil that the moving things set, which keeps the live shadows of the layer off them.</summary>
    public const int Covered = Halos.StencilBits + 1;

    private const int Bands = 20;

    // How many frames the layer and the resting casters' shadows must keep before those shadows are laid into it.
    private const int SteadyFrames = 4;

    private readonly Stillness _stillness = new(halos);
    private readonly ShaderProgram _shade = new(device, "Quad.vert", "StillShadows.frag");
    private readonly ShaderProgram _shrink = new(device, "Rectangle.vert", "Copy.frag");
    private readonly QuadBatch _tiles = new(device);
    private RenderTarget _layer = new(device, 1, 1);
    private RenderTarget _band = new(device, 1, 1);
    private RenderTarget _shaded = new(device, 1, 1);
    private View _view;
    private View _lastView;
    private Area _rough = Area.None;
    private bool _shown;
    private bool _baked;
    private int _steady;
    private int _bakedVersion;

    /// <summary>Whether <paramref name="view"/> differs from the last one drawn, so that the layer is of no use to it.</summary>
    public bool Moves(in View view) => view != _lastView;

    /// <summary>Fills the scene with the resting renderers, and leaves it bound.</summary>
    /// <returns>
    /// The renderers that are left to draw, with <see cref="Covered"/> in the stencil, before
    /// <see cref="LayShadows"/>: all of them while the camera moves.
    /// </returns>
    public List<MeshRenderer> Draw(List<MeshRenderer> solid, in View view, RenderTarget scene)
    {
        var spoilt = _stillness.Sort(solid, view);
        bool moves = Moves(view);
        _lastView = view;
        _shown = !moves;
        if (moves)
        {
            // Painted afresh once the camera has come to rest.
            _view = default;
            scene.Bind();
            device.Clear(view.Background.Premultiplied());
            return solid;
        }
        if (Resize(scene) || view != _view)
            spoilt = Area.Whole;
        _view = view;
        bool repainted = true;
        if (!spoilt.Clipped.IsEmpty)
            Repaint(spoilt.Clipped.OnPixels(_layer.Viewport.Size));
        else if (!_rough.IsEmpty)
            RefineBand();
        else
            repainted = false;
        if (repainted || shadows.RestingVersion != _bakedVersion)
            (_baked, _steady, _bakedVersion) = (false, 0, shadows.RestingVersion);
        else
            _steady++;

        if (_baked)
        {
            _layer.CopyTo(scene, ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, scene.Viewport);
            _shaded.CopyTo(scene, ClearBufferMask.ColorBufferBit, scene.Viewport);
        }
        else
        {
            _layer.CopyTo(scene);
            if (_steady >= SteadyFrames)
                Bake(scene);
        }
        return _stillness.Moving;
    }

    /// <summary>
    /// Darkens the layer where live shadows fall on it, into the bound scene. The moving things are drawn already, so
    /// that none of this is done where they have covered it.
    /// </summary>
    public void LayShadows()
    {
        if (_shown)
            Shade(_baked ? shadows.MovingReach : shadows.Reach);
    }

    /// <summary>
    /// Lays the resting casters' shadows into a copy of the layer's colours, so that in every frame after this only
    /// the moving casters' reach is shaded.
    /// </summary>
    private void Bake(RenderTarget scene)
    {
        shadows.BindRestingMap();
        Shade(shadows.RestingReach);
        shadows.BindMap();
        scene.CopyTo(_shaded, ClearBufferMask.ColorBufferBit, scene.Viewport);
        scene.Bind();
        _baked = true;
    }

    private void Shade(ShadowReach reach)
    {
        // Only what is nearer than the far end of the shadows is worth shading.
        device.SetBlend(Blend.None);
        device.SetDepth(Depth.Test);
        device.Gl.DepthFunc(DepthFunction.Gequal);
        device.Gl.Enable(EnableCap.StencilTest);
        device.Gl.StencilFunc(StencilFunction.Notequal, Covered, Covered);
        device.Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        device.BindTexture(_layer.Texture, 1);
        device.BindTexture(_layer.DepthTexture, 2);
        _shade.Use();
        _shade.Set("still", 1);
        _shade.Set("depths", 2);
        _shade.Set("toClip", Matrix4x4.Identity);
        _shade.Set("pixelToWorld", _view.PixelToWorld(_layer.Viewport.Size));
        shadows.Describe(_shade);
        reach.AddQuads(_tiles, _view);
        _tiles.Flush();
        device.Gl.DepthFunc(DepthFunction.Lequal);
        device.Gl.Disable(EnableCap.StencilTest);
    }

    private bool Resize(RenderTarget scene)
    {
        if (_layer.Viewport.Size == scene.Viewport.Size)
            return false;
        _layer.Dispose();
        _band.Dispose();
        _shaded.Dispose();
        _layer = new RenderTarget(device, scene.Width, scene.Height, withDepth: true);
        _shaded = new RenderTarget(device, scene.Width, scene.Height);
        _band = new RenderTarget(device, scene.Width * 2, (scene.Height / Bands + 1) * 2, withDepth: true);
        return true;
    }

    private void Repaint(Area area)
    {
        Paint(area, area.Of(_layer.Viewport));
        _rough = _rough.Including(area);
    }

    private void RefineBand()
    {
        float bottom = Math.Max(_rough.Min.Y, _rough.Max.Y - _band.Height / 2f / _layer.Height);
        var area = _rough with { Min = _rough.Min with { Y = bottom } };
        _rough = bottom > _rough.Min.Y ? _rough with { Max = _rough.Max with { Y = bottom } } : Area.None;

        var pixels = area.Of(_layer.Viewport);
        var large = _band.Viewport with { Width = pixels.Width * 2, Height = pixels.Height * 2 };
        Paint(area, large);

        pixels.Bind(device.Gl);
        device.SetDepth(Depth.Ignore);
        device.BindTexture(_band.Texture);
        _shrink.Use();
        _shrink.Set("uvArea", new Area(Vector2.Zero, large.Size / _band.Viewport.Size).Corners);
        device.DrawRectangle();
    }

    private void Paint(Area area, Viewport pixels)
    {
        device.ClearOnly(pixels, _view.Background.Vector with { W = 0 });
        painter.Begin(_view.CroppedTo(area));
        painter.DrawSolid(_stillness.Resting, MeshPass.Still);
    }
}
