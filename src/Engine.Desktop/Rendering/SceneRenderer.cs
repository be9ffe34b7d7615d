using System.Diagnostics;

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
    private readonly ShaderProgram _enlarge;

    private readonly Rehearsals _rehearsals;
    private RenderTarget? _scene;
    private RenderTarget? _movingScene;
    private RenderTarget? _drawn;
    private Vector2 _shownSize;
    private Camera? _lastCamera;
    private Camera? _rehearsedCamera;

    /// <param name="openSideContext">Where shaders may be compiled ahead on another thread, a second context for it.</param>
    public SceneRenderer(GraphicsDevice device, RenderQuality quality, Func<SideContext?>? openSideContext = null)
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
        _enlarge = new ShaderProgram(device, "Rectangle.vert", "Finish.frag", "#define ENLARGE");
        var painters = new Rehearser(device, _interface, _quads, _lumps, _meshes);
        _rehearsals = new Rehearsals(painters, openSideContext, quality.ShadowMapSize);
        PlanRehearsals();
    }

    /// <summary>On the thread that draws, before the context goes.</summary>
    public void Dispose() => _rehearsals.Dispose();

    public void Draw(Viewport destination)
    {
        long start = Stopwatch.GetTimestamp();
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
            if (_scene is not null)
            {
                _rehearsals.WarmLater();
                if (Camera.Main is { } camera && camera != _lastCamera && camera != _rehearsedCamera)
                    PlanRehearsal(camera, destination);
                _rehearsals.RehearseSome(_scene, destination);
            }
            destination.Bind(_device.Gl);
            _device.Clear(Vector4.UnitW);
        }
        DrawOverlay();
        World.Current.IsWarmingUp = _scene is not null && _rehearsals.Count > 0;
        if (_scene is not null)
            _rehearsals.NoteFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        _rehearsals.Rest();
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
                _rehearsals.Later(new(inScene, p => p.Interface.Rehearse(picture, masks, solid: false)));
            foreach (var picture in kinds)
                _rehearsals.Later(new(inScene, p => p.Quads.Rehearse(picture)));
        }
        // Backdrops that fill the screen, and paint, which comes in small squares.
        foreach (var picture in kindsOrNone)
            _rehearsals.Later(new(false, p => p.Interface.Rehearse(picture, 0, solid: true)));
        foreach (var picture in (Picture[])[kinds[0], kinds[3]])
            _rehearsals.Later(new(true, p => p.Lumps.Rehearse(picture)));
    }

    /// <summary>
    /// While a new scene is still covered, its materials and every surface of the content are drawn unseen, and then
    /// the scene itself, which uploads its meshes. Their shaders are compiled then, instead of in the middle of play.
    /// </summary>
    private void PlanRehearsal(Camera camera, Viewport destination)
    {
        _rehearsedCamera = camera;
        _rehearsals.BeginScene();
        // What the camera does not see yet would otherwise be uploaded in the middle of play, as it turns.
        _rehearsals.ForScene(new(true, _ => _device.Meshes.UploadAll(), gameOnly: true));
        if (World.Current.Enabled<MeshRenderer>().Last is not null)
        {
            var view = View.Of(camera, destination.Size.X / destination.Size.Y);
            // Toys in plain paint fade away as an activity ends.
            var plain = new Material();
            RehearseForScene(camera, view, KeyOf(plain, pass: null), p => p.Meshes.RehearseFading(plain));
            foreach (var material in RehearsedMaterials())
            {
                bool seeThrough = material.Transparent || material.Additive;
                var pass = seeThrough ? MeshPass.Blended : MeshPass.Solid;
                RehearseForScene(camera, view, KeyOf(material, pass), p => p.Meshes.Rehearse(material, pass));
                if (!seeThrough && material.Surface is null)
                    RehearseForScene(camera, view, KeyOf(material, MeshPass.Unshadowed), p =>
                        p.Meshes.Rehearse(material, MeshPass.Unshadowed)
                    );
                if (_still is not null && !seeThrough && material.Surface?.MayChange != true)
                    RehearseForScene(camera, view, KeyOf(material, MeshPass.Still), p =>
                        p.Meshes.Rehearse(material, MeshPass.Still)
                    );
            }
            foreach (var (material, layer) in LayeredMaterials())
                RehearseForScene(camera, view, (KeyOf(material, MeshPass.Solid), KeyOf(layer, null)), p =>
                    p.Meshes.RehearseLayered(material, layer)
                );
        }
        foreach (var paint in World.Current.Enabled<PaintLayer>())
        {
            var picture = paint.Material.Picture;
            var kind = picture is null ? default : TextureCache.KindOf(picture);
            _rehearsals.ForScene(
                new(true, p => p.Lumps.Rehearse(picture)) { Key = (nameof(PaintLayer), picture is null, kind) }
            );
        }
        // Twice: a new view is drawn as under a moving camera, and the same view again as under a resting one.
        for (int i = 0; i < 2; i++)
            _rehearsals.ForScene(
                new(
                    true,
                    _ =>
                    {
                        if (Camera.Main != camera)
                            return;
                        DrawScene(destination);
                        // Covered by the loading screen, but its finishing shader is compiled.
                        Finish(destination);
                    },
                    gameOnly: true
                )
            );
    }

    private void RehearseForScene(Camera camera, View view, object key, Action<Rehearser> rehearse) =>
        _rehearsals.ForScene(new(true, p =>
            {
                if (!camera.Exists())
                    return;
                p.Meshes.Begin(view);
                rehearse(p);
            }) { Key = key });

    /// <param name="pass">None for a toy that fades.</param>
    private static object KeyOf(Material material, MeshPass? pass) =>
        (
            material.Surface?.Source,
            material.Picture is { } picture ? TextureCache.KindOf(picture) : default((bool, bool, bool)?),
            pass
        );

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

    /// <summary>
    /// The paint of every model that can be painted, though it be put away for now, with each of the overlays that
    /// may be laid over it in its own draw.
    /// </summary>
    private static IEnumerable<(Material, Material)> LayeredMaterials() =>
        World
            .Current.Scenes.AllObjects.SelectMany(member => member.Components.OfType<PaintableSurface>())
            .Where(surface => surface.Model.Exists())
            .SelectMany(surface =>
                surface
                    .Model.GetAllInChildren<MeshRenderer>()
                    .SelectMany(renderer => renderer.Materials)
                    .Where(material => material is { Transparent: false, Additive: false })
                    .SelectMany(material => surface.Overlays.Select(overlay => (material, overlay)))
            )
            .Distinct();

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

    /// <summary>Where a moving camera's frames are drawn past the still layer, smaller than the window.</summary>
    private RenderTarget MovingSceneTargetFor(Viewport destination)
    {
        var (width, height) = (
            (int)MathF.Round(destination.Width * _quality.MovingScale),
            (int)MathF.Round(destination.Height * _quality.MovingScale)
        );
        if (_movingScene?.Width == width && _movingScene.Height == height)
            return _movingScene;
        _movingScene?.Dispose();
        return _movingScene = new RenderTarget(_device, width, height, withDepth: true);
    }

    private void DrawScene(Viewport destination)
    {
        _lastCamera = Camera.Main!;
        var view = View.Of(_lastCamera, destination.Size.X / destination.Size.Y);
        var scene = SceneTargetFor(destination);
        if (_still is not null && _quality.MovingScale < 1 && _still.Moves(view))
            scene = MovingSceneTargetFor(destination);
        _drawn = scene;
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
        _meshes.DrawSolid(moving, MeshPass.Solid, StillLayer.Covered);
        _still?.LayShadows();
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
        _device.BindTexture(_drawn!.Texture);
        var program =
            _drawn.Width < destination.Width ? _enlarge
            : _drawn.Width == destination.Width ? _edgeFilter
            : _shrink;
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
