using Velmar.Dialogs;

namespace Velmar.SortAndFilters;

/// <summary>Shows a filter by itself.</summary>
public sealed partial class FilterDialogPresenter : DialogPresenterBase<FilterDialogPresenter, FilterDialogModelBase>
{
    protected override void Run()
    {
        title.Text = model.Title;
        close.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        clear.OnClick.Subscribe(this, model.Clear);
        filterSelectorPresenter.Initialize(model.FilterSelectorModel);
        filterSelectorPresenter.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
