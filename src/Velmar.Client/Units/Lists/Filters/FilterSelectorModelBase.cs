using Velmar.Saves;
using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>
/// A list's filter: its groups, and the values that are switched on in them. An icon passes if it matches any value of
/// every group that has some.
/// </summary>
public abstract class FilterSelectorModelBase
{
    readonly Dictionary<
        FilterType,
        Dictionary<int, (Func<IconModelBase, bool> OnModel, Func<IconDataBase, bool>? OnRecord)>
    > contentsData = [];
    bool isOnRecords = true;
    readonly List<FilterScrollItemModelBase> scrollItemModelList = [];
    readonly CompositeDisposable disposable = [];

    /// <summary>Whether any value was on when the filter was last applied.</summary>
    public bool IsFiltering { get; private set; }

    /// <summary>It follows the toggles at once, applied or not.</summary>
    public Func<IconModelBase, bool> FilterFunction => Passes;

    public IReadOnlyDictionary<
        FilterType,
        Dictionary<int, (Func<IconModelBase, bool> OnModel, Func<IconDataBase, bool>? OnRecord)>
    > ContentsData => contentsData;

    /// <summary>
    /// The same test on the records alone, when every rule reads only those: a list then filters items whose models
    /// are not made. Null when some rule reads a model.
    /// </summary>
    public Func<IconDataBase, bool>? RecordFilter => isOnRecords ? PassesRecord : null;

    public IReadOnlyList<FilterScrollItemModelBase> ScrollItemModelList => scrollItemModelList;

    /// <summary>This screen's part of the loaded record.</summary>
    protected List<FilterTypeSelectOptionData> CurrentSceneSaveData { get; set; } = [];

    /// <summary>Switches on whatever the saved choice has on and is not on yet, and applies the filter.</summary>
    public void CreateFilterContentsData()
    {
        foreach (var group in scrollItemModelList)
        foreach (var item in group.TypeSelectOptionData.itemSelectOptionDataList)
            if (item.onSelect && contentsData.GetValueOrDefault(group.Type)?.ContainsKey(item.number) is not true)
                group.OnClickToggle(item.number);
        UpdateFilter();
    }

    public void UpdateFilter()
    {
        UpdateIsFiltering();
        Save();
    }

    public void UpdateIsFiltering() => IsFiltering = contentsData.Values.Any(tests => tests.Count > 0);

    /// <summary>Puts the groups' choices into the record, which a derived selector then writes.</summary>
    public virtual void Save()
    {
        foreach (var group in scrollItemModelList)
            CurrentSceneSaveData
                .Find(entry => entry.type == group.Type)
                ?.itemSelectOptionDataList = group.TypeSelectOptionData.itemSelectOptionDataList;
    }

    public abstract void Load();

    public void Clear() => scrollItemModelList.ForEach(group => group.Clear());

    /// <summary>Switches everything off, and saves nothing.</summary>
    public void Reset()
    {
        Clear();
        contentsData.Clear();
        IsFiltering = false;
    }

    public void OnDestroy() => disposable.Dispose();

    /// <summary>Loads the saved choice, adds the groups, and applies it. A derived constructor ends with this.</summary>
    protected void SetUp(IEnumerable<FilterRule?> rules)
    {
        Load();
        foreach (var rule in rules.OfType<FilterRule>())
        {
            var (group, matches, onRecord) = (rule.Group, rule.Matches, rule.MatchesRecord);
            isOnRecords &= onRecord is not null;
            AddFilterItem(
                group,
                value =>
                    AddContents(
                        group.Type,
                        value,
                        (icon => matches(icon, value), onRecord is null ? null : data => onRecord(data, value))
                    )
            );
        }
        CreateFilterContentsData();
    }

    void AddFilterItem(FilterScrollItemModelBase model, Action<int> action)
    {
        model.Load(CurrentSceneSaveData);
        model.OnSelect.Subscribe(action).AddTo(disposable);
        scrollItemModelList.Add(model);
    }

    /// <summary>Switches a value on, or off if it is on.</summary>
    void AddContents(
        FilterType type,
        int value,
        (Func<IconModelBase, bool> OnModel, Func<IconDataBase, bool>? OnRecord) test
    )
    {
        contentsData.TryAdd(type, []);
        if (!contentsData[type].Remove(value))
            contentsData[type].Add(value, test);
    }

    bool Passes(IconModelBase icon) =>
        contentsData.Values.All(tests => tests.Count == 0 || tests.Values.Any(test => test.OnModel(icon)));

    bool PassesRecord(IconDataBase data) =>
        contentsData.Values.All(tests => tests.Count == 0 || tests.Values.Any(test => test.OnRecord!(data)));
}

/// <summary>A group of a filter, and whether an icon matches one of its values.</summary>
public sealed record FilterRule(FilterScrollItemModelBase Group, Func<IconModelBase, int, bool> Matches)
{
    /// <summary>The same test on the record alone, for a rule that reads nothing else.</summary>
    public Func<IconDataBase, int, bool>? MatchesRecord { get; init; }

    /// <summary>A rule about one kind of icon, which every other kind passes.</summary>
    public static FilterRule On<TData>(FilterScrollItemModelBase group, Func<TData, int, bool> matches)
        where TData : IconDataBase => OnRecords(group, (icon, value) => icon is not TData data || matches(data, value));

    /// <summary>A rule that reads only the icon's record.</summary>
    public static FilterRule OnRecords(FilterScrollItemModelBase group, Func<IconDataBase, int, bool> matches) =>
        new(group, (icon, value) => matches(icon.IconData.CurrentValue, value)) { MatchesRecord = matches };

    /// <summary>A group of toggles for a run of numbers.</summary>
    public static ToggleListFilterScrollItemModel ValueToggles(FilterType type, int first, int last) =>
        new(type, Enumerable.Range(first, last - first + 1));
}

/// <summary>A selector whose choice is one list in a saved record.</summary>
/// <param name="open">Reads the record's file afresh.</param>
public abstract class FilterSelectorModelBase<TRecord>(Func<ISaveOption<TRecord>> open) : FilterSelectorModelBase
    where TRecord : new()
{
    TRecord filterSelectOptionData = new();

    public override void Load() => CurrentSceneSaveData = SlotOf(filterSelectOptionData = open().Data);

    /// <summary>Writes the whole record afresh, each time the filter is applied.</summary>
    public override void Save()
    {
        base.Save();
        open().SaveOption(filterSelectOptionData);
    }

    protected abstract List<FilterTypeSelectOptionData> SlotOf(TRecord record);
}
