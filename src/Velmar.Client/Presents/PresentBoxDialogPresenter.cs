/*
 * Connects the controls of the present box to its model. Run passes clicks to the model,
 * subscribes to its page and tab state, and then initialises and runs the child presenters. The
 * model must have been prepared before, because its lists are null until then.
 */
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using static Velmar.Defines.PresentBoxDefine;

namespace Velmar.Presents;

/// <summary>The waiting presents, on a tab for those with a time limit and one for the others.</summary>
public sealed partial class PresentBoxDialogPresenter
    : DialogPresenterBase<PresentBoxDialogPresenter, PresentBoxDialogModel>
{
    readonly IconListPresenter limitedPresentItemIconList;
    readonly IconListPresenter unlimitedPresentItemIconList;
    readonly TabListPresenter tabListPresenter;
    readonly Label pageNumber;
    readonly ButtonComponent pageNextButton;
    readonly ButtonComponent pagePrevButton;
    readonly ButtonComponent bulkReceiveButton;
    readonly ButtonComponent receiveLogButton;
    readonly ButtonComponent closeButton;
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter;
    readonly CountBadgePresenter limitedPresentCount;
    readonly CountBadgePresenter unlimitedPresentCount;

    protected override void Run()
    {
        // Page turns are asynchronous, so they start in the current scope; the other keys call the
        // model directly.
        pageNextButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickPage(1)));
        pagePrevButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickPage(-1)));
        bulkReceiveButton.OnClick.Subscribe(this, model.OnClickBulkReceive);
        receiveLogButton.OnClick.Subscribe(this, model.OnClickReceiveLog);
        closeButton.OnClick.Subscribe(this, model.Close);

        model.DisplayPage.Subscribe(text => pageNumber.Text = text).AddTo(this);
        // Only the tab that becomes active passes. Without the filter, the tab being left would
        // also call Show and could make its own list current again.
        model
            .LimitedPresentTabModel.IsActive.Where(isActive => isActive)
            .Subscribe(_ => Show(PresentType.Limited))
            .AddTo(this);
        model
            .UnlimitedPresentTabModel.IsActive.Where(isActive => isActive)
            .Subscribe(_ => Show(PresentType.UnLimited))
            .AddTo(this);
        model.IsPageNextActive.Subscribe(isActive => pageNextButton.SetInteractable(isActive)).AddTo(this);
        model.IsPagePrevActive.Subscribe(isActive => pagePrevButton.SetInteractable(isActive)).AddTo(this);

        limitedPresentItemIconList.Initialize(model.LimitedPresentItemListModel);
        unlimitedPresentItemIconList.Initialize(model.UnlimitedPresentItemListModel);
        tabListPresenter.Initialize(model.TabListModel);
        limitedPresentCount.Initialize(model.LimitedPresentItemListModel.CountBadgeModel);
        unlimitedPresentCount.Initialize(model.UnlimitedPresentItemListModel.CountBadgeModel);
        limitedPresentCount.Run();
        unlimitedPresentCount.Run();
        limitedPresentItemIconList.Run();
        unlimitedPresentItemIconList.Run();
        tabListPresenter.Run();
        sortAndFilterPanelPresenter.Initialize(model.SortAndFilterPanelModel);
        sortAndFilterPanelPresenter.Run();
        // Comes after the DisplayPage subscription, since that stream does not repeat earlier
        // texts and the indicator would miss its first one.
        model.UpdatePage();
    }

    protected override void OnDestroy()
    {
        // The model can still be null if the dialog is destroyed before it was given one.
        model?.OnDispose();
        base.OnDestroy();
    }

    void Show(PresentType type)
    {
        // The tab changes first, because the next line reads the list that has just become
        // current.
        model.ChangeTab(type);
        bulkReceiveButton.SetInteractable(model.CurrentList.Count > 0);
    }
}
