/*
 * Reads a transform's direct children, one level deep, into a fresh list.
 */
namespace Ostrevo.Core.ActionSequencer;

public static class Utils
{
    /// <summary>The nodes among the direct children, in their order.</summary>
    public static List<ActionHandler> GetChildActionHandlers(Transform transform, bool includeDisabled)
    {
        List<ActionHandler> handlers = [];
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // The pattern passes over children without an ActionHandler, so the list can be
            // shorter than the child count, or empty.
            if ((includeDisabled || child.IsActive) && child.Get<ActionHandler>() is { } handler)
                handlers.Add(handler);
        }
        return handlers;
    }
}
