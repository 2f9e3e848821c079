using Velmar.SortAndFilters;

namespace Velmar.Sorts;

public sealed partial class SortDialogPresenter
{
    readonly ButtonComponent execute;
    readonly ButtonComponent cancel;
    readonly ButtonComponent reset;
    readonly SortKeySelectorPresenter sortKeySelectorPresenter;

    public SortDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<CommonText>(CommonText.Sort),
                body: Box(Embed(out sortKeySelectorPresenter).Fill()).Size(height: 90),
                // Reset stands with the other keys that end the choice, as the filter's Clear does, not alone under
                // the sort keys.
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out reset, TextOf<CommonText>("Reset")),
                    PositiveButton(out execute, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );
}
