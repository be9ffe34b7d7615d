using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Draws mesh renderers with the toy shader.</summary>
/// <param name="halos">None where nothing is highlighted, since nothing is seen.</param>
internal sealed class MeshPainter(GraphicsDevice device, LiveShadows shadows, Halos? halos)
{
    private const int MostProbes = 8;

    private static readonly Mesh s_nothing = new([default], [0, 0, 0], "");
    private static readonly string[] s_layerColours = ["layerColour0", "layerColour1"];
    private static readonly string[] s_layerPaints = ["layerPaint0", "layerPaint1"];
    private static readonly string[] s_layerCoverings = ["layerCovering0", "layerCovering1"];

    private readonly ToyPrograms _programs = new(device);
    private readonly HashSet<ShaderProgram> _toldOfView = [];
    private readonly HashSet<MeshRenderer> _layered = [];
    private readonly Material[] _layers = new Material[ToyPrograms.MostLayers];
    private readonly Material[] _reaching = new Material[ToyPrograms.MostLayers];
    private readonly List<ShaderProgram?> _programsOfMeshes = [];
    private readonly Dictionary<(string, int), string> _layerNames = [];
    private View _view;

    public void Begin(in View view)
    {
        _view = view;
        _toldOfView.Clear();
        _layered.Clear();
    }

