namespace Engine;

/// <summary>Gives a scene object a child for each part of a model.</summary>
internal static class ModelParts
{
    public static void Build(Model model, SceneObject parent, AssetHolder holder)
    {
        foreach (var part in model.Parts)
            Build(part, parent, holder);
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
