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
        foreach (var child in part.Children)
            Build(child, built, holder);
    }
}
