using System.Collections;

namespace Velmar.Generators;

/// <summary>A list that is equal to another with the same items, so that an unchanged model skips its output.</summary>
sealed class ValueList<T>(IEnumerable<T> source) : IReadOnlyList<T>
{
    readonly T[] items = [.. source];

    public int Count => items.Length;

    public T this[int index] => items[index];

    public override bool Equals(object? other) => other is ValueList<T> list && items.SequenceEqual(list.items);

    public override int GetHashCode() => items.Length;

    public IEnumerator<T> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
