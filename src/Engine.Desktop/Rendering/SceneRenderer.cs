namespace Engine.Desktop;

/// <summary>Draws the running world as its main camera sees it. docs/rendering.md walks through a frame.</summary>
internal sealed class SceneRenderer
{
    // On a denser screen than this allows, supersampling would only tire a laptop.
    private const int WidestLiveScene = 4096;

    private readonly GraphicsDevice _device;
    private readonly RenderQuality _quality;
    private readonly DrawList _list = new();
    private readonly LiveShadows _shadows;
    private readonly ContactShadows _contacts;
    private readonly Halos _halos;
    private readonly MeshPainter _meshes;
    private readonly QuadPainter _quads;
    private readonly LumpPainter _lumps;
    private readonly InterfaceRenderer _interface;
    private readonly StillLayer? _still;
    private readonly ShaderProgram _shrink;
    private readonly ShaderProgram _edgeFilter;
    private RenderTarget? _scene;
    private Vector2 _shownSize;
    private Camera? _lastCamera;

    // Mesa's software renderer compiles a shader again for a picture that has smaller copies or not, or whose sides are
    // powers of two or not. Pictures that change, such as films, have no smaller copies.
    private readonly Picture[] _pictureKinds = [new(3, 3), new(2, 3), new(3, 2), new(2, 2), Changing(3, 3)];

    public SceneRenderer(GraphicsDevice device, RenderQuality quality)
    {
        (_device, _quality) = (device, quality);
        _shadows = new LiveShadows(device, quality.ShadowMapSize);
        _contacts = new ContactShadows(device);
        _halos = new Halos(device);
        _meshes = new MeshPainter(device, _shadows, _halos);
        _quads = new QuadPainter(device);
        _lumps = new LumpPainter(device);
        _interface = new InterfaceRenderer(device);
        _still = quality.KeepsStillLayer ? new StillLayer(device, _meshes, _shadows, _halos) : null;
        _shrink = new ShaderProgram(device, "Rectangle.vert", "Finish.frag");
        _edgeFilter = new ShaderProgram(device, "Rectangle.vert", "Finish.frag", "#define EDGE_FILTER");
    }

    public void Draw(Viewport destination)
    {
        _device.Textures.BeginFrame();
        _shownSize = destination.Size;
        _interface.FitTo(destination);
        if (Camera.Main is not null && !Canvas.HidesScene)
        {
            DrawScene(destination);
            Finish(destination);
        }
        else
        {
            // Not before the first scene, though: that one is wanted as soon as it can be had.
            if (_scene is not null && Camera.Main is { } camera && camera != _lastCamera)
                Rehearse(destination);
            destination.Bind(_device.Gl);
            _device.Clear(Vector4.UnitW);
        }
        DrawOverlay();
    }

    /// <summary>
    /// While a new scene is still covered, draws it unseen, along with every surface and kind of picture that a mesh,
    /// an element, a sprite or a lump of paint may show. Their meshes are uploaded and their shaders compiled now,
    /// instead of in the middle of play.
    /// </summary>
    private void Rehearse(Viewport destination)
    {
        DrawScene(destination);
        if (_list.Solid is not [var standIn, ..])
            return;
        _meshes.Rehearse(new Material(), MeshPass.Blended, standIn);
        foreach (var material in SurfacedMaterials())
        {
            bool seeThrough = material.Transparent || material.Additive;
            _meshes.Rehearse(material, seeThrough ? MeshPass.Blended : MeshPass.Solid, standIn);
            if (_still is not null && !seeThrough && !material.Surface!.MayChange)
                _meshes.Rehearse(material, MeshPass.Still, standIn);
        }

        // As the see-through things are drawn in the scene.
        _scene!.Bind();
        _device.SetBlend(Blend.Over);
        _device.SetDepth(Depth.Test);
        // Paint comes in small squares.
        List<Picture?> paints = [_pictureKinds[0], _pictureKinds[3]];
        foreach (var paint in World.Current.Enabled<PaintLayer>())
            paints.Add(paint.Material.Picture);
        _lumps.Rehearse(paints);
        _quads.Rehearse(_pictureKinds);
        _interface.Rehearse(_pictureKinds, withSolid: false);
        // As what lies flat on the screen is drawn.
        destination.Bind(_device.Gl);
        _device.SetDepth(Depth.Ignore);
        _quads.Rehearse(_pictureKinds);
        _interface.Rehearse(_pictureKinds, withSolid: true);
    }

