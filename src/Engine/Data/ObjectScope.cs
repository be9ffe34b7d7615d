namespace Engine;

/// <summary>Where object paths start from: the object that they are written on, and the top of its file.</summary>
/// <param name="Root">The root of the template instance; null in a scene file, where "/" is the scene.</param>
public readonly record struct ObjectScope(SceneObject Self, SceneObject? Root)
{
    public SceneObject? Find(string path) => Find(path.StartsWith('/') ? Root : Self, Self.Scene, path);

    /// <param name="start">Null for the top of the scene.</param>
    internal static SceneObject? Find(SceneObject? start, Scene scene, string path) =>
        start is null
            ? scene.Find(path) ?? ModelParts.MakeUp(path, scene.Roots)
            : start.Find(path) ?? ModelParts.MakeUp(path, [start, .. scene.Roots]);

    /// <summary>Resolves "path" or "path:Type" to the object, or to its first component that fits.</summary>
    internal object Resolve(DataNode reference, Type wanted)
    {
        if (reference.Text.StartsWith('$') && wanted.IsAssignableTo(typeof(Component)))
            return StandIn(reference, wanted);
        string[] pieces = reference.Text.Split(':', 2);
        var found = Find(pieces[0]) ?? throw reference.Mistake($"There is no object \"{pieces[0]}\" from {Self.Path}.");
        if (wanted == typeof(SceneObject) || pieces is [_, nameof(SceneObject)])
            return found;
        if (pieces is [_, var named])
            wanted = World.Current.Types.Find(reference.WithText(named), wanted, mayBeAbstract: true);
        return found.Get(wanted) ?? throw reference.Mistake($"{found.Path} has no {wanted.Name}.");
    }

    /// <summary>"$Key" is a component at the root of a template, which is not loaded until it is copied.</summary>
    private Component StandIn(DataNode reference, Type wanted)
    {
        string key = reference.Text[1..];
        if (!World.Current.Assets.Exists(key, typeof(Template)))
            throw reference.Mistake($"There is no Template \"{key}\".");
        return new SceneObject(key.Replace('/', '.'), Self.Scene, Self) { IsActive = false, StandsFor = key }.Add(
            wanted
        );
    }
}
