namespace Engine;

/// <summary>One kind of paint on the surface above it. It is thick: each painted spot shows a ball that swells with its amount.</summary>
public sealed class PaintLayer : Renderer
{
    private const float Stiffness = 260;
    private const float Damping = 17;
    private const float LongestSpringStep = 1 / 30f;
    private const float BillowRate = 2.2f;

    private PaintableSurface _surface = null!;
    private Cell[] _cells = [];
    private PaintLump[] _lumps = [];
    private int _lumpCount;
    private Bounds _bounds;

    /// <summary>Its picture is the look of a ball. Brushes name a layer by its material.</summary>
    [Saved]
    public Material Material { get; set; } = null!;

    /// <summary>Of a full ball. Most are near the smaller end.</summary>
    [Saved]
    public FloatRange Radius { get; set; } = new(0.1f, 0.2f);

    /// <summary>The share of the spots that take this paint.</summary>
    [Saved]
    public float Density { get; set; } = 1;

    /// <summary>The share by which the balls swell and sink by themselves.</summary>
    [Saved]
    public float Billow { get; set; }

    /// <summary>Multiplies the balls on the side that is turned away from the sun.</summary>
    [Saved]
    public Colour Shade { get; set; } = Colour.White;

    /// <summary>As the material's alpha falls from this to nothing, the balls shrink away.</summary>
    [Saved]
    public float MeltsBelow { get; set; } = 1;

    /// <summary>What is to be seen of the paint in this frame.</summary>
    public ReadOnlySpan<PaintLump> Lumps => _lumps.AsSpan(0, _lumpCount);

    public override Bounds Bounds => _bounds;

    internal ReadOnlySpan<PaintSpot> Spots => _surface.Spots;

    public void Clear()
    {
        Array.Clear(_cells);
        (_lumpCount, _bounds) = (0, default);
    }

    /// <summary>The amount of paint on a spot, from 0 to 1.</summary>
    internal ref float AmountAt(int spot) => ref Cells[spot].Amount;

    private Cell[] Cells => _cells.Length == Spots.Length ? _cells : _cells = new Cell[Spots.Length];

    protected override void OnCreate() => _surface = SceneObject.GetInParents<PaintableSurface>()!;

    protected override void OnAfterUpdate()
    {
        var spots = Spots;
        var cells = Cells;
        if (_lumps.Length != spots.Length)
            _lumps = new PaintLump[spots.Length];

        float seconds = Math.Min(Time.Delta, LongestSpringStep);
        float scale = _surface.Scale * Math.Min(Material.Colour.A / MeltsBelow, 1);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        _lumpCount = 0;
        for (int i = 0; i < spots.Length; i++)
        {
            ref var cell = ref cells[i];
            cell.Speed += ((cell.Amount - cell.Swell) * Stiffness - cell.Speed * Damping) * seconds;
            cell.Swell += cell.Speed * seconds;
            float radius = cell.Swell > 0.05f && spots[i].Luck < Density ? RadiusOf(spots[i], cell.Swell) * scale : 0;
            if (radius < 0.02f)
                continue;
            var lump = _lumps[_lumpCount++] = new PaintLump(
                spots[i].Position + spots[i].Normal * (radius * 0.3f),
                spots[i].Normal,
                radius,
                spots[i].Luck
            );
            min = Vector3.Min(min, lump.Centre - new Vector3(radius));
            max = Vector3.Max(max, lump.Centre + new Vector3(radius));
        }
        _bounds = _lumpCount > 0 ? Bounds.Between(min, max) : default;
    }

    private float RadiusOf(in PaintSpot spot, float swell)
    {
        float luck = spot.Luck / Density;
        float full = float.Lerp(Radius.Least, Radius.Most, luck * luck * luck);
        float billow = 1 + Billow * (float)Math.Sin(Time.Now * BillowRate + luck * 100);
        return Math.Min(full * swell, spot.Room) * billow;
    }

    private struct Cell
    {
        public float Amount;

        /// <summary>Follows the amount on a spring.</summary>
        public float Swell;
        public float Speed;
    }
}

/// <summary>A ball of paint in the world, on a surface that faces along the normal.</summary>
public readonly record struct PaintLump(Vector3 Centre, Vector3 Normal, float Radius, float Luck);