    /// <summary>
    /// Those loaded, and those of the whole content that need no picture, which are small. An activity that comes
    /// beside a scene has no loading screen to compile its surfaces behind.
    /// </summary>
    private static IEnumerable<Material> SurfacedMaterials()
    {
        var data = World.Current.Assets.Data;
        var all = data.Loaded.OfType<Material>().ToHashSet();
        foreach (string key in data.BundledKeysOf(nameof(Material), nameof(Material.Picture)))
        {
            try
            {
                all.Add(data.Get<Material>(key));
            }
            catch (AssetException)
            {
                // It is reported when something uses it.
            }
        }
        return all.Where(material => material.Surface is not null);
    }

    private static Picture Changing(int width, int height)
    {
        var picture = new Picture(width, height);
        picture.MarkChanged();
        return picture;
    }

    private RenderTarget SceneTargetFor(Viewport destination)
    {
        int largest = _quality.IsLive ? Math.Min(WidestLiveScene, _device.LargestTexture) : _device.LargestTexture;
        int factor = Math.Clamp(largest / Math.Max(destination.Width, destination.Height), 1, _quality.Supersampling);
        var (width, height) = (destination.Width * factor, destination.Height * factor);
        if (_scene?.Width == width && _scene.Height == height)
            return _scene;
        _scene?.Dispose();
        return _scene = new RenderTarget(_device, width, height, withDepth: true);
    }

    private void DrawScene(Viewport destination)
    {
        _lastCamera = Camera.Main!;
        var view = View.Of(_lastCamera, destination.Size.X / destination.Size.Y);
        var scene = SceneTargetFor(destination);
        _list.Collect(view);
        _shadows.Draw(view, _list.Floor);
        _halos.Prepare(view);
        if (_still is null)
        {
            scene.Bind();
            _device.Clear(view.Background.Premultiplied());
        }
        var moving = _still?.Draw(_list.Solid, view, scene) ?? _list.Solid;
        _meshes.Begin(view);
        _meshes.DrawSolid(moving, MeshPass.Solid);
        _contacts.Draw(scene, view, _list.Floor);
        _halos.Draw();
        DrawSeeThrough(view);
    }

    private void DrawSeeThrough(in View view)
    {
        _device.SetBlend(Blend.Over);
        _device.SetDepth(Depth.Test);
        foreach (var renderer in _list.SeeThrough)
        {
            switch (renderer)
            {
                case MeshRenderer meshes:
                    _meshes.DrawSeeThrough(meshes);
                    break;
                case SpriteRenderer sprite:
                    _quads.Draw(sprite, view, _shownSize);
                    break;
                case ParticleSystem particles:
                    _quads.Draw(particles, view);
                    break;
                case PaintLayer paint:
                    _lumps.Draw(paint, view);
                    break;
                case Canvas canvas:
                    _interface.Draw(canvas, view.WorldToClip);
                    break;
            }
        }
    }

    private void Finish(Viewport destination)
    {
        destination.Bind(_device.Gl);
        _device.SetBlend(Blend.None);
        _device.SetDepth(Depth.Ignore);
        _device.BindTexture(_scene!.Texture);
        var program = _scene.Width == destination.Width ? _edgeFilter : _shrink;
        program.Use();
        program.Set("pixel", Vector2.One / destination.Size);
        program.Set("vignette", _quality.Vignette ? 1f : 0f);
        _device.DrawRectangle();
    }

    /// <summary>What lies flat on the screen, drawn straight into the destination so that it stays sharp.</summary>
    private void DrawOverlay()
    {
        _device.SetBlend(Blend.Over);
        _device.SetDepth(Depth.Ignore);
        _interface.DrawOverlays();
        foreach (var particles in World.Current.Enabled<ParticleSystem>())
            if (particles is { OnScreen: true, Particles.IsEmpty: false })
                _quads.DrawOnScreen(particles);
    }
}
