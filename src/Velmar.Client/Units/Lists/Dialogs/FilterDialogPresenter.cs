/*
 * Binds the dialog to its model in Run: first the title and the buttons, then the embedded
 * selector, which needs its model before it runs.
 */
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
        // Moves the scroll only once the opening is complete; X keeps its value.
        Performer
            .OnStartComplete.Subscribe(_ =>
            {
                var scroll = filterSelectorPresenter.ScrollRect;
                scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = 1 };
                scroll.Inertia = true;
            })
            .AddTo(this);
        filterSelectorPresenter.Initialize(model.FilterSelectorModel);
        filterSelectorPresenter.Run();
        // Ends the model, and the filter selector with it, when this presenter's lifetime ends.
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
