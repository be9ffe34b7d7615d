namespace Ostrevo.Core.ScriptableVariables;

/// <summary>A shared list. Changing its elements announces nothing; only replacing the whole list does.</summary>
public abstract class ListTVariable<T> : ScriptableVariable<List<T>>
{
    public int Count => value.Count;

    public T this[int index]
    {
        get => this.value[index];
        set => this.value[index] = value;
    }

    public void Add(T element) => value.Add(element);

    public bool Remove(T element) => value.Remove(element);

    public bool Contains(T element) => value.Contains(element);

    public List<T>.Enumerator GetEnumerator() => value.GetEnumerator();

    // Data that gives no list means an empty one.
    protected override void HandleEnable()
    {
        base.HandleEnable();
        _value ??= [];
    }
}
