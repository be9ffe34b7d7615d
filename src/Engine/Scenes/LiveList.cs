namespace Engine;

/// <summary>
/// A list that may change while it is walked. A walk passes over what has been removed since it began and does not
/// reach what has been added. Walking allocates nothing.
/// </summary>
public sealed class LiveList<T> : ILiveList
    where T : class
{
    private readonly List<T?> _slots = [];

    public int Count { get; private set; }

    /// <summary>The most recent addition that is still there.</summary>
    public T? Last => _slots.FindLast(static item => item is not null);

    public Enumerator GetEnumerator() => new(_slots);

    public List<T> ToList() => [.. _slots.OfType<T>()];

    internal void Add(T item)
    {
        _slots.Add(item);
        Count++;
    }

    internal void Remove(T item)
    {
        int slot = _slots.LastIndexOf(item);
        if (slot < 0)
            return;
        _slots[slot] = null;
        Count--;
    }

    /// <summary>Closes the gaps. Only between walks.</summary>
    internal void Compact()
    {
        if (Count != _slots.Count)
            _slots.RemoveAll(static item => item is null);
    }

    void ILiveList.Offer(object candidate, bool present)
    {
        if (candidate is not T item)
            return;
        if (present)
            Add(item);
        else
            Remove(item);
    }

    void ILiveList.Compact() => Compact();

    public struct Enumerator(List<T?> slots)
    {
        private readonly int _end = slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end && _next < slots.Count)
            {
                if (slots[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }
    }
}

/// <summary>Lets lists of different element types be kept up to date together.</summary>
internal interface ILiveList
{
    void Offer(object candidate, bool present);
    void Compact();
}
