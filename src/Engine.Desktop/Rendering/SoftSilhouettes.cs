/*
 * Draw adds a renderer's shadow meshes to whichever target the caller has bound, so Target must be
 * bound and filled before Blur reads it. Blur then works on patches of Target in two passes,
 * sideways into _halfBlurred and upright back again, and leaves Target bound.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Draws the outlines of renderers and blurs them: depth times coverage in red, coverage in green.</summary>
internal sealed class SoftSilhouettes(GraphicsDevice device, int width, int height, int reach, bool withDepth)
{
    private readonly ShaderProgram _silhouette = new(device, "Silhouette.vert", "Silhouette.frag");
    /// <summary>
    /// Whole division, so a reach of 8 or 9 gives 4 pairs.
    /// </summary>
    private readonly ShaderProgram _blur = new(device, "Rectangle.vert", "Blur.frag", $"#define PAIRS {reach / 2}");
    /// <summary>
    /// Needs no depth buffer, as only the blur's rectangles are drawn here, with depth ignored.
    /// </summary>
    private readonly RenderTarget _halfBlurred = new(device, width, height, false, FormatFor(withDepth));

    public RenderTarget Target { get; } = new(device, width, height, withDepth, FormatFor(withDepth));

    /// <summary>Draws into the bound target.</summary>
    public void Draw(MeshRenderer renderer, in Matrix4x4 worldToClip)
    {
        _silhouette.Use();
        _silhouette.Set("toClip", renderer.Transform.LocalToWorld * worldToClip);
        for (int i = 0; i < renderer.ShadowMeshes.Count; i++)
            device.Meshes.Draw(renderer.ShadowMeshes[i], renderer.Transform.LocalToWorld, worldToClip);
    }

    /// <summary>Blurs each area by itself. At a stride of one pixel the blur goes its full reach.</summary>
    public void Blur(ReadOnlySpan<(Area Area, float Stride)> patches)
    {
        device.SetDepth(Depth.Ignore);
        _blur.Use();
        // A pass cannot read the texture it draws into, hence the second target.
        BlurAlong(Vector2.UnitX, Target, _halfBlurred, patches);
        BlurAlong(Vector2.UnitY, _halfBlurred, Target, patches);
    }

    private static InternalFormat FormatFor(bool withDepth) => withDepth ? InternalFormat.RG16 : InternalFormat.RG8;

    private void BlurAlong(Vector2 axis, RenderTarget from, RenderTarget to, ReadOnlySpan<(Area, float)> patches)
    {
        var pixel = Vector2.One / to.Viewport.Size;
        to.Bind();
        device.BindTexture(from.Texture);
        foreach (var (area, stride) in patches)
        {
            _blur.Set("area", area.Corners);
            _blur.Set("uvArea", area.Corners);
            // Half a pixel inside the edge lie the outermost pixels' centres: 0.005 in at 100
            // pixels wide.
            _blur.Set("limits", area.Grown(-pixel / 2).Corners);
            // The axis zeroes the other direction: stride 2 at 200 pixels wide gives (0.01, 0).
            _blur.Set("stride", axis * pixel * stride);
            device.DrawRectangle();
        }
    }
}
