namespace Engine;

/// <summary>How a mesh's paint is shown. With nothing set it is plain toy paint.</summary>
public sealed class Material : DataAsset
{
    /// <summary>Multiplies the paint. An alpha below one fades even a material that is not transparent.</summary>
    [Saved]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Lets the alpha of the picture and the surface shader count, and hides nothing behind it.</summary>
    [Saved]
    public bool Transparent { get; set; }

    /// <summary>Adds its colour to what is behind it, as a beam of light does.</summary>
    [Saved]
    public bool Additive { get; set; }

    [Saved]
    public bool Unlit { get; set; }

    [Saved]
    public bool DoubleSided { get; set; }

    /// <summary>Pushes the surface out along its normals, so that an overlay can look thick.</summary>
    [Saved]
    public float Inflate { get; set; }

    /// <summary>Multiplies the paint, placed by the mesh's uv.</summary>
    [Saved]
    public Picture? Picture { get; set; }

    [Saved]
    public SurfaceShader? Surface { get; set; }

    [Saved]
    public SurfaceValues Values { get; set; } = new();

    internal Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Values = Values.Copy();
        return copy;
    }
}
