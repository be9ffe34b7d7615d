/*
 * Lists what a press would reach at this moment, taking one point for each candidate: an image's
 * screen point, or a collider's centre seen through the main camera. A candidate counts only if
 * its point is on the screen and the topmost thing there lies within it, so covered controls are
 * left out.
 */
using Autoplay;

namespace Zarpshop.Tests;

public readonly record struct Control(SceneObject Target, Vector2 Point);

/// <summary>Finds whatever would answer a press now, without knowing any scene.</summary>
public static class LiveControls
{
    private static readonly Rect s_screen = new(0, 0, Screen.Width, Screen.Height);

    public static List<Control> Controls(this Player player)
    {
        var world = player.World;
        List<Control> live = [];
        foreach (var image in world.Enabled<Image>())
            if (image.BlocksPointer && image.SceneObject.GetInParents<IPointerListener>() is not null)
                AddIfReached(image.SceneObject, player.ScreenPoint(image.SceneObject));
        if (Camera.Main is { } camera)
            foreach (var collider in world.Enabled<Collider>())
                AddIfReached(collider.SceneObject, camera.WorldToScreenPoint(collider.Bounds.Centre).AsVector2());
        return live;

        void AddIfReached(SceneObject target, Vector2 point)
        {
            if (s_screen.Contains(point) && Reached(world, point).IsWithin(target))
                live.Add(new Control(target, point));
        }
    }

    /// <summary>
    /// An interface element wins over a collider at the same point; physics is asked only when no
    /// element is there.
    /// </summary>
    private static SceneObject? Reached(World world, Vector2 point) =>
        world.PointerRouter.ElementsAt(point) is [var top, ..]
            ? top.SceneObject
            : world.Physics.UnderPointer(point)?.SceneObject;
}
