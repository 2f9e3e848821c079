/*
 * Binds the two-tab dialog to its model. Run gives each embedded presenter its model before
 * running it, and follows the tab index last, when both selectors are ready to be shown or hidden
 * by ShowPage.
 */
using Velmar.Dialogs;

namespace Velmar.SortAndFilters;

/// <summary>Shows a list's sort keys and its filter, a tab each.</summary>
public sealed partial class SortAndFilterDialogPresenter
    : DialogPresenterBase<SortAndFilterDialogPresenter, SortAndFilterDialogModel>
{
    readonly ButtonComponent execute;
    readonly ButtonComponent cancel;
    readonly ButtonComponent reset;
    readonly TabListPresenter tabListPresenter;
    readonly SortKeySelectorPresenter sortKeySelectorPresenter;
    readonly FilterSelectorPresenter filterSelectorPresenter;

    protected override void Run()
    {
        execute.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        reset.OnClick.Subscribe(this, model.Reset);
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        filterSelectorPresenter.Initialize(model.FilterSelectorModel);
        filterSelectorPresenter.Run();
        sortKeySelectorPresenter.Initialize(model.SortKeySelectorModel);
        sortKeySelectorPresenter.Run();
        // The index is handed over at once on subscribing, so the first page is set without a tap.
        model.TabListModel.TabIndex.Subscribe(ShowPage).AddTo(this);
        Disposable.Create(model.OnDestroy).AddTo(this);
    }

    /// <summary>
    /// Index 0, Sort, shows the sort keys and hides the filter; any other index does the reverse.
    /// </summary>
    void ShowPage(int tab)
    {
        var sorts = tab == (int)SortAndFilterDialogModel.TabType.Sort;
        (sortKeySelectorPresenter.Node.IsActive, filterSelectorPresenter.Node.IsActive) = (sorts, !sorts);
    }
}
