/*
 * Lays out the question whether cards may be taken from their wearers, with a No and a Yes button.
 */
namespace Velmar.Dialogs;

public sealed partial class ScenecardEquipmentConfirmDialogPresenter
{
    /// <summary>
    /// Starts as an empty column; Add puts one row into it for each card that would change hands.
    /// </summary>
    readonly RectNode sameEquipmentRoot;
    readonly ButtonComponent YesButton;
    readonly ButtonComponent NoButton;

    public ScenecardEquipmentConfirmDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<UnitsText>("TakeCardsTitle"),
                Paragraph(TextOf<UnitsText>("TakeCardsBody")),
                [Column().Gap(Theme.Unit).As(out sameEquipmentRoot)],
                Row(
                    NegativeButton(out NoButton, TextOf<CommonText>("No")),
                    PositiveButton(out YesButton, TextOf<CommonText>("Yes"))
                )
            )
        );
}
