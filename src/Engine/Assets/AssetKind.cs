using System.Reflection;

namespace Engine;

/// <summary>What <see cref="IAssetFile{TSelf}"/> says about one type, in a form that needs no type argument.</summary>
internal sealed record AssetKind(Type Type, string[] Extensions, bool LoadsAhead, Func<string, Asset> Read)
{
    public static bool IsFileAsset(Type type) =>
        type.IsSubclassOf(typeof(Asset)) && type.Implements(typeof(IAssetFile<>));

    public static AssetKind Of(Type type) =>
        (AssetKind)
            typeof(AssetKind)
                .GetMethod(nameof(Describe), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .Invoke(null, null)!;

    private static AssetKind Describe<T>()
        where T : Asset, IAssetFile<T> => new(typeof(T), T.Extensions, T.LoadsAhead, path => T.Read(path));
}
