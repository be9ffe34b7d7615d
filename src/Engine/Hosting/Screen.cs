namespace Engine;

/// <summary>The picture as game code sees it: the same size in any window, with its origin at the bottom left.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers. A window has no notch, so it is the whole picture.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
