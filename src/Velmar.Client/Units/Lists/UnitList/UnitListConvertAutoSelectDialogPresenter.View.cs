/*
 * Lays out the auto select dialog: radio buttons for rarity, level and rating, a line with the
 * counts, and the Reset and OK buttons. The constructor hands the nodes out into the readonly
 * fields, and the other half of the class binds them to the model in Run. Rarities, Levels and
 * Ratings have to offer 3, 2 and 5 choices, the numbers Run builds its button models with.
 */
using Velmar.Common;
using static Velmar.Dialogs.AutoSelectBounds;

namespace Velmar.UnitList;

public sealed partial class UnitListConvertAutoSelectDialogPresenter
{
    readonly ButtonComponent resetButton;
    /// <summary>
    /// Carries the OK caption despite its name: pressing it closes the dialog, and closing saves
    /// the bounds.
    /// </summary>
    readonly ButtonComponent cancelButton;
    readonly RadioButtonListPresenter rarityRadioButtonListPresenter;
    readonly RadioButtonListPresenter levelRadioButtonListPresenter;
    readonly RadioButtonListPresenter evaluationRadioButtonListPresenter;
    /// <summary>
    /// The whole rating row, caption included, so that Run can hide it for Arvs, whose auto select
    /// takes no rating.
    /// </summary>
    readonly RectNode evaluationRoot;
    /// <summary>
    /// Read together with haveItemCount: 12/40 means that 12 of the 40 units in the list meet the
    /// bounds.
    /// </summary>
    readonly Label autoSelectItemCount;
    readonly Label haveItemCount;
    readonly Label targetUnitType;

    public UnitListConvertAutoSelectDialogPresenter() =>
        Build(
            // Wide enough that each bound's choices stand on one line, and the count stays in sight under them.
            RowsDialog(
                DialogSize.Large,
                TextOf<UnitsText>("ConvertAutoTitle"),
                Paragraph(TextOf<UnitsText>("ConvertAutoBody")),
                [
                    Bound("AutoMaterialRarity", RadioButtons(out rarityRadioButtonListPresenter, Rarities, Columns)),
                    Bound("AutoMaterialLevel", RadioButtons(out levelRadioButtonListPresenter, Levels, Columns)),
                    Bound(
                            "AutoMaterialEvaluation",
                            RadioButtons(out evaluationRadioButtonListPresenter, Ratings, Columns)
                        )
                        .As(out evaluationRoot),
                    Row(
                            Line(out targetUnitType, TextLook.PlateCaption).Grow(),
                            Line(out autoSelectItemCount, TextLook.PlateValue),
                            Line("/", TextLook.PlateCaption),
                            Line(out haveItemCount, TextLook.PlateValue)
                        )
                        .Gap(6)
                        .Padded(new(20, 0))
                        .On(Surface.Plate)
                        .Size(height: Theme.SmallestTarget),
                ],
                Row(
                    NegativeButton(out resetButton, TextOf<CommonText>(CommonText.Reset)),
                    // The choices apply as they are made and are kept when the dialog closes: its one way out
                    // agrees to them, as the text above says.
                    PositiveButton(out cancelButton, TextOf<CommonText>(CommonText.Ok))
                )
            )
        );
}
