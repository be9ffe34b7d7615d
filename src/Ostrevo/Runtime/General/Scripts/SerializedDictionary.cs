namespace Ostrevo;

/// <summary>A dictionary whose saved form is two parallel lists.</summary>
public abstract class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISaveNotices
    where TKey : notnull
{
    [Saved]
    private List<TKey> keyData = [];

    [Saved]
    private List<TValue> valueData = [];

    public virtual void OnBeforeSave()
    {
        keyData = [.. Keys];
        valueData = [.. Values];
    }

    /// <summary>A later duplicate key wins, and the longer list's surplus is ignored.</summary>
    public virtual void OnAfterLoad()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData))
            this[key] = value;
    }
}
