/*
 * Lays out the dialog that bounds the automatic choice of material cards, with one group of radio
 * buttons for each bound.
 */
using Velmar.Common;
using static Velmar.Dialogs.AutoSelectBounds;

namespace Velmar.Dialogs;

public sealed partial class SceneCardItemMaterialAutoDialogPresenter
{
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter evaluation;
    readonly RadioButtonListPresenter level;

    /// <summary>
    /// Each group needs as many choices, in the same order, as the model's array for that bound,
    /// because only the selected index links a button to its value.
    /// </summary>
    public SceneCardItemMaterialAutoDialogPresenter() =>
        Build(
            Frame(
                DialogSize.Large,
                "AutoMaterialBody",
                "AutoMaterialQualifying",
                Bound("AutoMaterialRarity", RadioButtons(out rarity, Rarities, Columns)),
                Bound("AutoMaterialEvaluation", RadioButtons(out evaluation, Ratings, Columns)),
                Bound("AutoMaterialLevel", RadioButtons(out level, Levels, Columns))
            )
        );
}
