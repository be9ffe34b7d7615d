using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something that others may still point at after it has gone.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>The one test for "is it there?": false for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };
}
