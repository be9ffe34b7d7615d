namespace Engine;

/// <summary>A named piece of a model that can move by itself. Its meshes are in its own space.</summary>
/// <param name="ShadowMeshes">Coarse stand-ins that cast its live shadow; empty when it casts none.</param>
public sealed record ModelPart(
    string Name,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    IReadOnlyList<Mesh> Meshes,
    IReadOnlyList<Mesh> ShadowMeshes,
    IReadOnlyList<ModelPart> Children
);

/// <summary>A tree of parts, read from a glTF file.</summary>
public sealed class Model(IReadOnlyList<ModelPart> parts) : Asset, IAssetFile<Model>
{
    public static string[] Extensions => [".glb"];

    public IReadOnlyList<ModelPart> Parts => parts;

    public static Model Read(string path) => GlbReader.Read(File.ReadAllBytes(path));
}
