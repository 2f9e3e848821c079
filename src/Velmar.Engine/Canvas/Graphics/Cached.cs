namespace Velmar.Engine;

/// <summary>One native object, made again only when what it was made from changes.</summary>
sealed class Cached<TKey, TValue> : IDisposable
    where TKey : IEquatable<TKey>
    where TValue : class, IDisposable
{
    TKey? madeFrom;
    TValue? value;

    public TValue Get(TKey key, Func<TKey, TValue> make) => Get(key, key, make);

    public TValue Get<TState>(TKey key, TState state, Func<TState, TValue> make)
    {
        if (value is not null && key.Equals(madeFrom))
            return value;
        Dispose();
        madeFrom = key;
        return value = make(state);
    }

    public void Dispose()
    {
        value?.Dispose();
        value = null;
    }
}
