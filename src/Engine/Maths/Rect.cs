namespace Engine;

/// <summary>A rectangle by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => Min + Size;
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => Min + Size / 2;

    /// <summary>Larger by that much on every side.</summary>
    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public bool Contains(Vector2 point) =>
        point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}
