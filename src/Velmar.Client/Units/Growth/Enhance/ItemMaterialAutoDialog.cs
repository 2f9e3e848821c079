using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;

namespace Velmar.ArvGrowing;

/// <summary>
/// Chooses other Arvs as material for the player, within a rarity and a level: the plainest first, and never one that
/// is locked or in a deck. It keeps the two preferences of the automatic choice as the player last left them.
/// </summary>
public sealed class ItemMaterialAutoDialogModel : MaterialAutoDialogModel
{
    static readonly int[] rarityBounds = [2, 3, 4];
    static readonly int[] levelBounds = [1, int.MaxValue];

    readonly ArvMaterialIconListModel arvMaterialIconListModel;
    readonly int needExp;

    /// <param name="needExp">What the Arv still lacks of its highest level.</param>
    public ItemMaterialAutoDialogModel(ArvMaterialIconListModel materials, int needExp)
    {
        (arvMaterialIconListModel, this.needExp) = (materials, needExp);
        Follow(materials.GetAllItemCount(), RarityRadioButtonListModel, LevelRadioButtonListModel);
        var saved = SaveData.Instance.LoadOrNew<EnhanceMaterialItemAutoSelectOptionData>(
            SaveDataPath.EnhanceItemAutoSelectOptionSavePath
        );
        (UseSkillItem, HighPriority) = (saved.useSkillItem, saved.highPriority);
    }

    /// <summary>Up to two stars, three, or four.</summary>
    public RadioButtonListModel RarityRadioButtonListModel { get; } = new(rarityBounds.Length, firstIndex: 2);

    /// <summary>Level 1 only, or any.</summary>
    public RadioButtonListModel LevelRadioButtonListModel { get; } = new(levelBounds.Length, firstIndex: 1);

    /// <summary>Whether skill items may be taken too; kept for the next time, and not read by the choice.</summary>
    public bool UseSkillItem { get; set; }

    /// <summary>Whether rarer items go first; kept for the next time, and not read by the choice.</summary>
    public bool HighPriority { get; set; }

    public int GetAllowSelectRarity() => rarityBounds[RarityRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectLevel() => levelBounds[LevelRadioButtonListModel.SelectIndex.Value];

    /// <summary>Chooses within the bounds, keeps the preferences and closes.</summary>
    public void Execute(bool skillItem, bool highPriority)
    {
        arvMaterialIconListModel.AutoSelect(needExp, GetAllowSelectRarity(), GetAllowSelectLevel());
        new SaveEnhanceMaterialItemAutoSelectOption(SaveData.Instance).SaveOption(skillItem, highPriority);
        (UseSkillItem, HighPriority) = (skillItem, highPriority);
        Close();
    }

    protected override int CountWithinBounds() =>
        arvMaterialIconListModel.GetAutoSelectItemModelCount(GetAllowSelectRarity(), GetAllowSelectLevel());
}
