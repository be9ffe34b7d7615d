namespace Engine.Desktop;

/// <summary>Draws thick paint. Each ball is one quad that writes a ball's depth, so they sink into the model and each other.</summary>
internal sealed class LumpPainter(GraphicsDevice device)
{
    private const float WidestTurn = 0.5f;

    // A ball this far round the back is hidden by the model.
    private const float LeastFacing = -0.3f;

    private readonly QuadBatch _batch = new(device);
    private readonly ShaderProgram _program = new(device, "Quad.vert", "Lump.frag");
    private readonly List<(float Nearness, int Lump)> _order = [];

    public void Draw(PaintLayer layer, in View view)
    {
        var lumps = layer.Lumps;
        SortFarToNear(lumps, view.Forward);
        var right = Vector3.Transform(Vector3.UnitX, view.Facing);
        var up = Vector3.Transform(Vector3.UnitY, view.Facing);
        _program.Use();
        _program.Set("toClip", view.WorldToClip);
        device.SetDepth(Depth.TestAndWrite);
        foreach (var (_, index) in _order)
        {
            var (centre, normal, radius, luck) = lumps[index];
            float distance = Vector3.Dot(centre - view.Eye, view.Forward);
            float bulge = (view.DepthAt(distance) - view.DepthAt(distance - radius)) / 2;
            float sun = Math.Clamp(0.55f + 0.75f * Vector3.Dot(normal, view.ToSun), 0, 1);
            var light = Vector4.Lerp(layer.Shade.Vector, Vector4.One, sun) * layer.Material.Colour.Vector;
            var (sine, cosine) = MathF.SinCos((luck * 97 % 1 - 0.5f) * 2 * WidestTurn);
            _batch.Add(
                layer.Material.Picture,
                centre,
                (right * cosine + up * sine) * radius,
                (up * cosine - right * sine) * radius,
                light with
                {
                    W = bulge,
                }
            );
        }
        _batch.Flush();
        device.SetDepth(Depth.Test);
    }

    /// <summary>Draws a ball of no size, so that the shader is ready for the first real one.</summary>
    public void Rehearse(Picture? picture)
    {
        _program.Use();
        device.SetDepth(Depth.TestAndWrite);
        _batch.Add(picture, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector4.Zero);
        _batch.Flush();
        device.SetDepth(Depth.Test);
    }

    // For the sake of their soft edges.
    private void SortFarToNear(ReadOnlySpan<PaintLump> lumps, Vector3 forward)
    {
        _order.Clear();
        for (int i = 0; i < lumps.Length; i++)
            if (-Vector3.Dot(lumps[i].Normal, forward) > LeastFacing)
                _order.Add((-Vector3.Dot(lumps[i].Centre, forward), i));
        _order.Sort();
    }
}
