/*
 * Builds the dialog's node tree on construction: a large frame with a title still to be set, the
 * filter selector as its body and three buttons in the footer. The out arguments fill the fields
 * that Run binds to the model.
 */
namespace Velmar.SortAndFilters;

public sealed partial class FilterDialogPresenter
{
    readonly Label title;
    readonly ButtonComponent close;
    readonly ButtonComponent cancel;
    readonly ButtonComponent clear;
    readonly FilterSelectorPresenter filterSelectorPresenter;

    public FilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Embed(out filterSelectorPresenter).Size(height: 240),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out clear, TextOf<CommonText>(CommonText.Clear)),
                    PositiveButton(out close, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );
}
