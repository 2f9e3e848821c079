using Velmar.Saves;
using Velmar.SortAndFilters;
using static Velmar.Defines.FilterDefine;
using Holding = Velmar.SortAndFilters.TitleAcquiredFilterItemModel.FilterButtonNumber;

namespace Velmar.Titles;

/// <summary>Filters titles by whether they are held, and by what earns them.</summary>
public sealed class TitleFilterSelectorModel : FilterSelectorModelBase<TitleFilterSelectOptionData>
{
    public TitleFilterSelectorModel(TitleSceneType sceneType = TitleSceneType.TitleSelect)
        : base(() => new SaveTitleFilterSelectOption(SaveData.Instance)) =>
        SetUp(TitleSceneFilterData[sceneType].Select(RuleOf));

    protected override List<FilterTypeSelectOptionData> SlotOf(TitleFilterSelectOptionData record) =>
        record.titleFilterSelectOptionDataList;

    static FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Acquire => new(new TitleAcquiredFilterItemModel(type), AcquiredFilter),
            FilterType.TitleCategory => new(new TitleCategoryFilterItemModel(type), CategoryFilter),
            _ => null,
        };

    static bool AcquiredFilter(IconModelBase icon, int value) =>
        icon is TitleIconModel title && (Holding)value == (title.IsLock ? Holding.NotAcquired : Holding.Acquired);

    static bool CategoryFilter(IconModelBase icon, int value) =>
        icon is TitleIconModel title && title.Category == value;
}

/// <summary>Edits the titles' filter, and counts what passes it as it changes.</summary>
public sealed class TitleFilterDialogModel : FilterDialogModelBase
{
    readonly IReadOnlyList<TitleIconModel> iconModelList;
    readonly ReactiveProperty<int> itemCount = new();

    public TitleFilterDialogModel(IReadOnlyList<TitleIconModel> iconModelList)
        : base(new TitleFilterSelectorModel())
    {
        this.iconModelList = iconModelList;
        foreach (var group in FilterSelectorModel.ScrollItemModelList)
            group.OnSelect.Subscribe(_ => UpdateCount());
        UpdateCount();
    }

    public ReadOnlyReactiveProperty<int> ItemCount => itemCount;

    public int ItemMax => iconModelList.Count;

    public void UpdateCount() => itemCount.Value = iconModelList.Count(FilterFunction);
}
