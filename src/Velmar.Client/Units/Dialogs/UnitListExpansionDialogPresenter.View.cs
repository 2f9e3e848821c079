/*
 * Lays out the question that offers to raise a holding limit: the shared figures, a row of the
 * stones held, and three footer buttons. The constructor builds both variants at once, and Run
 * later hides what does not fit the player's stones.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListExpansionDialogPresenter
{
    readonly UnitListExpansionFigures figures;
    readonly Label nowStoreItemCount;
    /// <summary>
    /// Kept apart from its label so that the whole row, caption included, can be hidden.
    /// </summary>
    readonly RectNode heldRow;
    readonly ButtonComponent okButton;
    /// <summary>
    /// Takes the place of the OK button when the stones held do not cover the cost.
    /// </summary>
    readonly ButtonComponent buyStoreItemButton;
    readonly ButtonComponent cancelButton;

    public UnitListExpansionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Embed(out figures),
                        // The stones before and after, where there are enough; else only those held.
                        StatRow(TextOf<CommonText>(CommonText.PaidStoreCoinName), out nowStoreItemCount)
                            .As(out heldRow)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<CommonText>(CommonText.Ok)),
                    PositiveButton(out buyStoreItemButton, TextOf<UnitsText>("BuyStones"))
                )
            )
        );
}
