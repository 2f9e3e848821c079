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
    [References<MaterialCategoryMaster>] int materialCategory,
    int rarity,
    int backgroundType,
    int materialLimitPossessions,
    [References<MaterialNameTextMaster>] string nameKey,
    [References<MaterialDescriptionTextMaster>] string descriptionKey,
    int obtainableQuestType_1,
    [Validated("a quest of the kind that obtainableQuestType_1 says")] int obtainableQuestId_1,
    int obtainableQuestType_2,
    [Validated("a quest of the kind that obtainableQuestType_2 says")] int obtainableQuestId_2,
    int obtainableQuestType_3,
    [Validated("a quest of the kind that obtainableQuestType_3 says")] int obtainableQuestId_3,
    int obtainableQuestType_4,
    [Validated("a quest of the kind that obtainableQuestType_4 says")] int obtainableQuestId_4,
    int obtainableQuestType_5,
    [Validated("a quest of the kind that obtainableQuestType_5 says")] int obtainableQuestId_5,
    int isPulvo,
    int isEvent,
    int isExchange
) : IObtainable
{
    public void Validate(RecordValidator validator)
    {
        ObtainableQuestValidate(validator);
        BackgroundTypeValidate(validator);
    }

    void ObtainableQuestValidate(RecordValidator validator) => validator.CheckObtainableQuests(this);

    void BackgroundTypeValidate(RecordValidator validator) =>
        validator.CheckCondition(Enum.IsDefined((IconBackgroundType)BackgroundType));
}

/// <summary>Where the item list shows a material category.</summary>
/// <param name="tabCategory">0 with the items, 1 or 2 with the materials, any other nowhere.</param>
[Master]
public sealed partial class MaterialCategoryMaster([Key] int materialCategory, int tabCategory);
