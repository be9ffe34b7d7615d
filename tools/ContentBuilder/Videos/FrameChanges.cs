namespace ContentBuilder.Videos;

/// <summary>
/// Cuts each frame down to the blocks in which it differs from what is already on the screen. WebP predicts nothing
/// from one frame to the next, so this is all that makes a film smaller than its pictures.
/// </summary>
public sealed class FrameChanges(int width, int height)
{
    /// <summary>The size of WebP's own blocks, of which a plain one costs next to nothing.</summary>
    private const int Block = 16;

    /// <summary>The plain blocks bleed this far into their neighbours, so that edge is kept see-through.</summary>
    private const int Margin = 2;

    private const int Unnoticed = 6;
    private const float ShareOfACut = 0.8f;

    private readonly byte[] _shown = new byte[width * height * 4];
    private readonly bool[,] _changed = new bool[(width + Block - 1) / Block, (height + Block - 1) / Block];
    private bool _wasAllNew;

    public Patch Next(Picture frame)
    {
        var blocks = FindChanges(frame.Pixels);
        bool isAllNew = blocks.Count > _changed.Length * ShareOfACut;
        bool isCut = isAllNew && !_wasAllNew;
        _wasAllNew = isAllNew;
        if (isCut)
        {
            frame.Pixels.CopyTo(_shown, 0);
            return new Patch(0, 0, width, height, frame.Pixels, IsCut: true);
        }

        if (blocks.Count == 0)
            blocks.Add(default);
        int left = blocks.Min(block => block.X) * Block;
        int top = blocks.Min(block => block.Y) * Block;
        int right = Math.Min((blocks.Max(block => block.X) + 1) * Block, width);
        int bottom = Math.Min((blocks.Max(block => block.Y) + 1) * Block, height);
        var patch = new Patch(left, top, right - left, bottom - top, new byte[(right - left) * (bottom - top) * 4]);
        Fill(patch, frame.Pixels);
        return patch;
    }

    private List<(int X, int Y)> FindChanges(byte[] pixels)
    {
        List<(int X, int Y)> blocks = [];
        for (int row = 0; row < _changed.GetLength(1); row++)
        for (int column = 0; column < _changed.GetLength(0); column++)
            if (_changed[column, row] = Differs(pixels, column * Block, row * Block))
                blocks.Add((column, row));
        return blocks;
    }

    private bool Differs(byte[] pixels, int left, int top)
    {
        var (from, to) = (Math.Max(left - Margin, 0), Math.Min(left + Block + Margin, width));
        for (int y = Math.Max(top - Margin, 0); y < Math.Min(top + Block + Margin, height); y++)
        for (int i = (y * width + from) * 4; i < (y * width + to) * 4; i++)
            if (Math.Abs(pixels[i] - _shown[i]) > Unnoticed)
                return true;
        return false;
    }

    private void Fill(Patch patch, byte[] pixels)
    {
        for (int y = patch.Y; y < patch.Y + patch.Height; y++)
        for (int x = patch.X; x < patch.X + patch.Width; x++)
        {
            var target = patch.Pixels.AsSpan(((y - patch.Y) * patch.Width + x - patch.X) * 4, 4);
            if (!IsChanged(x, y))
            {
                // A plain block is smoothed into its neighbours, so beside a change it needs the colour of its place.
                if (IsBesideChange(x, y))
                    pixels.AsSpan((MiddleOfBlock(y, height) * width + MiddleOfBlock(x, width)) * 4, 3).CopyTo(target);
                continue;
            }
            pixels.AsSpan((y * width + x) * 4, 4).CopyTo(target);
            if (IsWellInside(x, y))
                target.CopyTo(_shown.AsSpan((y * width + x) * 4));
            else
                target[3] = 0;
        }
    }

    private static int MiddleOfBlock(int place, int limit) => Math.Min(place / Block * Block + Block / 2, limit - 1);

    private bool IsBesideChange(int x, int y) =>
        IsChanged(x - Block, y) || IsChanged(x + Block, y) || IsChanged(x, y - Block) || IsChanged(x, y + Block);

    private bool IsWellInside(int x, int y) =>
        IsChanged(x - Margin, y - Margin)
        && IsChanged(x + Margin, y - Margin)
        && IsChanged(x - Margin, y + Margin)
        && IsChanged(x + Margin, y + Margin);

    private bool IsChanged(int x, int y) =>
        _changed[Math.Clamp(x, 0, width - 1) / Block, Math.Clamp(y, 0, height - 1) / Block];
}
