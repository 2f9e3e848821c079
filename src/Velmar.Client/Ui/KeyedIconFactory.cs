namespace Velmar;

/// <summary>A factory that keeps its data by id, in the order in which it was loaded. It is empty until it is refreshed.</summary>
public abstract class KeyedIconFactory<TData> : IIconFactory
    where TData : IconDataBase
{
    readonly List<TData> icons = [];

    /// <summary>
    /// The data by id, made when an id is first asked for: a list of thousands reads them all in order, and asks for
    /// few, or none, by id.
    /// </summary>
    Dictionary<long, TData>? byId;

    public IReadOnlyList<TData> Icons => icons;

    public virtual void Refresh()
    {
        icons.Clear();
        byId = null;
        var loaded = Load();
        if (loaded.TryGetNonEnumeratedCount(out var count))
            icons.EnsureCapacity(count);
        icons.AddRange(loaded);
    }

    public virtual IconDataBase[] GetAllIconData() => [.. icons];

    public IconDataBase GetIconData(long id) => (byId ??= ById())[id];

    Dictionary<long, TData> ById()
    {
        var map = new Dictionary<long, TData>(icons.Count);
        foreach (var data in icons)
            map.Add(data.Id, data);
        return map;
    }

    public virtual IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public abstract IconModelBase CreateIconModel(IconDataBase data);

    protected abstract IEnumerable<TData> Load();
}
