using Velmar.Dialogs;

namespace Velmar.SortAndFilters;

/// <summary>Shows a filter by itself.</summary>
public sealed class FilterDialogPresenter : DialogPresenterBase<FilterDialogPresenter, FilterDialogModelBase>
{
    readonly ButtonComponent close;
    readonly ButtonComponent cancel;
    readonly ButtonComponent clear;
    readonly FilterSelectorPresenter filterSelectorPresenter;

    public FilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<CommonText>(CommonText.Filter),
                body: Embed(out filterSelectorPresenter).Size(height: 240),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out clear, TextOf<CommonText>(CommonText.Clear)),
                    PositiveButton(out close, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );

    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        clear.OnClick.Subscribe(this, model.Clear);
        filterSelectorPresenter.Initialize(model.FilterSelectorModel);
        filterSelectorPresenter.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
