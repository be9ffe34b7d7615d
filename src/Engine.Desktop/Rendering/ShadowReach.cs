namespace Engine.Desktop;

/// <summary>For each tile of the picture, how far ahead of the eye a live shadow may still fall there.</summary>
internal sealed class ShadowReach
{
    private const int Columns = 40;
    private const int Rows = 22;

    private static readonly Vector2 s_tiles = new(Columns, Rows);

    private readonly float[] _distances = new float[Columns * Rows];

    public void Clear() => Array.Clear(_distances);

    public void Include(in Bounds shadowed, in View view)
    {
        var area = view.AreaBeyondNearOf(shadowed).Clipped;
        if (area.IsEmpty)
            return;
        float distance = view.DistancesOf(shadowed).Far;
        var tiles = area.OnPixels(s_tiles).Of(new Viewport(0, 0, 0, Columns, Rows));
        for (int row = tiles.Y; row < tiles.Y + tiles.Height; row++)
            foreach (ref float farthest in _distances.AsSpan(row * Columns + tiles.X, tiles.Width))
                farthest = Math.Max(farthest, distance);
    }

    /// <summary>Adds a quad at the far end of each tile that has a shadow, in clip space.</summary>
    public void AddQuads(QuadBatch batch, in View view)
    {
        var half = Vector2.One / s_tiles;
        for (int tile = 0; tile < _distances.Length; tile++)
        {
            if (_distances[tile] <= 0)
                continue;
            var corner = new Vector2(tile % Columns, tile / Columns) * half * 2 - Vector2.One;
            var centre = new Vector3(corner + half, view.DepthAt(_distances[tile]));
            batch.Add(null, centre, new(half.X, 0, 0), new(0, half.Y, 0), Vector4.One);
        }
    }
}
