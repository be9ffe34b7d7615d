namespace Engine.Desktop;

/// <summary>What the renderer needs to know about how a mesh renderer looks.</summary>
internal static class Appearance
{
    public static float Opacity(this MeshRenderer renderer, int mesh) =>
        renderer.Tint.A * renderer.Materials[mesh].Colour.A;

    public static bool IsSolid(this MeshRenderer renderer, int mesh) =>
        renderer.Materials[mesh] is { Transparent: false, Additive: false } && renderer.Opacity(mesh) >= 1;

    public static Vector4 VectorFor(this MeshRenderer? renderer, Material material, string name) =>
        renderer?.Values.VectorOrNone(name) ?? material.Values.VectorOrNone(name) ?? default;

    public static Picture? PictureFor(this MeshRenderer? renderer, Material material, string name) =>
        renderer?.Values.PictureOrNone(name) ?? material.Values.PictureOrNone(name);

    /// <summary>What an overlay is drawn on.</summary>
    public static IReadOnlyList<Mesh> MeshesUnder(this MeshRenderer renderer, Material overlay) =>
        renderer.OverlayMeshes?.GetValueOrDefault(overlay) ?? renderer.Meshes;

    /// <summary>Whether an overlay can show anywhere on one of the meshes.</summary>
    public static bool Reaches(this MeshRenderer renderer, Material overlay, int mesh) =>
        renderer.OverlayMeshes?.GetValueOrDefault(overlay) is not { } reached || reached[mesh].Indices.Length > 0;

    /// <summary>A number that changes whenever the renderer's solid meshes may have moved or may look different.</summary>
    public static int Fingerprint(this MeshRenderer renderer)
    {
        var hash = new HashCode();
        hash.Add(HashCode.Combine(renderer.Transform.LocalToWorld, renderer.Meshes, renderer.Tint));
        for (int i = 0; i < renderer.Materials.Count; i++)
        {
            if (!renderer.IsSolid(i))
                continue;
            var material = renderer.Materials[i];
            hash.Add(
                HashCode.Combine(material, material.Colour, material.Unlit, material.Inflate, Of(material.Picture))
            );
            // Faces and skies seldom keep still, and resting would take a second copy of their large shaders.
            hash.Add(material.Surface is { MayChange: true } ? Time.Frame : 0);
        }
        return hash.ToHashCode();
    }

    private static int Of(Picture? picture) => HashCode.Combine(picture, picture?.Version ?? 0);
}
