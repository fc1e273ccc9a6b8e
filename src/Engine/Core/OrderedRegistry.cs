namespace Engine.Core;

/// <summary>
/// Items kept in the order they were added, with adding, removing and membership in constant time: a removal leaves
/// a hole that the next read of <see cref="Items"/> closes in one pass, so building or taking away a level of
/// thousands of objects stays linear in its size. Allocates nothing once its capacity is reached.
/// </summary>
internal sealed class OrderedRegistry<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    /// <summary>The items in order; not to be changed while it is walked.</summary>
    public List<T> Items
    {
        get
        {
            if (_holes > 0)
                Compact();
            return _items;
        }
    }

    /// <summary>Adds <paramref name="item"/> at the end; false when it is there already.</summary>
    public bool Add(T item)
    {
        if (!_indices.TryAdd(item, _items.Count))
            return false;
        _items.Add(item);
        return true;
    }

    /// <summary>Takes <paramref name="item"/> out; false when it was not there.</summary>
    public bool Remove(T item)
    {
        if (!_indices.Remove(item, out var index))
            return false;
        _items[index] = null!;
        _holes++;
        return true;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item is null)
                continue;
            _items[kept] = item;
            _indices[item] = kept;
            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
