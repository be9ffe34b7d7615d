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
    private View _view;

    public void Begin(in View view)
    {
        _view = view;
        _toldOfView.Clear();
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
            for (int i = 0; i < renderer.Meshes.Count; i++)
                if (renderer.IsSolid(i))
                    Draw(renderer, renderer.Meshes[i], renderer.Materials[i], pass);
        }
        device.Gl.Disable(EnableCap.StencilTest);
    }

    public void DrawSeeThrough(MeshRenderer renderer)
    {
        HideInsidesOfFading(renderer);
        for (int i = 0; i < renderer.Meshes.Count; i++)
            if (!renderer.IsSolid(i))
                Draw(renderer, renderer.Meshes[i], renderer.Materials[i], MeshPass.Blended);
        if (renderer.Overlays.Count > 0)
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
    private void Prepare(MeshRenderer? renderer, Material material, MeshPass pass)
    {
        var colour = Colour.FromVector((renderer?.Tint ?? Colour.White).Vector * material.Colour.Vector);
        var program = _programs.For(material, pass);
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
        if (material.Surface is not null)
            DescribeSurface(program, renderer, material, material.Surface);
    }

    private void DescribeSurface(
        ShaderProgram program,
        MeshRenderer? renderer,
        Material material,
        SurfaceShader surface
    )
    {
        foreach (string name in surface.VectorNames)
            program.Set(name, renderer.VectorFor(material, name));
        int unit = 1;
        foreach (string name in surface.PictureNames)
        {
            device.Textures.Bind(renderer.PictureFor(material, name), unit);
            program.Set(name, unit++);
        }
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
