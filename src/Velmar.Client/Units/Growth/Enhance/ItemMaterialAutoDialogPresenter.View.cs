/*
 * Builds the dialog's two radio groups and two switches inside the base class's Frame, and keeps
 * them in fields for Run to bind to the model.
 */
using Velmar.Common;
using static Velmar.Dialogs.AutoSelectBounds;

namespace Velmar.ArvGrowing;

public sealed partial class ItemMaterialAutoDialogPresenter
{
    /// <summary>
    /// The position of a choice indexes the model's rarityBounds, so the order of the choices
    /// matters: index 2 yields SSR.
    /// </summary>
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter level;
    readonly CheckBoxPresenter useSkillItem;
    readonly CheckBoxPresenter highPriority;

    public ItemMaterialAutoDialogPresenter() =>
        Build(
            Frame(
                DialogSize.Large,
                "AutoMaterialArvBody",
                "AutoMaterialArvQualifying",
                Bound("AutoMaterialRarity", RadioButtons(out rarity, Rarities, Columns)),
                Bound("AutoMaterialLevel", RadioButtons(out level, Levels, Columns)),
                Row(
                        CheckBox(out useSkillItem, Text("AutoMaterialUseSkillItem")).Grow(),
                        CheckBox(out highPriority, Text("AutoMaterialHighPriority")).Grow()
                    )
                    .Gap(Theme.Unit)
            )
        );
}
