using Velmar.SortAndFilters;

namespace Velmar.Titles;

public sealed partial class TitleFilterDialogPresenter
{
    readonly FilterSelectorPresenter filterItemList;
    readonly Label count;
    readonly Label max;
    readonly ButtonComponent close;
    readonly ButtonComponent cancel;
    readonly ButtonComponent clear;

    public TitleFilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<CommonText>(CommonText.Filter),
                body: Column(
                        Embed(out filterItemList).Size(height: 280),
                        Row(
                                Line(TextOf<TitleText>("Matching"), TextLook.Caption),
                                Line(out count, TextLook.Strong),
                                Line(out max, TextLook.Caption)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Right)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out clear, TextOf<CommonText>(CommonText.Clear)),
                    PositiveButton(out close, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );
}
