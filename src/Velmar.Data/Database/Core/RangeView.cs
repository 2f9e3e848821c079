/*
 * A view holds only the array, a start, a count and a direction, so reversing it flips a flag and
 * later writes to the array would show through. First, Last and the enumerator go through the
 * indexer, whose bounds check comes before it touches the array.
 */
using System.Collections;

namespace Velmar.Database;

/// <summary>A run of a table's rows, forwards or backwards, without a copy. The default view has no rows.</summary>
public readonly struct RangeView<T>(T[] rows, int start, int count, bool ascendant) : IReadOnlyList<T>
{
    public static RangeView<T> Empty => default;

    public int Count => count;
    public T First => this[0];
    public T Last => this[count - 1];
    public RangeView<T> Reverse => new(rows, start, count, !ascendant);

    /// <summary>
    /// With start 10 and count 3, index 0 backwards is row 12. The unsigned cast makes negative
    /// indexes fail too, as does Last on an empty view.
    /// </summary>
    public T this[int index] =>
        (uint)index < (uint)count
            ? rows[start + (ascendant ? index : count - 1 - index)]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The view has {count} rows.");

    public bool Any() => count > 0;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks a view without allocating.</summary>
    public struct Enumerator(RangeView<T> view) : IEnumerator<T>
    {
        int index = -1;

        public readonly T Current => view[index];
        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < view.Count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
