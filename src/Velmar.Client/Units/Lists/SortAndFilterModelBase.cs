using Stowmere;
using Velmar.SortAndFilters;

namespace Velmar;

/// <summary>Joins an icon list, its panel and its saved sort key and filter. The list starts descending.</summary>
public abstract class SortAndFilterModelBase
{
    protected readonly IconListModel iconListModel;

    readonly CaptionTexts captions = new();
    readonly SortAndFilterPanelModel panelModel;
    readonly SortKeySelectorModelBase sortKeySelectorModel;
    readonly Func<FilterSelectorModelBase> loadFilter;
    readonly CompositeDisposable disposable = [];
    FilterSelectorModelBase filterSelectorModel;
    IAssetManager assetManager = null!;

    protected SortAndFilterModelBase(
        IconListModel list,
        SortAndFilterPanelModel panel,
        SortKeySelectorModelBase sortKeys,
        Func<FilterSelectorModelBase> loadFilter
    )
    {
        (iconListModel, panelModel, sortKeySelectorModel, this.loadFilter) = (list, panel, sortKeys, loadFilter);
        filterSelectorModel = loadFilter();
        iconListModel.SortComparer = sortKeySelectorModel.CurrentComparer;
        iconListModel.ContentFilter = filterSelectorModel.FilterFunction;
        SetDescending(true);
        SetCaptions();
    }

    /// <summary>Call it before the first refresh, and again whenever the screen has a new asset manager.</summary>
    public void Prepare(IAssetManager manager)
    {
        assetManager = manager;
        disposable.Clear();
        panelModel.OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => ShowDialog())).AddTo(disposable);
        panelModel.OnClickOrderButton.Subscribe(_ => Scope.Current.Start(() => TurnRound())).AddTo(disposable);
    }

    /// <summary>What the panel's sort button runs: the dialog road, under the name each list kind gives it.</summary>
    protected abstract Task ShowDialog();

    /// <summary>The list changes as the dialog starts to close. The task ends once it has gone.</summary>
    protected async Task ChooseInDialog()
    {
        var dialog = new SortAndFilterDialogModel(sortKeySelectorModel, filterSelectorModel);
        dialog.OnCloseStart.Where(_ => !dialog.IsCancel).Take(1).Subscribe(_ => Scope.Current.Start(() => Apply()));
        Scope.Current.Start(() => SortAndFilterDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
        if (!dialog.IsCancel)
            return;
        sortKeySelectorModel.Load();
        filterSelectorModel = loadFilter();
        iconListModel.ContentFilter = filterSelectorModel.FilterFunction;
    }

    /// <summary>Refreshes the list, and waits for its pictures.</summary>
    public virtual async Task UpdateListSortAndFilter()
    {
        await iconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    /// <summary>A choice from the dialog is about to replace the rows.</summary>
    protected virtual void OnApplying() { }

    /// <summary>The list has been refreshed for a new choice or direction.</summary>
    protected virtual void OnRearranged() { }

    void SetDescending(bool descends)
    {
        iconListModel.SetDescending(descends);
        panelModel.SetDescending(descends);
    }

    public string GetFilterCaption(bool isFilterOn) => captions.GetFilterCaption(isFilterOn);

    public string GetSortCaption(string sortKeyName) => captions.GetSortCaption(sortKeyName);

    void ApplyChoice()
    {
        iconListModel.SortComparer = sortKeySelectorModel.CurrentComparer;
        iconListModel.ContentFilter = filterSelectorModel.FilterFunction;
        SetCaptions();
    }

    void SetCaptions()
    {
        panelModel.SetSortText(GetSortCaption(sortKeySelectorModel.CurrentComparerName));
        panelModel.SetFilterText(GetFilterCaption(filterSelectorModel.IsFiltering));
    }

    async Task Apply()
    {
        OnApplying();
        ApplyChoice();
        await UpdateListSortAndFilter();
        OnRearranged();
    }

    async Task TurnRound()
    {
        SetDescending(!iconListModel.IsDescending.CurrentValue);
        await UpdateListSortAndFilter();
        OnRearranged();
    }
}
