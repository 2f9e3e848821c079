namespace Velmar.Engine;

/// <summary>A value at a time, and the easing by which it is reached from the key before.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A value that changes over time; with colours, a gradient. Values that cannot be mixed change at their key.</summary>
public sealed class Keys<T>
{
    readonly Key<T>[] keys;

    public Keys(params IEnumerable<Key<T>> keys)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        ArgumentOutOfRangeException.ThrowIfZero(this.keys.Length, nameof(keys));
    }

    public IReadOnlyList<Key<T>> All => keys;

    public float Length => keys[^1].Time;

    public T Evaluate(float time)
    {
        var (low, high) = (0, keys.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }
        if (low == 0 || low == keys.Length)
            return keys[Math.Max(0, low - 1)].Value;
        var (from, to) = (keys[low - 1], keys[low]);
        return Blend<T>.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
