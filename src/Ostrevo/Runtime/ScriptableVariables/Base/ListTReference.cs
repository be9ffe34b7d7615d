/*
 * Forwards list operations to whichever list the reference resolves to. They change it in place,
 * so OnValueChanged is not raised.
 */
namespace Ostrevo.Core.ScriptableVariables;

/// <summary>A list of the field's own, or a shared one.</summary>
public abstract class ListTReference<T, TListVariable> : VariableReference<List<T>, TListVariable>
    where TListVariable : ListTVariable<T>
{
    protected ListTReference(List<T> value)
        : base(value) { }

    protected ListTReference(TListVariable variable)
        : base(variable) { }

    public int Count => value.Count;

    public T this[int index]
    {
        // Needs this.value, because in the setter plain value means the element being assigned.
        get => this.value[index];
        set => this.value[index] = value;
    }

    public void Add(T element) => value.Add(element);

    public bool Remove(T element) => value.Remove(element);

    public bool Contains(T element) => value.Contains(element);

    public List<T>.Enumerator GetEnumerator() => value.GetEnumerator();
}
