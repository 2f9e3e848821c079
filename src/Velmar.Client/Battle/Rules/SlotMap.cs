namespace Velmar.Battles;

/// <summary>
/// A map that enumerates in slot order. A new entry takes the most recently freed slot, else the slot after the highest
/// ever used; clearing frees them all. Turn order, target searches and triggers depend on this order.
/// </summary>
public sealed class SlotMap<TKey, TValue>
    where TKey : notnull
{
    readonly List<(TKey Key, TValue Value, bool Used)> slots = [];
    readonly Stack<int> freed = [];
    readonly Dictionary<TKey, int> index = [];
    int version;

    public int Count => index.Count;

    public bool ContainsKey(TKey key) => index.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (index.TryGetValue(key, out var slot))
        {
            value = slots[slot].Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(TKey key, TValue value)
    {
        if (index.ContainsKey(key))
            throw new ArgumentException($"An entry for {key} is there already.", nameof(key));
        var slot = freed.Count > 0 ? freed.Pop() : slots.Count;
        if (slot == slots.Count)
            slots.Add((key, value, true));
        else
            slots[slot] = (key, value, true);
        index[key] = slot;
        version++;
    }

    /// <summary>Inserts or overwrites; an overwritten entry keeps its slot.</summary>
    public void Set(TKey key, TValue value)
    {
        if (index.TryGetValue(key, out var slot))
        {
            slots[slot] = (key, value, true);
            version++;
        }
        else
            Add(key, value);
    }

    public bool Remove(TKey key)
    {
        if (!index.Remove(key, out var slot))
            return false;
        slots[slot] = default;
        freed.Push(slot);
        version++;
        return true;
    }

    public void Clear()
    {
        slots.Clear();
        freed.Clear();
        index.Clear();
        version++;
    }

    /// <summary>In slot order. The map must not change meanwhile.</summary>
    public IEnumerable<KeyValuePair<TKey, TValue>> Entries
    {
        get
        {
            var start = version;
            for (var slot = 0; slot < slots.Count; slot++)
            {
                var (key, value, used) = slots[slot];
                if (version != start)
                    throw new InvalidOperationException("The roster changed while it was read.");
                if (used)
                    yield return new(key, value);
                if (version != start)
                    throw new InvalidOperationException("The roster changed while it was read.");
            }
        }
    }
}
