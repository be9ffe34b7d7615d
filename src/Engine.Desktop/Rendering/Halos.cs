using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Draws the highlighters. Each has a cell of a sheet for its small blurred silhouette, which is redrawn only when
/// it has moved, and marks its own pixels in the stencil so that the halo stays outside them.
/// </summary>
internal sealed class Halos(GraphicsDevice device)
{
    /// <summary>The bits of the stencil that tell the highlighters apart; the others are free for other marks.</summary>
    public const int StencilBits = 0x7F;

    private const int Columns = 4;
    private const int Shrink = 4;
    private const int BlurReach = 8;

    // The halo hangs this far before its object, so that the floor at its foot does not cut it off.
    private const float Standoff = 0.7f;

    private static readonly Vector2 CellSize = Screen.Size / Shrink;

    private readonly SoftSilhouettes _sheet = new(
        device,
        (int)CellSize.X * Columns,
        (int)CellSize.Y * Columns,
        BlurReach,
        withDepth: false
    );
    private readonly ShaderProgram _halo = new(device, "Rectangle.vert", "Halo.frag");
    private readonly ShaderProgram _wash = new(device, "Rectangle.vert", "Flat.frag");
    private readonly Cell[] _cells = new Cell[Columns * Columns];
    private readonly List<(Area, float)> _redrawn = [];

    /// <summary>The value that the renderer's pixels must have in the stencil.</summary>
    public int StencilOf(MeshRenderer renderer) => renderer.Highlighter is { } owner ? IndexOf(owner) + 1 : 0;

    public void Prepare(in View view)
    {
        foreach (ref var cell in _cells.AsSpan())
            if (cell.Owner is { IsRunning: false })
                cell = default;
        foreach (var highlighter in World.Current.Enabled<Highlighter>())
            if (IndexOf(highlighter) < 0 && IndexOf(null) is >= 0 and int free)
                _cells[free].Owner = highlighter;

        _redrawn.Clear();
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i].Owner is { } owner && Measure(ref _cells[i], owner, view))
                DrawSilhouette(i, owner, view);
        if (_redrawn.Count > 0)
            _sheet.Blur(CollectionsMarshal.AsSpan(_redrawn));
    }

    public void Draw()
    {
        device.SetBlend(Blend.Over);
        device.SetDepth(Depth.Test);
        device.BindTexture(_sheet.Target.Texture);
        device.Gl.Enable(EnableCap.StencilTest);
        device.Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        for (int i = 0; i < _cells.Length; i++)
        {
            if (_cells[i] is not { Owner: { } owner, Area.IsEmpty: false })
                continue;
            if (Glows(owner))
                Draw(i, _halo, owner.OuterGlowColour.Vector, StencilFunction.Notequal);
            if (owner.Overlay)
                Draw(i, _wash, owner.OverlayColour.Premultiplied(), StencilFunction.Equal);
        }
        device.Gl.Disable(EnableCap.StencilTest);
    }

    private static Area FrameOf(int index)
    {
        var corner = new Vector2(index % Columns, index / Columns);
        return new Area(corner / Columns, (corner + Vector2.One) / Columns);
    }

    // A wash needs only the stencil, so a highlighter that does not glow has no silhouette to keep.
    private static bool Glows(Highlighter owner) => owner.OuterGlowColour.A > 0.004f;

    /// <returns>Whether its silhouette has to be drawn again.</returns>
    private static bool Measure(ref Cell cell, Highlighter owner, in View view)
    {
        var frustum = new Frustum(view.WorldToClip);
        int fingerprint = HashCode.Combine(view.WorldToClip, owner.OuterGlowWidth, Glows(owner));
        float nearest = float.MaxValue;
        var area = Area.None;
        for (int i = 0; i < owner.Shaping.Count; i++)
        {
            var renderer = owner.Shaping[i];
            if (!renderer.IsRunning || renderer.Bounds is var box && !frustum.Touches(box))
                continue;
            fingerprint = HashCode.Combine(fingerprint, renderer, renderer.Transform.Version);
            area = area.Including(view.AreaOf(box));
            nearest = Math.Min(nearest, view.DistancesOf(box).Near);
        }
        // What lies inside the outline still says how near the halo hangs, which needs no new silhouette.
        for (int i = 0; i < owner.Inner.Count; i++)
            if (owner.Inner[i] is { IsRunning: true, Bounds: var box } && frustum.Touches(box))
                nearest = Math.Min(nearest, view.DistancesOf(box).Near);

        cell.Depth = area.IsEmpty ? 0 : view.DepthAt(nearest - Standoff);
        cell.Area = area.IsEmpty
            ? area
            : area.Grown(new Vector2(owner.OuterGlowWidth + Shrink) / Screen.Size).OnPixels(CellSize).Clipped;
        bool changed = fingerprint != cell.Fingerprint;
        cell.Fingerprint = fingerprint;
        return changed && Glows(owner) && !cell.Area.IsEmpty;
    }

    private int IndexOf(Highlighter? owner)
    {
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i].Owner == owner)
                return i;
        return -1;
    }

    private void DrawSilhouette(int index, Highlighter owner, in View view)
    {
        device.ClearOnly(FrameOf(index).Of(_sheet.Target.Viewport), Vector4.Zero);
        device.SetBlend(Blend.None);
        for (int i = 0; i < owner.Shaping.Count; i++)
            if (owner.Shaping[i].IsRunning)
                _sheet.Draw(owner.Shaping[i], view.WorldToClip);
        _redrawn.Add((_cells[index].Area.Within(FrameOf(index)), owner.OuterGlowWidth / (Shrink * BlurReach)));
    }

    private void Draw(int index, ShaderProgram program, Vector4 colour, StencilFunction where)
    {
        // Half a texel in from the edge, filtering cannot reach the neighbouring cell.
        var area = _cells[index].Area;
        program.Use();
        program.Set("area", area.Corners);
        program.Set("uvArea", area.Grown(new Vector2(-0.5f) / CellSize).Within(FrameOf(index)).Corners);
        program.Set("depth", _cells[index].Depth);
        program.Set("colour", colour);
        device.Gl.StencilFunc(where, index + 1, StencilBits);
        device.DrawRectangle();
    }

    private struct Cell
    {
        public Highlighter? Owner;
        public int Fingerprint;
        public Area Area;
        public float Depth;
    }
}
