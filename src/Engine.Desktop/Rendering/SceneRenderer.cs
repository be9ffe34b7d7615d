using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Draws the running world as its main camera sees it. docs/rendering.md walks through a frame.</summary>
internal sealed class SceneRenderer
{
    // On a denser screen than this allows, supersampling would only tire a laptop.
    private const int WidestLiveScene = 4096;

    // A frame of the loading screen can spare this for rehearsing, and the animation on it still runs smoothly.
    private const double SpareMilliseconds = 25;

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

    // Shaders that later scenes may need, compiled a few at a time while the screen is covered, and those of the scene
    // that is about to be shown.
    private readonly Queue<(bool InScene, Action Draw)> _unrehearsed = new();
    private readonly Queue<(bool InScene, Action Draw)> _sceneUnrehearsed = new();
    private RenderTarget? _scene;
    private Vector2 _shownSize;
    private Camera? _lastCamera;
    private Camera? _rehearsedCamera;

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
        PlanRehearsals();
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
            if (_scene is not null && Camera.Main is { } camera && camera != _lastCamera && camera != _rehearsedCamera)
                PlanRehearsal(camera, destination);
            if (_scene is not null)
                RehearseSome(destination);
            destination.Bind(_device.Gl);
            _device.Clear(Vector4.UnitW);
        }
        DrawOverlay();
        World.Current.IsWarmingUp = _scene is not null && _unrehearsed.Count + _sceneUnrehearsed.Count > 0;
    }

    /// <summary>
    /// Mesa's software renderer compiles a shader again for each blending, depth test and target, and for a picture
    /// that has smaller copies or not, or whose sides are powers of two or not. Behind the loading screen a tiny
    /// picture of each kind is drawn with every shader that the interface, sprites, particles and paint may use.
    /// </summary>
    private void PlanRehearsals()
    {
        // Pictures that change, such as films, have no smaller copies.
        Picture[] kinds = [new(3, 3), new(2, 3), new(3, 2), new(2, 2), Changing(3, 3)];
        Picture?[] kindsOrNone = [null, .. kinds];
        foreach (bool inScene in (bool[])[false, true])
        {
            foreach (int masks in Enumerable.Range(0, InterfaceRenderer.RehearsedMasks))
            foreach (var picture in kindsOrNone)
                _unrehearsed.Enqueue((inScene, () => _interface.Rehearse(picture, masks, solid: false)));
            foreach (var picture in kinds)
                _unrehearsed.Enqueue((inScene, () => _quads.Rehearse(picture)));
        }
        // Backdrops that fill the screen, and paint, which comes in small squares.
        foreach (var picture in kindsOrNone)
            _unrehearsed.Enqueue((false, () => _interface.Rehearse(picture, 0, solid: true)));
        foreach (var picture in (Picture[])[kinds[0], kinds[3]])
            _unrehearsed.Enqueue((true, () => _lumps.Rehearse(picture)));
    }

    /// <summary>
    /// While a new scene is still covered, its materials and every surface of the content are drawn unseen, and then
    /// the scene itself, which uploads its meshes. Their shaders are compiled then, instead of in the middle of play.
    /// </summary>
    private void PlanRehearsal(Camera camera, Viewport destination)
    {
        _rehearsedCamera = camera;
        _sceneUnrehearsed.Clear();
        if (World.Current.Enabled<MeshRenderer>().Last is { } standIn)
        {
            // Toys in plain paint fade away as an activity ends.
            RehearseLater(camera, standIn, () => _meshes.RehearseFading(new Material(), standIn));
            foreach (var material in RehearsedMaterials())
            {
                bool seeThrough = material.Transparent || material.Additive;
                var pass = seeThrough ? MeshPass.Blended : MeshPass.Solid;
                RehearseLater(camera, standIn, () => _meshes.Rehearse(material, pass, standIn));
                if (_still is not null && !seeThrough && material.Surface?.MayChange != true)
                    RehearseLater(camera, standIn, () => _meshes.Rehearse(material, MeshPass.Still, standIn));
            }
        }
        foreach (var paint in World.Current.Enabled<PaintLayer>())
        {
            var picture = paint.Material.Picture;
            _sceneUnrehearsed.Enqueue((true, () => _lumps.Rehearse(picture)));
        }
        // Twice: a new view is drawn as under a moving camera, and the same view again as under a resting one.
        for (int i = 0; i < 2; i++)
            _sceneUnrehearsed.Enqueue((true, () =>
                {
                    if (Camera.Main == camera)
                        DrawScene(destination);
                }));
    }

    private void RehearseLater(Camera camera, MeshRenderer standIn, Action rehearse) =>
        _sceneUnrehearsed.Enqueue((true, () =>
            {
                if (!camera.Exists() || !standIn.Exists())
                    return;
                _meshes.Begin(View.Of(camera, _shownSize.X / _shownSize.Y));
                rehearse();
            }));

    /// <summary>
    /// Rehearses, in the scene's target or the destination as each thing is really drawn, for as long as a frame of
    /// the loading screen can spare. The new scene comes first.
    /// </summary>
    private void RehearseSome(Viewport destination)
    {
        long start = Stopwatch.GetTimestamp();
        while (
            Stopwatch.GetElapsedTime(start).TotalMilliseconds < SpareMilliseconds
            && (_sceneUnrehearsed.TryDequeue(out var step) || _unrehearsed.TryDequeue(out step))
        )
        {
            if (step.InScene)
                _scene!.Bind();
            else
                destination.Bind(_device.Gl);
            _device.SetBlend(Blend.Over);
            _device.SetDepth(step.InScene ? Depth.Test : Depth.Ignore);
            step.Draw();
        }
    }

    /// <summary>
    /// Plain paint, the materials loaded, and those of the whole content that need no picture, which are small. An
    /// activity that comes beside a scene has no loading screen to compile its surfaces behind.
    /// </summary>
    private static IEnumerable<Material> RehearsedMaterials()
    {
        var data = World.Current.Assets.Data;
        var all = data.Loaded.OfType<Material>().Prepend(new Material()).ToHashSet();
        foreach (string key in data.BundledKeysOf(nameof(Material), nameof(Material.Picture)))
        {
            try
            {
                all.Add(data.Get<Material>(key));
            }
            catch (AssetException damage)
            {
                // Said now, since what is left of it stays loaded and says nothing when it is used.
                Log.Error($"[Renderer] {damage.Message}");
            }
        }
        return all;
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
