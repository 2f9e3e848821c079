namespace Velmar.LocalServer;

/// <summary>
/// The stored state of one owner. A new kind of state is only a class with settable properties: ask for it, change it, and
/// it is saved with the request. It is filed under its full type name, so renaming the class forgets what was stored.
/// </summary>
class Ledger(Store store, int owner)
{
    readonly Dictionary<Type, IShelf> shelves = [];

    /// <summary>The owner's one record of a type, new when it has none yet.</summary>
    public T State<T>()
        where T : class, new() => ShelfOf<T>()[""] ??= new();

    /// <summary>The owner's records of a type. A key is a number, a text or a tuple of those.</summary>
    public Rows<TKey, TRow> Rows<TKey, TRow>(Func<TRow, TKey> keyOf)
        where TRow : class => new(ShelfOf<TRow>(), keyOf);

    /// <summary>Whether records of the type have been saved with changes. A request is saved before <see cref="RequestHandled"/>.</summary>
    public bool HasChanged<T>()
        where T : class => ShelfOf<T>().Changed.Count > 0;

    /// <summary>
    /// How many times the owner's records of the type have been saved with changes since the file was opened, and
    /// whether they now hold changes that are not saved yet.
    /// </summary>
    public (long Writes, bool HasUnsaved) VersionOf<T>()
        where T : class => (ShelfOf<T>().Writes, ShelfOf<T>().HasUnsaved);

    public void Save(DateTime now)
    {
        foreach (var shelf in shelves.Values)
            shelf.Save(now);
    }

    protected Shelf<T> ShelfOf<T>()
        where T : class =>
        (Shelf<T>)(
            shelves.TryGetValue(typeof(T), out var shelf) ? shelf : shelves[typeof(T)] = new Shelf<T>(store, owner)
        );
}
