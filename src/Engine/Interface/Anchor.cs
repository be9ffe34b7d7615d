namespace Engine;

/// <summary>A place in a rectangle: one of nine points, a whole edge or middle line, or all of it.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Centre,
    Right,
    TopLeft,
    Top,
    TopRight,
    Fill,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}

public static class Anchors
{
    /// <summary>The part of the unit square that the anchor stands for.</summary>
    public static Rect Span(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Fill => new(0, 0, 1, 1),
            Anchor.TopEdge => new(0, 1, 1, 0),
            Anchor.BottomEdge => new(0, 0, 1, 0),
            Anchor.LeftEdge => new(0, 0, 0, 1),
            Anchor.RightEdge => new(1, 0, 0, 1),
            _ => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f, 0, 0),
        };
}
