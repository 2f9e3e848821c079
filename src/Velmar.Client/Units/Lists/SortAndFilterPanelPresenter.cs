namespace Velmar.SortAndFilters;

/// <summary>The panel above a list: how it is sorted and filtered, a button to change that, and one to turn it round.</summary>
public sealed partial class SortAndFilterPanelPresenter : RectComponent
{
    SortAndFilterPanelModel model = null!;

    public void Initialize(SortAndFilterPanelModel panel) => model = panel;

    public void Run()
    {
        model.FilterText.Subscribe(text => filterText.Text = text).AddTo(this);
        model.SortText.Subscribe(text => sortText.Text = text).AddTo(this);
        model.SortButtonText.Subscribe(text => sortButtonText.Text = text).AddTo(this);
        model.IsDescending.Subscribe(SwitchOrder).AddTo(this);
        ascendingButton.OnClick.Merge(descendingButton.OnClick).Subscribe(this, model.ClickOrderButton);
        sortButton.OnClick.Subscribe(this, model.ClickSortButton);
    }

    public void SwitchOrder(bool isDescending) =>
        (ascendingButton.Node.IsActive, descendingButton.Node.IsActive) = (!isDescending, isDescending);
}
