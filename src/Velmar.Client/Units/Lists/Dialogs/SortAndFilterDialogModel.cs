namespace Velmar.SortAndFilters;

/// <summary>The dialog with a tab for a list's sort key and a tab for its filter. Both selectors are the caller's.</summary>
public sealed class SortAndFilterDialogModel : FilterEditingDialogModel
{
    public SortAndFilterDialogModel(
        SortKeySelectorModelBase sortKeySelectorModel,
        FilterSelectorModelBase filterSelectorModel
    )
        : base(filterSelectorModel)
    {
        SortKeySelectorModel = sortKeySelectorModel;
        filterSelectorModel.CreateFilterContentsData();
    }

    public enum TabType
    {
        Sort,
        Filter,
    }

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(Enum.GetValues<TabType>().Length));

    public SortKeySelectorModelBase SortKeySelectorModel { get; }

    public override void Save()
    {
        base.Save();
        SortKeySelectorModel.Save();
    }

    public override void Load()
    {
        base.Load();
        SortKeySelectorModel.Load();
    }

    /// <summary>Resets only the tab that is shown.</summary>
    public void Reset()
    {
        if (TabListModel.TabIndex.CurrentValue == (int)TabType.Sort)
            SortKeySelectorModel.Reset();
        else
            FilterSelectorModel.Reset();
    }

    public override void OnDestroy() => SortKeySelectorModel.OnDestroy();
}
