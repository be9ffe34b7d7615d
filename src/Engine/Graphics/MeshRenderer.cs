namespace Engine;

/// <summary>Shows the meshes of one part of a model.</summary>
public sealed class MeshRenderer : Renderer
{
    private Material[] _materials = [];
    private bool _ownsMaterials;
    private Bounds _localBounds;

    public IReadOnlyList<Mesh> Meshes { get; private set; } = [];

    /// <summary>Coarse stand-ins for the meshes, or the meshes themselves.</summary>
    public IReadOnlyList<Mesh> ShadowMeshes { get; private set; } = [];

    /// <summary>One for each mesh. They are shared with other renderers until <see cref="OwnMaterials"/> is called.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    /// <summary>Replaces the material of every mesh.</summary>
    [Saved]
    public Material? Material
    {
        get => _materials.FirstOrDefault();
        set
        {
            Array.Fill(_materials, value ?? new Material());
            _ownsMaterials = false;
        }
    }

    /// <summary>See-through materials that are drawn over all the meshes, in this order.</summary>
    [Saved]
    public List<Material> Overlays { get; set; } = [];

    /// <summary>
    /// For an overlay that can show on only some of the triangles, the meshes that hold those, one for each of
    /// <see cref="Meshes"/> and empty where it shows on none. Each overlay that has none here is drawn over all of them.
    /// </summary>
    public Dictionary<Material, IReadOnlyList<Mesh>>? OverlayMeshes { get; set; }

    /// <summary>Multiplies the materials' colours; its alpha fades the whole part.</summary>
    [Saved]
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>What this renderer tells its surface shaders, in place of the material's values of the same names.</summary>
    [Saved]
    public SurfaceValues Values { get; set; } = new();

    /// <summary>On to begin with for a part that has shadow meshes.</summary>
    [Saved]
    public bool CastsShadow { get; set; }

    public Highlighter? Highlighter { get; internal set; }

    public override Bounds Bounds => _localBounds.Transformed(Transform.LocalToWorld);

    /// <param name="materials">One for each mesh; plain toy paint if there are none.</param>
    public void Show(
        IReadOnlyList<Mesh> meshes,
        IEnumerable<Material>? materials = null,
        IReadOnlyList<Mesh>? shadowMeshes = null
    )
    {
        Meshes = meshes;
        CastsShadow = shadowMeshes is { Count: > 0 };
        ShadowMeshes = CastsShadow ? shadowMeshes! : meshes;
        _materials = [.. materials ?? meshes.Select(_ => new Material())];
        _ownsMaterials = false;
        var boxes = meshes.Concat(ShadowMeshes).Select(mesh => mesh.Bounds).DefaultIfEmpty();
        _localBounds = boxes.Aggregate((all, box) => all.Including(box));
    }

    /// <summary>Copies of the materials that only this renderer uses, so that they can be changed or faded.</summary>
    public IReadOnlyList<Material> OwnMaterials()
    {
        if (!_ownsMaterials)
            _materials = Array.ConvertAll(_materials, material => material.Copy());
        _ownsMaterials = true;
        return _materials;
    }
}
