namespace ContentBuilder.Modelling;

public enum ModelKind
{
    /// <summary>Something that moves: no sun is baked in, and it casts a live shadow.</summary>
    Prop,

    /// <summary>Scenery: its own sun shadows are baked in, and it casts no live one.</summary>
    Set,
}

/// <summary>
/// Makes a <c>public static void Build(Shape shape)</c> method the source of the model with this key. A method with
/// a second, enumeration parameter makes one model for each member, whose name replaces "{0}" in the key.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ModelRecipeAttribute(string key, ModelKind kind = ModelKind.Prop) : Attribute
{
    public string Key => key;
    public ModelKind Kind => kind;

    /// <summary>How finely curves are cut.</summary>
    public float Detail { get; set; } = kind == ModelKind.Set ? 1.05f : 1.35f;

    /// <summary>How finely the curves of the shadow stand-ins are cut.</summary>
    public float ShadowDetail { get; set; } = .4f;

    /// <summary>How far away something still darkens and tints a surface.</summary>
    public float Reach { get; set; } = kind == ModelKind.Set ? 1.8f : .9f;

    /// <summary>Edges shorter than this are not split for the sake of the light.</summary>
    public float ShortestEdge { get; set; } = kind == ModelKind.Set ? .2f : .3f;

    /// <summary>Keeps triangles that lie inside other solids, as a see-through material needs.</summary>
    public bool KeepsBuried { get; set; }

    /// <summary>
    /// Drops what lies under the set's own ground, which no camera above it sees, though it would pay for every
    /// triangle of it.
    /// </summary>
    public bool DropsUnderground { get; set; }
}
