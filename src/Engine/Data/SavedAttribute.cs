namespace Engine;

/// <summary>
/// Lets scene data set this field or property by its name, even a private one. If its type is not nullable and it
/// is still null once the data has been read, that is reported as a mistake.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute
{
    /// <summary>A name that older scene data still uses for it.</summary>
    public string? EarlierName { get; init; }
}

/// <summary>An object whose saved members are only a stored form of its real state.</summary>
public interface ISaveNotices
{
    void OnBeforeSave();
    void OnAfterLoad();
}

/// <summary>Something that has its own way to go on without an asset that its data names but that cannot be read.</summary>
public interface IGoesWithout
{
    /// <param name="member">The saved member, which has been emptied.</param>
    void GoWithout(string member);
}

/// <summary>A type with a spelling of its own in scene data.</summary>
public interface IReadable<TSelf>
    where TSelf : IReadable<TSelf>
{
    /// <summary>Throws <see cref="DataNode.Mistake"/> for what it cannot make sense of.</summary>
    static abstract TSelf Read(DataNode node, DataReader reader);
}
