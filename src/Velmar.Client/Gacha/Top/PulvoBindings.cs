namespace Velmar.Pulvo;

static class PulvoBindings
{
    /// <summary>Runs the action with every value, for as long as the owner lives.</summary>
    public static void Follow<T>(this Observable<T> source, Destructible owner, Action<T> action) =>
        source.Subscribe(action).AddTo(owner);
}
