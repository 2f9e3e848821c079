using Velmar.Database.Texts.Materials;
using Velmar.Items;

namespace Velmar.Database.Material;

/// <summary>One kind of growth material.</summary>
/// <param name="materialLimitPossessions">The most that a player may hold; 0 for no limit.</param>
/// <param name="isPulvo">
/// 0 for no gacha, 1 for gachas in general, else one gacha's id; likewise events and exchanges.
/// </param>
[Master]
public sealed partial class MaterialParamMaster(
    [Key] int materialId,
    [References<MaterialCategoryMaster>(IsRequired = true, Check = "MaterialCategoryValidate")] int materialCategory,
    int rarity,
    int backgroundType,
    int materialLimitPossessions,
    [References<MaterialNameTextMaster>] string nameKey,
    [References<MaterialDescriptionTextMaster>] string descriptionKey,
    [Slots(ObtainableExtensions.QuestCount)] ObtainableQuestColumns[] obtainableQuestSlots,
    int isPulvo,
    int isEvent,
    int isExchange
) : IObtainable
{
    public void Validate(RecordValidator<MaterialParamMaster> validator)
    {
        ObtainableQuestValidate(validator);
        BackgroundTypeValidate(validator);
    }

    void ObtainableQuestValidate(RecordValidator validator) =>
        validator.CheckObtainableQuests(this.GetObtainableQuestType, this.GetObtainableQuestId);

    void BackgroundTypeValidate(RecordValidator validator) =>
        validator.CheckCondition(Enum.IsDefined((IconBackgroundType)BackgroundType));
}

/// <summary>Where the item list shows a material category.</summary>
/// <param name="tabCategory">0 with the items, 1 or 2 with the materials, any other nowhere.</param>
[Master]
public sealed partial class MaterialCategoryMaster([Key] int materialCategory, int tabCategory);
