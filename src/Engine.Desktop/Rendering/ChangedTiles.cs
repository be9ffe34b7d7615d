namespace Engine.Desktop;

/// <summary>
/// The tiles of a picture where something was drawn over the still layer in this frame or the last, so that a
/// filter whose output depends only on a small neighbourhood needs to run nowhere else.
/// </summary>
internal sealed class ChangedTiles
{
    private const int TileSize = 32;

    private bool[] _now = [];
    private bool[] _before = [];
    private bool[] _left = [];
    private int _columns;
    private int _rows;
    private Vector2 _size;
    private int _reach;

    /// <summary>Starts a frame of a picture of that size, whose filter reads that many pixels to each side.</summary>
    /// <returns>Whether the last frame's marks are of another size, and so of no use.</returns>
    public bool Begin(Vector2 size, int reach)
    {
        bool resized = size != _size || reach != _reach;
        if (resized)
        {
            (_size, _reach) = (size, reach);
            _columns = ((int)size.X + TileSize - 1) / TileSize;
            _rows = ((int)size.Y + TileSize - 1) / TileSize;
            _now = new bool[_columns * _rows];
            _before = new bool[_columns * _rows];
            _left = new bool[_columns * _rows];
        }
        (_now, _before) = (_before, _now);
        Array.Clear(_now);
        return resized;
    }

    /// <summary>Marks what a drawing over that area may have changed, with the neighbours that the filter reads.</summary>
    public void Mark(Area area)
    {
        area = area.Clipped;
        if (area.IsEmpty || _now.Length == 0)
            return;
        var min = Vector2.Round(area.Min * _size, MidpointRounding.ToNegativeInfinity) - new Vector2(_reach);
        var max = Vector2.Round(area.Max * _size, MidpointRounding.ToPositiveInfinity) + new Vector2(_reach);
        int left = Math.Max((int)min.X, 0) / TileSize;
        int right = Math.Clamp((int)max.X - 1, 0, (int)_size.X - 1) / TileSize;
        int bottom = Math.Max((int)min.Y, 0) / TileSize;
        int top = Math.Clamp((int)max.Y - 1, 0, (int)_size.Y - 1) / TileSize;
        for (int row = bottom; row <= top; row++)
            _now.AsSpan(row * _columns + left, right - left + 1).Fill(true);
    }

    /// <summary>Rectangles of pixels of that framebuffer that together cover every tile marked in this frame or the last.</summary>
    public void Collect(uint framebuffer, List<Viewport> rectangles)
    {
        rectangles.Clear();
        for (int i = 0; i < _left.Length; i++)
            _left[i] = _now[i] || _before[i];
        for (int row = 0; row < _rows; row++)
        {
            for (int column = 0; column < _columns; column++)
            {
                if (!_left[row * _columns + column])
                    continue;
                int start = column;
                while (column + 1 < _columns && _left[row * _columns + column + 1])
                    column++;
                // The same run of columns in the rows above goes with it.
                int rows = 1;
                while (row + rows < _rows && IsRun(row + rows, start, column))
                {
                    _left.AsSpan((row + rows) * _columns + start, column - start + 1).Clear();
                    rows++;
                }
                int x = start * TileSize,
                    y = row * TileSize;
                int width = Math.Min((column + 1) * TileSize, (int)_size.X) - x;
                int height = Math.Min((row + rows) * TileSize, (int)_size.Y) - y;
                rectangles.Add(new Viewport(framebuffer, x, y, width, height));
            }
        }
    }

    private bool IsRun(int row, int start, int end)
    {
        var span = _left.AsSpan(row * _columns, _columns);
        if ((start > 0 && span[start - 1]) || (end + 1 < _columns && span[end + 1]))
            return false;
        return !span[start..(end + 1)].Contains(false);
    }
}
