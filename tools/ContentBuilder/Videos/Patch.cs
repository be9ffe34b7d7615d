namespace ContentBuilder.Videos;

/// <summary>A rectangle of RGBA pixels to lay over the previous frame. It is see-through where that one stays.</summary>
/// <param name="IsCut">Whether it is the whole first picture of a shot.</param>
public sealed record Patch(int X, int Y, int Width, int Height, byte[] Pixels, bool IsCut = false);
