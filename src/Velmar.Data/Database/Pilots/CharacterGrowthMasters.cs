using Velmar.Database.Content;
using Velmar.Database.Material;
using Velmar.Items;

namespace Velmar.Database.Character;

/// <summary>The total experience at which a pilot leaves a level.</summary>
[Master]
public sealed partial class CharacterLevelMaster([Key] int level, int nextLevelExpTotal);

/// <summary>The level at which the pilots of a rarity have their middle stats.</summary>
/// <param name="duplicateMaterialQuantity">The pieces that a pilot obtained twice turns into.</param>
[Master]
public sealed partial class CharacterRarityMaster([Key] int rarity, int middleLevel, int duplicateMaterialQuantity);

/// <summary>What an overlimit level allows the pilots of a rarity; level 0 is where they start.</summary>
[Master]
public sealed partial class CharacterOverlimitMaster(
    [Key] int rarity,
    [Key] int overlimitLevel,
    int maxLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2
);

/// <summary>What the step to an overlimit level consumes: materials, or the pilot's own pieces.</summary>
/// <param name="contentType_1">A <see cref="ContentCategory"/>, or 0 for an empty slot.</param>
/// <param name="contentId_1">A material, or 0 for the pilot's pieces.</param>
[Master]
public sealed partial class CharacterOverlimitCostsMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key] int overlimitLevel,
    int contentType_1,
    int materialCategory_1,
    [Validated("a material of its slot's category")] int contentId_1,
    int contentQuantity_1,
    int contentType_2,
    int materialCategory_2,
    [Validated("a material of its slot's category")] int contentId_2,
    int contentQuantity_2,
    int contentType_3,
    int materialCategory_3,
    [Validated("a material of its slot's category")] int contentId_3,
    int contentQuantity_3,
    int contentType_4,
    int materialCategory_4,
    [Validated("a material of its slot's category")] int contentId_4,
    int contentQuantity_4,
    int contentType_5,
    int materialCategory_5,
    [Validated("a material of its slot's category")] int contentId_5,
    int contentQuantity_5,
    int contentType_6,
    int materialCategory_6,
    [Validated("a material of its slot's category")] int contentId_6,
    int contentQuantity_6,
    int contentType_7,
    int materialCategory_7,
    [Validated("a material of its slot's category")] int contentId_7,
    int contentQuantity_7,
    int contentType_8,
    int materialCategory_8,
    [Validated("a material of its slot's category")] int contentId_8,
    int contentQuantity_8,
    int contentType_9,
    int materialCategory_9,
    [Validated("a material of its slot's category")] int contentId_9,
    int contentQuantity_9,
    int contentType_10,
    int materialCategory_10,
    [Validated("a material of its slot's category")] int contentId_10,
    int contentQuantity_10
)
{
    public void Validate(RecordValidator validator) => ValidateCostContent(validator);

    /// <summary>The ten slots in order, empty ones included.</summary>
    public IReadOnlyList<(int Type, int Category, int Id, int Quantity)> Slots =>
        [
            (ContentType_1, MaterialCategory_1, ContentId_1, ContentQuantity_1),
            (ContentType_2, MaterialCategory_2, ContentId_2, ContentQuantity_2),
            (ContentType_3, MaterialCategory_3, ContentId_3, ContentQuantity_3),
            (ContentType_4, MaterialCategory_4, ContentId_4, ContentQuantity_4),
            (ContentType_5, MaterialCategory_5, ContentId_5, ContentQuantity_5),
            (ContentType_6, MaterialCategory_6, ContentId_6, ContentQuantity_6),
            (ContentType_7, MaterialCategory_7, ContentId_7, ContentQuantity_7),
            (ContentType_8, MaterialCategory_8, ContentId_8, ContentQuantity_8),
            (ContentType_9, MaterialCategory_9, ContentId_9, ContentQuantity_9),
            (ContentType_10, MaterialCategory_10, ContentId_10, ContentQuantity_10),
        ];

    void ValidateCostContent(RecordValidator validator)
    {
        const int validatedSlots = 8;
        foreach (var (type, category, id, quantity) in Slots.Take(validatedSlots).Where(slot => slot.Type != 0))
            ValidateCost(validator, type, (MaterialCategory)category, id, quantity);
    }

    static void ValidateCost(
        RecordValidator validator,
        int contentType,
        MaterialCategory category,
        int contentId,
        int quantity
    )
    {
        validator.CheckExists<ContentCategoryMaster>(contentType);
        switch (category)
        {
            case MaterialCategory.CharacterEvolve:
                validator.CheckExists<MaterialParamMaster>(contentId);
                validator.CheckCondition(quantity != 0);
                break;
            case MaterialCategory.CharacterPiece:
                validator.CheckCondition(contentId == 0);
                break;
            default:
                validator.ReportFailure($"invalid type: {contentType}");
                break;
        }
    }
}
