namespace Velmar.SortAndFilters;

public sealed partial class FilterDialogPresenter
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
}
