namespace KX.Zarpshop.Core.Utils;

/// <summary>Marks a text field as the name of a sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute;
