/*
 * Lays out the dialog that confirms a dungeon reset, with a free body and a paid body built
 * together in one column. The builder calls hand each control back through out arguments, which
 * fill the presenter's readonly fields while the tree is being put together. Run later writes the
 * model's figures into those fields and leaves just one of the two bodies active.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonClearStatusResetConfirmationDialogPresenter
{
    /// <summary>
    /// The readonly fields can be set by out arguments only during construction, so a control that
    /// Run uses must be captured here.
    /// </summary>
    public DungeonClearStatusResetConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DungeonText>(DungeonText.ClearStatusReset),
                body: Column(
                        Column(
                                Paragraph(
                                    TextOf<DungeonText>(DungeonText.ClearStatusResetConfirmationDialogBody),
                                    TextLook.Body
                                )
                            )
                            .As(out FreeNode),
                        Column([
                                Paragraph(out confirmMessage, TextLook.Body),
                                StoneConsumptionRow(out consumeStoneCount),
                                .. StonesHeldRows(
                                    out beforeStoneCount,
                                    out afterStoneCount,
                                    out stoneCountDetail,
                                    out specifiedCommercialTransactionsLawButton
                                ),
                            ])
                            .Gap(12)
                            .As(out PaidNode)
                    )
                    .Gap(12),
                footer: CancelOrGo(out closeButton, out decideButton, TextOf<CommonText>("Reset"))
            )
        );
}
