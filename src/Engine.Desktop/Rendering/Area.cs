namespace Engine.Desktop;

/// <summary>A rectangle within a picture that runs from 0 to 1 each way.</summary>
internal readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static readonly Area None = new(new(float.MaxValue), new(float.MinValue));
    public static readonly Area Whole = new(Vector2.Zero, Vector2.One);

    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y;
    public Vector4 Corners => new(Min.X, Min.Y, Max.X, Max.Y);
    public Area Clipped => new(Vector2.Max(Min, Vector2.Zero), Vector2.Min(Max, Vector2.One));

    public Area Including(Area other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Area Grown(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>Grown to the edges of the pixels that it touches.</summary>
    public Area OnPixels(Vector2 size) =>
        new(
            Vector2.Round(Min * size, MidpointRounding.ToNegativeInfinity) / size,
            Vector2.Round(Max * size, MidpointRounding.ToPositiveInfinity) / size
        );

    /// <summary>The nearest whole pixels of a viewport.</summary>
    public Viewport Of(Viewport whole)
    {
        var corner = Vector2.Round(Min * whole.Size);
        var size = Vector2.Round(Max * whole.Size) - corner;
        return new Viewport(whole.Framebuffer, (int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>Where this lies when the whole picture is squeezed into the frame.</summary>
    public Area Within(Area frame) =>
        new(Vector2.Lerp(frame.Min, frame.Max, Min), Vector2.Lerp(frame.Min, frame.Max, Max));

    // Written out, since the one a record is given would print the clipped area's clipped area, and on without end.
    public override string ToString() => $"{Min} to {Max}";
}
