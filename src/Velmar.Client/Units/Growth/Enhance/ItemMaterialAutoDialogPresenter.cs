using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;

namespace Velmar.ArvGrowing;

/// <summary>The Arv-material auto-select dialog: the two bounds, how many Arvs fit them of those held, and Choose.</summary>
public sealed class ItemMaterialAutoDialogPresenter
    : MaterialAutoDialogPresenter<ItemMaterialAutoDialogPresenter, ItemMaterialAutoDialogModel>
{
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter level;

    public ItemMaterialAutoDialogPresenter() =>
        Build(
            Frame(
                DialogSize.Medium,
                "AutoArvBody",
                "AutoArvQualifying",
                Bound(
                    "AutoMaterialRarity",
                    RadioButtons(
                        out rarity,
                        [Text("AutoMaterialRarityR"), Text("AutoMaterialRaritySR"), Text("AutoArvRaritySSR")]
                    )
                ),
                Bound(
                    "AutoMaterialLevel",
                    RadioButtons(out level, [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")], Columns)
                )
            )
        );

    protected override void Choose() => model.Execute(model.UseSkillItem, model.HighPriority);

    protected override IEnumerable<(RadioButtonListPresenter, RadioButtonListModel)> Bounds() =>
        [(rarity, model.RarityRadioButtonListModel), (level, model.LevelRadioButtonListModel)];
}
