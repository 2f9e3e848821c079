using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;

namespace Velmar.ArvGrowing;

/// <summary>
/// Bounds on the Arvs that a level-up may take as material, and how many of the Arvs held fall within them. OK lets the
/// list choose the plainest Arvs within the bounds; the two switches are kept for the next time.
/// </summary>
public sealed class ItemMaterialAutoDialogModel : MaterialAutoDialogModel
{
    static readonly int[] rarityBounds = [(int)Rarity.R, (int)Rarity.SR, (int)Rarity.SSR];
    static readonly int[] levelBounds = [1, int.MaxValue];

    readonly ArvMaterialIconListModel arvMaterialIconListModel;
    readonly SaveEnhanceMaterialItemAutoSelectOption saved = new(SaveData.Instance);
    readonly int needExp;

    /// <param name="needExp">What the Arv still lacks of its highest level.</param>
    public ItemMaterialAutoDialogModel(ArvMaterialIconListModel materials, int needExp)
    {
        (arvMaterialIconListModel, this.needExp) = (materials, needExp);
        Follow(materials.GetAllItemCount(), RarityRadioButtonListModel, LevelRadioButtonListModel);
        if (saved.IsSaved)
        {
            UseSkillItem.SetState(saved.Data.useSkillItem);
            HighPriority.SetState(saved.Data.highPriority);
        }
    }

    public RadioButtonListModel RarityRadioButtonListModel { get; } =
        new(ChoiceModels.Boxes(rarityBounds.Length), firstIndex: 2);

    public RadioButtonListModel LevelRadioButtonListModel { get; } =
        new(ChoiceModels.Boxes(levelBounds.Length), firstIndex: 1);

    public CheckBoxModel UseSkillItem { get; } = new();

    public CheckBoxModel HighPriority { get; } = new();

    public int GetAllowSelectRarity() => rarityBounds[RarityRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectLevel() => levelBounds[LevelRadioButtonListModel.SelectIndex.Value];

    public void Execute(bool skillItem, bool highPriority)
    {
        arvMaterialIconListModel.AutoSelect(needExp, GetAllowSelectRarity(), GetAllowSelectLevel());
        saved.SaveOption(skillItem, highPriority);
        Close();
    }

    protected override int CountWithinBounds() =>
        arvMaterialIconListModel.GetAutoSelectItemModelCount(GetAllowSelectRarity(), GetAllowSelectLevel());
}
