namespace Engine;

/// <summary>
/// Lays its active children out in rows from the top down, each row centred. A label is given the height that its text
/// needs. It does so before its first frame and whenever it gains or loses a child.
/// </summary>
[Requires(typeof(Rectangle))]
public sealed class LayoutGroup : Component
{
    // For each axis: where the middle of each child belongs, from the group's top middle.
    private readonly List<(Rectangle Child, float Middle)>[] _places =
    [
        [],
        [],
    ];
    private float _height;

    [Saved]
    public int Columns { get; set; } = 1;

    [Saved]
    public Vector2 Spacing { get; set; }

    /// <summary>Above the first row and below the last.</summary>
    [Saved]
    public float Padding { get; set; }

    /// <summary>Takes the height of its rows, as a scroll view's content must.</summary>
    [Saved]
    public bool FitsHeight { get; set; }

    private IEnumerable<Rectangle[]> Rows =>
        SceneObject
            .Children.Where(child => child.IsActive)
            .Select(child => child.Get<Rectangle>())
            .OfType<Rectangle>()
            .Chunk(Columns);

    /// <summary>Lays out every group on and below the rectangle now, inner ones first.</summary>
    public static void Rebuild(Rectangle root)
    {
        foreach (var group in root.SceneObject.GetAllInChildren<LayoutGroup>().Reverse())
        {
            group.MeasureHorizontally();
            group.MeasureVertically();
            group.ArrangeHorizontally();
            group.ArrangeVertically();
        }
    }

    /// <summary>A child that stretches across the group is left where its margins put it.</summary>
    public void MeasureHorizontally()
    {
        _places[0].Clear();
        foreach (var row in Rows.Where(row => row is not [{ Anchors.Width: > 0 }]))
        {
            float left = -(row.Sum(child => child.Size.X + Spacing.X) - Spacing.X) / 2;
            foreach (var child in row)
            {
                _places[0].Add((child, left + child.Size.X / 2));
                left += child.Size.X + Spacing.X;
            }
        }
    }

    public void MeasureVertically()
    {
        _places[1].Clear();
        float top = Padding;
        foreach (var row in Rows)
        {
            foreach (var child in row)
                if (child.Get<Text>() is { } label)
                    child.Size = child.Size with { Y = label.PreferredSize.Y };
            float height = row.Max(child => child.Size.Y);
            _places[1].AddRange(row.Select(child => (child, -top - height / 2)));
            top += height + Spacing.Y;
        }
        _height = Math.Max(0, top - Spacing.Y + Padding);
    }

    public void ArrangeHorizontally() => Arrange(0, Get<Rectangle>()!.Rect.Centre.X);

    public void ArrangeVertically()
    {
        var own = Get<Rectangle>()!;
        if (FitsHeight)
            own.Size = own.Size with { Y = _height };
        Arrange(1, own.Rect.Max.Y);
    }

    protected override void OnFirstFrame() => Rebuild(Get<Rectangle>()!);

    protected override void OnChildrenChanged() => Rebuild(Get<Rectangle>()!);

    private void Arrange(int axis, float start)
    {
        foreach (var (child, middle) in _places[axis])
            child.Transform.LocalPosition = child.Transform.LocalPosition.WithElement(
                axis,
                start + middle - child.Rect.Centre[axis]
            );
    }
}
