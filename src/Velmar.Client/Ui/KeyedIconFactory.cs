namespace Velmar;

/// <summary>A factory that keeps its data by id, in the order in which it was loaded. It is empty until it is refreshed.</summary>
public abstract class KeyedIconFactory<TData> : IIconFactory
    where TData : IconDataBase
{
    readonly OrderedDictionary<long, TData> icons = [];

    public IReadOnlyList<TData> Icons => icons.Values;

    public virtual void Refresh()
    {
        icons.Clear();
        var loaded = Load();
        if (loaded.TryGetNonEnumeratedCount(out var count))
            icons.EnsureCapacity(count);
        foreach (var data in loaded)
            icons.Add(data.Id, data);
    }

    public virtual IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public virtual IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public abstract IconModelBase CreateIconModel(IconDataBase data);

    protected abstract IEnumerable<TData> Load();
}
