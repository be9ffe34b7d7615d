namespace Engine;

/// <summary>Searches up and down the tree of scene objects. All of them include inactive objects.</summary>
public static class Hierarchy
{
    /// <summary>The object and everything below it, depth first.</summary>
    public static IEnumerable<SceneObject> AndDescendants(this SceneObject root)
    {
        var waiting = new Stack<SceneObject>([root]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (int i = next.Children.Count - 1; i >= 0; i--)
                waiting.Push(next.Children[i]);
        }
    }

    public static IEnumerable<T> GetAllInChildren<T>(this SceneObject root) =>
        root.AndDescendants().SelectMany(member => member.Components.OfType<T>());

    /// <summary>The first such component on the object or below it.</summary>
    public static T? GetInChildren<T>(this SceneObject root)
        where T : class => root.GetAllInChildren<T>().FirstOrDefault();

    /// <summary>The nearest such component on the object or above it.</summary>
    public static T? GetInParents<T>(this SceneObject start)
        where T : class => start.Get<T>() ?? start.Parent?.GetInParents<T>();

    /// <summary>Whether it is that object or lies below it.</summary>
    public static bool IsWithin(this SceneObject? member, SceneObject ancestor) =>
        member is not null && (member == ancestor || member.Parent.IsWithin(ancestor));

    /// <summary>The direct child of that name.</summary>
    public static SceneObject? Child(this SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>Follows a path such as "Body/Rotor" or "../Quib". A name may skip levels.</summary>
    public static SceneObject? Find(this SceneObject start, string path) => Follow(start, start.Scene, path);

    /// <inheritdoc cref="Find(SceneObject, string)"/>
    public static SceneObject? Find(this Scene scene, string path) => Follow(null, scene, path);

    // A null object stands for the top of the scene.
    private static SceneObject? Follow(SceneObject? at, Scene scene, string path)
    {
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == "..")
                at = at?.Parent;
            else if (name != "." && (at = Among(at?.Children ?? scene.Roots, name)) is null)
                return null;
        }
        return at;
    }

    private static SceneObject? Among(IReadOnlyList<SceneObject> children, string name) =>
        children.Concat(children.SelectMany(AndDescendants)).FirstOrDefault(member => member.Name == name);
}
