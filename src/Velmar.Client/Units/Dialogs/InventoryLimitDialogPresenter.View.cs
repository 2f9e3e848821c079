/*
 * Builds the holding-limit dialog: the held count and the limit as two rows, above buttons to
 * close, to raise the limit and to make room. The out arguments assign readonly fields, which is
 * allowed only during construction, and Run then fills and binds them.
 */
namespace Velmar.Dialogs;

public sealed partial class InventoryLimitDialogPresenter
{
    public InventoryLimitDialogPresenter() =>
        Build(
            // Three buttons side by side want the large frame's width.
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("HoldingLimit"),
                Column(
                        StatRow(TextOf<UnitsText>("Held"), out haveCount),
                        StatRow(TextOf<UnitsText>("HoldingLimit"), out limitCount)
                    )
                    .Gap(12),
                Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    NegativeButton(out extentionButton, TextOf<UnitsText>("RaiseLimit")),
                    PositiveButton(out adjustmentButton, TextOf<UnitsText>("MakeRoom"))
                )
            )
        );
}
