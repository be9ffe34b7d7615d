namespace Engine.Desktop;

internal static class Projections
{
    /// <summary>How many pixels of a picture of that size one unit along the X axis covers, at the origin.</summary>
    public static float PixelsAlongX(this Matrix4x4 toClip, Vector2 size) =>
        toClip.M44 > 0 ? (new Vector2(toClip.M11, toClip.M12) * size).Length() / (2 * toClip.M44) : 0;
}
