// In the root namespace, so that game code finds this Shuffle before the standard one, which no seed controls.
namespace Velmar;

/// <summary>Walks, shuffles and thins out sequences.</summary>
public static class LinqExtensions
{
    /// <summary>Anything but an array is copied first, so the action may change the collection that it walks.</summary>
    public static void Foreach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var element in enumerable as T[] ?? enumerable.ToArray())
            action(element);
    }

    /// <summary>Each enumeration draws a new order.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> collection) =>
        collection.OrderBy(_ => Chance.Source.NextInt64());

    /// <summary>The first element of each key.</summary>
    public static IEnumerable<T> Distinct<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector) =>
        source.Distinct(new DelegateComparer<T, TKey>(keySelector));

    /// <summary>Elements are equal when their keys are.</summary>
    private sealed class DelegateComparer<T, TKey>(Func<T, TKey> selector) : IEqualityComparer<T>
    {
        readonly Func<T, TKey> selector = selector;

        public bool Equals(T? x, T? y) => EqualityComparer<TKey>.Default.Equals(selector(x!), selector(y!));

        public int GetHashCode(T obj) => EqualityComparer<TKey>.Default.GetHashCode(selector(obj)!);
    }
}
