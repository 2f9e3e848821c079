/*
 * Builds the node tree of the two-tab dialog: a tab bar over one box, and a footer of three
 * buttons. Both selectors fill the same box, so just one may be active at a time, which ShowPage
 * sees to. The labels must keep the order of TabType, because a tab's index picks its page.
 */
namespace Velmar.SortAndFilters;

public sealed partial class SortAndFilterDialogPresenter
{
    public SortAndFilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<SortAndFilterText>("DialogTitle"),
                body: Column(
                        TabBar(
                            out tabListPresenter,
                            [TextOf<CommonText>(CommonText.Sort), TextOf<CommonText>(CommonText.Filter)]
                        ),
                        Box(Embed(out sortKeySelectorPresenter).Fill(), Embed(out filterSelectorPresenter).Fill())
                            .Size(height: 376)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out reset, TextOf<CommonText>(CommonText.Reset)),
                    PositiveButton(out execute, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );
}
