using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Draws the highlighters. Each has a cell of a sheet for its small blurred silhouette, which is redrawn only when
/// it has moved, and marks its own pixels in the stencil so that the halo stays outside them. A part that keeps
/// moving within the outline of the parts at rest, such as the title's pulsing button on its doors, leaves the
/// silhouette as it was: once the parts at rest have settled, the cell reads back which of its pixels they cover, and
/// is not redrawn for a moving part whose box falls wholly on those.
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

    // A part that has moved within this many frames counts as moving, so that a pause in its swing is not a rest.
    private const int Restlessness = 8;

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
    private readonly Dictionary<MeshRenderer, Motion> _motions = [];
    private readonly List<MeshRenderer> _moving = [];
    private long _frame;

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

        _frame++;
        _redrawn.Clear();
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i].Owner is { } owner)
                Prepare(i, owner, view);
        if (_redrawn.Count > 0)
            _sheet.Blur(CollectionsMarshal.AsSpan(_redrawn));
        ForgetGone();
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

    private void Prepare(int index, Highlighter owner, in View view)
    {
        ref var cell = ref _cells[index];
        var frustum = new Frustum(view.WorldToClip);
        var resting = new HashCode();
        resting.Add(view.WorldToClip);
        resting.Add(owner.OuterGlowWidth);
        float nearest = float.MaxValue;
        var area = Area.None;
        _moving.Clear();
        for (int i = 0; i < owner.Outlined.Count; i++)
        {
            var renderer = owner.Outlined[i];
            if (!renderer.IsRunning || renderer.Bounds is var box && !frustum.Touches(box))
                continue;
            area = area.Including(view.AreaOf(box));
            nearest = Math.Min(nearest, view.DistancesOf(box).Near);
            if (Moves(renderer))
                _moving.Add(renderer);
            else
                resting.Add(HashCode.Combine(renderer, renderer.Transform.Version));
        }

        cell.Depth = area.IsEmpty ? 0 : view.DepthAt(nearest - Standoff);
        cell.Area = area.IsEmpty
            ? area
            : area.Grown(new Vector2(owner.OuterGlowWidth + Shrink) / Screen.Size).OnPixels(CellSize).Clipped;
        if (!Glows(owner) || cell.Area.IsEmpty)
        {
            // Drawn afresh when it glows again.
            cell.Drawn = 0;
            return;
        }

        int rest = HashCode.Combine(resting.ToHashCode(), cell.Area);
        bool steady = rest == cell.LastRest;
        cell.LastRest = rest;
        if (_moving.Count > 0 && cell.Mask.Rest != rest && steady && cell.Mask.Doubted != MovingSet())
        {
            // Once the resting parts have kept still for a frame, learn where they cover.
            DrawSilhouette(index, owner, view, withMoving: false);
            cell.Mask.Learn(device.Gl, FrameOf(index).Of(_sheet.Target.Viewport), rest);
            cell.Drawn = rest;
            if (MovingAreCovered(cell.Mask, view))
                return;
            cell.Mask.Doubted = MovingSet();
            DrawMoving(view);
            cell.Drawn = Drawing(rest);
            return;
        }

        int drawing =
            _moving.Count > 0 && !(cell.Mask.Rest == rest && MovingAreCovered(cell.Mask, view)) ? Drawing(rest) : rest;
        if (drawing == cell.Drawn)
            return;
        cell.Drawn = drawing;
        DrawSilhouette(index, owner, view, withMoving: drawing != rest);
    }

    private bool Moves(MeshRenderer renderer)
    {
        int version = renderer.Transform.Version;
        ref var motion = ref CollectionsMarshal.GetValueRefOrAddDefault(_motions, renderer, out bool known);
        if (!known || motion.Version != version)
            (motion.Version, motion.Moved) = (version, known ? _frame : long.MinValue / 2);
        motion.Seen = _frame;
        return _frame - motion.Moved < Restlessness;
    }

    private void ForgetGone()
    {
        if (_frame % 256 != 0)
            return;
        foreach (var (renderer, motion) in _motions)
            if (_frame - motion.Seen > 256)
                _motions.Remove(renderer);
    }

    /// <summary>What the cell shows with the moving parts drawn as they stand now.</summary>
    private int Drawing(int rest)
    {
        var hash = new HashCode();
        hash.Add(rest);
        foreach (var renderer in _moving)
            hash.Add(HashCode.Combine(renderer, renderer.Transform.Version));
        return hash.ToHashCode();
    }

    private int MovingSet()
    {
        var hash = new HashCode();
        foreach (var renderer in _moving)
            hash.Add(renderer);
        return hash.ToHashCode() | 1;
    }

    private bool MovingAreCovered(in Mask mask, in View view)
    {
        foreach (var renderer in _moving)
            if (!mask.Covers(view.AreaOf(renderer.Bounds)))
                return false;
        return true;
    }

    private int IndexOf(Highlighter? owner)
    {
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i].Owner == owner)
                return i;
        return -1;
    }

    private void DrawSilhouette(int index, Highlighter owner, in View view, bool withMoving)
    {
        device.ClearOnly(FrameOf(index).Of(_sheet.Target.Viewport), Vector4.Zero);
        device.SetBlend(Blend.None);
        for (int i = 0; i < owner.Outlined.Count; i++)
            if (owner.Outlined[i].IsRunning && (withMoving || !_moving.Contains(owner.Outlined[i])))
                _sheet.Draw(owner.Outlined[i], view.WorldToClip);
        _redrawn.Add((_cells[index].Area.Within(FrameOf(index)), owner.OuterGlowWidth / (Shrink * BlurReach)));
    }

    /// <summary>Into the cell that was drawn last, which is still bound.</summary>
    private void DrawMoving(in View view)
    {
        foreach (var renderer in _moving)
            _sheet.Draw(renderer, view.WorldToClip);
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

        /// <summary>What the blurred silhouette in the cell was drawn from, or 0 for nothing.</summary>
        public int Drawn;

        /// <summary>What the resting parts were in the last frame.</summary>
        public int LastRest;
        public Mask Mask;
        public Area Area;
        public float Depth;
    }

    private struct Motion
    {
        public int Version;
        public long Moved;
        public long Seen;
    }

    /// <summary>Which pixels of a cell the resting parts of its silhouette cover, read back once they have settled.</summary>
    private struct Mask
    {
        private byte[]? _covered;
        private int _width;
        private int _height;

        /// <summary>The resting parts that it was read from, or 0 for none.</summary>
        public int Rest { get; private set; }

        /// <summary>The moving parts that it was last found not to cover, which are not worth reading it again for.</summary>
        public int Doubted { get; set; }

        /// <summary>Reads the cell's coverage from the bound sheet, before it is blurred.</summary>
        public void Learn(Silk.NET.OpenGL.GL gl, Viewport cell, int rest)
        {
            (_width, _height, Rest) = (cell.Width, cell.Height, rest);
            if (_covered is null || _covered.Length < _width * _height)
                _covered = new byte[_width * _height];
            gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
            gl.ReadPixels<byte>(
                cell.X,
                cell.Y,
                (uint)_width,
                (uint)_height,
                PixelFormat.Green,
                PixelType.UnsignedByte,
                _covered.AsSpan(0, _width * _height)
            );
            gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        }

        /// <summary>Whether every pixel that anything within <paramref name="area"/> of the screen could set is covered.</summary>
        public readonly bool Covers(Area area)
        {
            if (_covered is null || area.IsEmpty)
                return _covered is not null;
            // A pixel is drawn when its centre is inside; one more each way leaves room for rounding.
            int left = Math.Max((int)MathF.Floor(area.Min.X * _width) - 1, 0);
            int bottom = Math.Max((int)MathF.Floor(area.Min.Y * _height) - 1, 0);
            int right = Math.Min((int)MathF.Ceiling(area.Max.X * _width) + 1, _width);
            int top = Math.Min((int)MathF.Ceiling(area.Max.Y * _height) + 1, _height);
            for (int y = bottom; y < top; y++)
                if (_covered.AsSpan(y * _width + left, Math.Max(right - left, 0)).ContainsAnyExcept((byte)255))
                    return false;
            return true;
        }
    }
}
