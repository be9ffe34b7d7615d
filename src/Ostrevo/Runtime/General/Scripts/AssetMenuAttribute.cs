namespace Ostrevo;

/// <summary>Where an authoring tool offers to create this kind of data asset, and what it calls a new one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute(string path, string defaultName) : Attribute
{
    public string Path => path;
    public string DefaultName => defaultName;
}