    /// <summary>Draws their solid meshes, and notes in the stencil which highlighter each pixel belongs to.</summary>
    /// <param name="marks">Further bits for the stencil, above those of the highlighters.</param>
    public void DrawSolid(List<MeshRenderer> renderers, MeshPass pass, int marks = 0)
    {
        SetStateFor(pass);
        var frustum = new Frustum(_view.WorldToClip);
        foreach (var renderer in renderers)
        {
            if (!frustum.Touches(renderer.Bounds))
                continue;
            device.Gl.StencilFunc(StencilFunction.Always, (halos?.StencilOf(renderer) ?? 0) | marks, 0xFF);
            if (pass == MeshPass.Solid && renderer.Overlays.Count > 0 && DrawLayered(renderer))
                continue;
            for (int i = 0; i < renderer.Meshes.Count; i++)
                if (renderer.IsSolid(i))
                    Draw(renderer, renderer.Meshes[i], renderer.Materials[i], pass);
        }
        device.Gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>
    /// Draws a wholly solid renderer with the overlays that show laid over each mesh that they reach, in one draw,
    /// instead of shading those pixels once more for each overlay among the see-through things.
    /// </summary>
    /// <returns>Whether it did; if not, nothing has been drawn.</returns>
    private bool DrawLayered(MeshRenderer renderer)
    {
        int showing = 0;
        foreach (var overlay in renderer.Overlays)
        {
            if (renderer.Tint.A * overlay.Colour.A <= 0)
                continue;
            if (showing == _layers.Length || overlay.Picture is not null)
                return false;
            _layers[showing++] = overlay;
        }
        _programsOfMeshes.Clear();
        for (int i = 0; i < renderer.Meshes.Count; i++)
        {
            var material = renderer.Materials[i];
            if (!renderer.IsSolid(i))
                return false;
            int count = LayersOver(renderer, i, showing);
            if (count == 0)
            {
                _programsOfMeshes.Add(null);
                continue;
            }
            for (int layer = 0; layer < count; layer++)
                if (_reaching[layer].Unlit != material.Unlit || _reaching[layer].Inflate != material.Inflate)
                    return false;
            if (_programs.For(material, _reaching.AsSpan(0, count)) is not { } program)
                return false;
            _programsOfMeshes.Add(program);
        }

        for (int i = 0; i < renderer.Meshes.Count; i++)
        {
            var material = renderer.Materials[i];
            if (_programsOfMeshes[i] is not { } program)
            {
                Draw(renderer, renderer.Meshes[i], material, MeshPass.Solid);
                continue;
            }
            int count = LayersOver(renderer, i, showing);
            int unit = Prepare(renderer, material, program);
            for (int layer = 0; layer < count; layer++)
            {
                var overlay = _reaching[layer];
                var tinted = Colour.FromVector(renderer.Tint.Vector * overlay.Colour.Vector);
                var paint = Colour.FromVector(renderer.Tint.Vector * material.Colour.Vector).Linear();
                var linear = tinted.Linear();
                program.Set(s_layerColours[layer], new Vector4(linear, tinted.A));
                program.Set(s_layerPaints[layer], new Vector4(Ratio(linear, paint), 0));
                program.Set(s_layerCoverings[layer], overlay.Additive ? 0f : 1f);
                if (overlay.Surface is not null)
                    unit = DescribeSurface(program, renderer, overlay, overlay.Surface, unit, layer);
            }
            device.Meshes.Draw(
                renderer.Meshes[i],
                renderer.Transform.LocalToWorld,
                _view.WorldToClip,
                material.DoubleSided
            );
        }
        _layered.Add(renderer);
        return true;
    }

    /// <summary>Puts into <see cref="_reaching"/> the first <paramref name="showing"/> layers that reach the mesh.</summary>
    private int LayersOver(MeshRenderer renderer, int mesh, int showing)
    {
        int count = 0;
        for (int layer = 0; layer < showing; layer++)
            if (renderer.Reaches(_layers[layer], mesh))
                _reaching[count++] = _layers[layer];
        return count;
    }

    private static Vector3 Ratio(Vector3 of, Vector3 to) =>
        new(to.X > 0 ? of.X / to.X : 0, to.Y > 0 ? of.Y / to.Y : 0, to.Z > 0 ? of.Z / to.Z : 0);

    public void DrawSeeThrough(MeshRenderer renderer)
    {
        HideInsidesOfFading(renderer);
        for (int i = 0; i < renderer.Meshes.Count; i++)
            if (!renderer.IsSolid(i))
                Draw(renderer, renderer.Meshes[i], renderer.Materials[i], MeshPass.Blended);
        if (renderer.Overlays.Count > 0 && !_layered.Contains(renderer))
            DrawOverlays(renderer);
    }

    private void DrawOverlays(MeshRenderer renderer)
    {
        // The still layer is drawn in pieces, so its depths differ from these by a hair.
        device.Gl.Enable(EnableCap.PolygonOffsetFill);
        device.Gl.PolygonOffset(-1, -8);
        foreach (var overlay in renderer.Overlays)
        {
            var meshes = renderer.MeshesUnder(overlay);
            for (int i = 0; i < meshes.Count; i++)
                if (meshes[i].Indices.Length > 0)
                    Draw(renderer, meshes[i], overlay, MeshPass.Blended);
        }
        device.Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>
    /// Draws an empty triangle just as a mesh with that material would be drawn, since drivers finish compiling a
    /// shader only then.
    /// </summary>
    public void Rehearse(Material material, MeshPass pass)
    {
        SetStateFor(pass);
        Prepare(null, material, pass);
        device.Meshes.Draw(s_nothing, Matrix4x4.Identity, _view.WorldToClip, bothSides: true);
        device.Gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>As <see cref="Rehearse"/>, for solid paint with overlays laid over it in the same draw.</summary>
    public void RehearseLayered(Material material, Material[] layers)
    {
        if (_programs.For(material, layers) is not { } program)
            return;
        SetStateFor(MeshPass.Solid);
        int unit = Prepare(null, material, program);
        for (int layer = 0; layer < layers.Length; layer++)
            if (layers[layer].Surface is { } surface)
                unit = DescribeSurface(program, null, layers[layer], surface, unit, layer);
        device.Meshes.Draw(s_nothing, Matrix4x4.Identity, _view.WorldToClip, bothSides: true);
        device.Gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>As <see cref="Rehearse"/>, for a solid toy that fades, whose depth goes in first.</summary>
    public void RehearseFading(Material material)
    {
        SetStateFor(MeshPass.Blended);
        device.Gl.ColorMask(false, false, false, false);
        device.SetDepth(Depth.TestAndWrite);
        Prepare(null, material, MeshPass.Blended);
        device.Meshes.Draw(s_nothing, Matrix4x4.Identity, _view.WorldToClip, bothSides: true);
        device.Gl.ColorMask(true, true, true, true);
        Rehearse(material, MeshPass.Blended);
    }

    private void SetStateFor(MeshPass pass)
    {
        bool solid = pass != MeshPass.Blended;
        device.SetBlend(solid ? Blend.None : Blend.Over);
        device.SetDepth(solid ? Depth.TestAndWrite : Depth.Test);
        device.Switch(EnableCap.StencilTest, solid);
        device.Gl.StencilFunc(StencilFunction.Always, 0, 0xFF);
        device.Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
    }

    /// <summary>A fading toy would show the parts that are sunk into one another, unless its depth goes in first.</summary>
    private void HideInsidesOfFading(MeshRenderer renderer)
    {
        for (int i = 0; i < renderer.Meshes.Count; i++)
        {
            if (renderer.IsSolid(i) || renderer.Materials[i] is not { Transparent: false, Additive: false } fading)
                continue;
            device.Gl.ColorMask(false, false, false, false);
            device.SetDepth(Depth.TestAndWrite);
            Draw(renderer, renderer.Meshes[i], fading, MeshPass.Blended);
            device.Gl.ColorMask(true, true, true, true);
            device.SetDepth(Depth.Test);
        }
    }

    private void Draw(MeshRenderer renderer, Mesh mesh, Material material, MeshPass pass)
    {
        if (renderer.Tint.A * material.Colour.A <= 0)
            return;
        Prepare(renderer, material, pass);
        device.Meshes.Draw(mesh, renderer.Transform.LocalToWorld, _view.WorldToClip, material.DoubleSided);
    }

    /// <param name="renderer">None for a rehearsal, which draws nothing anywhere.</param>
    private void Prepare(MeshRenderer? renderer, Material material, MeshPass pass) =>
        Prepare(renderer, material, _programs.For(material, pass));

    /// <returns>The first texture unit left free.</returns>
    private int Prepare(MeshRenderer? renderer, Material material, ShaderProgram program)
    {
        var colour = Colour.FromVector((renderer?.Tint ?? Colour.White).Vector * material.Colour.Vector);
        program.Use();
        if (_toldOfView.Add(program))
            DescribeView(program);

        program.Set("toWorld", renderer?.Transform.LocalToWorld ?? Matrix4x4.Identity);
        program.Set("normalToWorld", Matrix4x4.Transpose(renderer?.Transform.WorldToLocal ?? Matrix4x4.Identity));
        program.Set("colour", new Vector4(colour.Linear(), colour.A));
        program.Set("inflate", material.Inflate);
        program.Set("unlit", material.Unlit ? 1f : 0f);
        program.Set("covering", material.Additive ? 0f : 1f);
        if (material.Picture is not null)
            device.Textures.Bind(material.Picture);
        return material.Surface is null ? 1 : DescribeSurface(program, renderer, material, material.Surface, 1);
    }

    /// <param name="layer">Which layer it is in a program that lays surfaces over paint; none for the paint.</param>
    /// <returns>The first texture unit left free.</returns>
    private int DescribeSurface(
        ShaderProgram program,
        MeshRenderer? renderer,
        Material material,
        SurfaceShader surface,
        int unit,
        int? layer = null
    )
    {
        foreach (string name in surface.VectorNames)
            program.Set(NameIn(name, layer), renderer.VectorFor(material, name));
        foreach (string name in surface.PictureNames)
        {
            device.Textures.Bind(renderer.PictureFor(material, name), unit);
            program.Set(NameIn(name, layer), unit++);
        }
        return unit;
    }

    private string NameIn(string name, int? layer)
    {
        if (layer is not { } i)
            return name;
        if (!_layerNames.TryGetValue((name, i), out string? named))
            _layerNames[(name, i)] = named = ToyPrograms.LayerName(name, i);
        return named;
    }

    private void DescribeView(ShaderProgram program)
    {
        program.Set("worldToClip", _view.WorldToClip);
        program.Set("eye", _view.Eye);
        program.Set("toSun", _view.ToSun);
        program.Set("sunColour", _view.Sun);
        program.Set("skyColour", _view.Sky);
        program.Set("groundColour", _view.Ground);
        // Wrapped while a float still tells one frame from the next.
        program.Set("time", (float)(Time.Now % 3600));
        shadows.Describe(program);

        int count = Math.Min(_view.Probes.Length, MostProbes);
        Span<Vector4> places = stackalloc Vector4[count];
        Span<Vector4> colours = stackalloc Vector4[count];
        for (int i = 0; i < count; i++)
        {
            var (position, radius, colour) = _view.Probes[i];
            (places[i], colours[i]) = (new Vector4(position, 1 / radius), new Vector4(colour.Linear(), 0));
        }
        program.Set("probeCount", count);
        program.Set("probePlaces", places);
        program.Set("probeColours", colours);
    }
}
