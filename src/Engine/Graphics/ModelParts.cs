namespace Engine;

/// <summary>Gives a scene object a child for each part of a model.</summary>
internal static class ModelParts
{
    public static void Build(Model model, SceneObject parent, AssetHolder holder)
    {
        parent.LacksModel = false;
        foreach (var part in model.Parts)
            Build(part, parent, holder);
    }

    /// <summary>
    /// An empty part for a path that may have led into a model that could not be read. Whatever is built on that model
    /// then still works, unseen. Null while no model is lost.
    /// </summary>
    public static SceneObject? MakeUp(string path, IEnumerable<SceneObject> searched)
    {
        if (searched.SelectMany(Hierarchy.AndDescendants).FirstOrDefault(member => member.LacksModel) is not { } owner)
            return null;
        string name = path[(path.LastIndexOf('/') + 1)..];
        if (owner.Child(name) is { } madeEarlier)
            return madeEarlier;
        var part = new SceneObject(name, owner.Scene, owner);
        part.Add<MeshRenderer>();
        return part;
    }

    private static void Build(ModelPart part, SceneObject parent, AssetHolder holder)
    {
        var built = new SceneObject(part.Name, parent.Scene, parent);
        built.Transform.LocalPosition = part.Position;
        built.Transform.LocalRotation = part.Rotation;
        built.Transform.LocalScale = part.Scale;
        if (part.Meshes.Count + part.ShadowMeshes.Count > 0)
            built
                .Add<MeshRenderer>()
                .Show(part.Meshes, part.Meshes.Select(mesh => MaterialOf(mesh, holder)), part.ShadowMeshes);
        foreach (var child in part.Children)
            Build(child, built, holder);
    }

    private static Material MaterialOf(Mesh mesh, AssetHolder holder)
    {
        try
        {
            return mesh.Material == "" ? new Material() : holder.Get<Material>(mesh.Material);
        }
        catch (AssetException problem)
        {
            Log.Error($"[Assets] {problem.Message}");
            return new Material();
        }
    }
}
