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
                DialogSize.Medium,
                TextOf<CommonText>(CommonText.Sort),
                body: Column(
                        Box(Embed(out sortKeySelectorPresenter).Fill()).Size(height: 90),
                        Row(Spacer(), SmallButton(out reset, TextOf<CommonText>("Reset")))
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out execute, TextOf<CommonText>(CommonText.Decide))
                )
            )
        );
}
