using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Draws mesh renderers with the toy shader.</summary>
/// <param name="halos">None where nothing is highlighted, since nothing is seen.</param>
internal sealed class MeshPainter(GraphicsDevice device, LiveShadows shadows, Halos? halos)
{
    private const int MostProbes = 8;

    private static readonly Mesh s_nothing = new([default], [0, 0, 0], "");

    private readonly ToyPrograms _programs = new(device);
    private readonly HashSet<ShaderProgram> _toldOfView = [];
    private readonly HashSet<MeshRenderer> _layered = [];

    // For each mesh, the program that lays the overlay over it, or none if it does not reach it.
    private readonly List<ShaderProgram?> _programsOfMeshes = [];
    private readonly Dictionary<string, string> _layerNames = [];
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
    /// Draws a wholly solid renderer with the one overlay that shows laid over each mesh that it reaches, in the same
    /// draw, instead of shading those pixels once more among the see-through things.
    /// </summary>
    /// <returns>Whether it did; if not, nothing has been drawn.</returns>
    private bool DrawLayered(MeshRenderer renderer)
    {
        Material? layer = null;
        foreach (var overlay in renderer.Overlays)
        {
            if (renderer.Tint.A * overlay.Colour.A <= 0)
                continue;
            if (layer is not null || overlay.Picture is not null)
                return false;
            layer = overlay;
        }
        if (layer is null)
            return false;
        _programsOfMeshes.Clear();
        for (int i = 0; i < renderer.Meshes.Count; i++)
        {
            var material = renderer.Materials[i];
            if (!renderer.IsSolid(i))
                return false;
            if (!renderer.Reaches(layer, i))
                _programsOfMeshes.Add(null);
            else if (
                layer.Unlit == material.Unlit
                && layer.Inflate == material.Inflate
                && _programs.For(material, layer) is { } program
            )
                _programsOfMeshes.Add(program);
            else
                return false;
        }

        var tinted = Colour.FromVector(renderer.Tint.Vector * layer.Colour.Vector);
        for (int i = 0; i < renderer.Meshes.Count; i++)
        {
            var material = renderer.Materials[i];
            if (_programsOfMeshes[i] is not { } program)
            {
                Draw(renderer, renderer.Meshes[i], material, MeshPass.Solid);
                continue;
            }
            int unit = Prepare(renderer, material, program);
            var paint = Colour.FromVector(renderer.Tint.Vector * material.Colour.Vector).Linear();
            program.Set("layerColour", new Vector4(tinted.Linear(), tinted.A));
            program.Set("layerPaint", new Vector4(Ratio(tinted.Linear(), paint), 0));
            program.Set("layerCovering", layer.Additive ? 0f : 1f);
            if (layer.Surface is not null)
                DescribeSurface(program, renderer, layer, layer.Surface, unit, inLayer: true);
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

    /// <summary>Where the toy shader looks for the live shadow of a box's surfaces, a little off them.</summary>
    private static Bounds Reached(in Bounds box) => box with { Extents = box.Extents + new Vector3(0.1f) };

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

    /// <summary>As <see cref="Rehearse"/>, for solid paint with an overlay laid over it in the same draw.</summary>
    public void RehearseLayered(Material material, Material layer)
    {
        if (_programs.For(material, layer) is not { } program)
            return;
        SetStateFor(MeshPass.Solid);
        int unit = Prepare(null, material, program);
        if (layer.Surface is not null)
            DescribeSurface(program, null, layer, layer.Surface, unit, inLayer: true);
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
        // Plain paint only, so that a program more is compiled for each kind of picture and not for each surface.
        if (pass == MeshPass.Solid && material.Surface is null && !shadows.MayFallIn(Reached(renderer.Bounds)))
            pass = MeshPass.Unshadowed;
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

    /// <param name="inLayer">Whether it is the layer of a program that lays it over paint.</param>
    /// <returns>The first texture unit left free.</returns>
    private int DescribeSurface(
        ShaderProgram program,
        MeshRenderer? renderer,
        Material material,
        SurfaceShader surface,
        int unit,
        bool inLayer = false
    )
    {
        foreach (string name in surface.VectorNames)
            program.Set(NameIn(name, inLayer), renderer.VectorFor(material, name));
        foreach (string name in surface.PictureNames)
        {
            device.Textures.Bind(renderer.PictureFor(material, name), unit);
            program.Set(NameIn(name, inLayer), unit++);
        }
        return unit;
    }

    private string NameIn(string name, bool inLayer)
    {
        if (!inLayer)
            return name;
        if (!_layerNames.TryGetValue(name, out string? named))
            _layerNames[name] = named = ToyPrograms.LayerName(name);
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
