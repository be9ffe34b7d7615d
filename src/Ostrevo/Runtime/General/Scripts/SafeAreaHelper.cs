/*
 * Turns the screen's safe area into anchors, which are fractions of the screen, whenever it
 * differs from the last one seen.
 */
namespace Ostrevo.Utils;

/// <summary>Keeps its rectangle inside the part of the screen that nothing covers.</summary>
[Requires(typeof(Rectangle))]
public class SafeAreaHelper : Component
{
    private Rectangle rectTransform = null!;
    private Rect lastSafeArea;

    protected override void OnCreate() => rectTransform = Get<Rectangle>()!;

    protected override void OnAfterUpdate()
    {
        if (Screen.SafeArea == lastSafeArea)
            return;
        lastSafeArea = Screen.SafeArea;
        // On a 1000 by 2000 screen, an area at (0, 100) sized (1000, 1800) gives (0, 0.05, 1,
        // 0.9).
        var (min, size) = (lastSafeArea.Min / Screen.Size, lastSafeArea.Size / Screen.Size);
        rectTransform.Anchors = new Rect(min.X, min.Y, size.X, size.Y);
    }
}
