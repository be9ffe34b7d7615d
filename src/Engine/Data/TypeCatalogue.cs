using System.Reflection;

namespace Engine;

/// <summary>The only types that scene data can name: the public classes of the engine and of the game.</summary>
internal sealed class TypeCatalogue
{
    private readonly ILookup<string, Type> _byName;

    public TypeCatalogue(IEnumerable<Assembly> assemblies)
    {
        var types = assemblies
            .Append(typeof(World).Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type is { IsClass: true, ContainsGenericParameters: false })
            .ToList();
        _byName = types.ToLookup(type => type.Name);
        AssetKinds = types.Where(AssetKind.IsFileAsset).ToDictionary(type => type, AssetKind.Of);
    }

    public Dictionary<Type, AssetKind> AssetKinds { get; }

    /// <summary>The class of that name, with or without its namespace, that derives from the wanted type.</summary>
    public Type Find(DataNode name, Type wanted, bool mayBeAbstract = false)
    {
        string text = name.Text;
        var matches = _byName[text[(text.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(wanted) && (mayBeAbstract || !type.IsAbstract))
            .Where(type => !text.Contains('.') || type.FullName == text)
            .ToList();
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw name.Mistake($"There is no {wanted.Name} type \"{text}\"."),
            _ => throw name.Mistake($"Say which: {string.Join(" or ", matches.Select(type => type.FullName))}."),
        };
    }
}

internal static class GenericInterfaces
{
    /// <summary>Whether the type implements the open interface with itself as the type argument.</summary>
    public static bool Implements(this Type type, Type open) =>
        type.GetInterfaces()
            .Any(face =>
                face.IsGenericType && face.GetGenericTypeDefinition() == open && face.GenericTypeArguments[0] == type
            );
}
