namespace Velmar.Battles;

/// <summary>
/// How the HUD follows a unit's values: each change, with the value it replaced. Pairing the values up with the
/// sequence operators compiled a chain of operators for each type of value on the first battle's way in.
/// </summary>
static class ValueChanges
{
    /// <summary>From the second value on, calls back with the one before it and the new one.</summary>
    public static IDisposable SubscribeChanges<T>(this Observable<T> source, Action<T, T> onChange)
    {
        var (previous, hasPrevious) = (default(T)!, false);
        return source.Subscribe(value =>
        {
            var (before, hadOne) = (previous, hasPrevious);
            // Taken before the call, so that a change made inside it is paired with this value.
            (previous, hasPrevious) = (value, true);
            if (hadOne)
                onChange(before, value);
        });
    }
}
