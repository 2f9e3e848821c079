using Velmar.Database.Content;
using Velmar.Database.Material;

namespace Velmar.Database.ARV;

/// <summary>The total experience at which an Arv leaves a level.</summary>
[Master]
public sealed partial class ArvLevelMaster([Key] int level, int nextLevelExpTotal);

/// <summary>The level at which the Arvs of a rarity have their middle stats.</summary>
[Master]
public sealed partial class ArvRarityMaster([Key] int rarity, int middleLevel);

/// <summary>What an overlimit level allows the Arvs of a rarity; level 0 is where they start.</summary>
/// <param name="costGamecoin">The price of the step from the level below.</param>
/// <param name="drennacoreEffectLevel">The glow of the model's eyes; 0 for none.</param>
[Master]
public sealed partial class ArvOverlimitMaster(
    [Key] int rarity,
    [Key] int overlimitLevel,
    int maxLevel,
    int costGamecoin,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2,
    int drennacoreEffectLevel
);

/// <summary>What the step to an overlimit level consumes: materials, or copies of the Arv itself.</summary>
/// <param name="contentType_1">A <see cref="ContentCategory"/>, or 0 for an empty slot.</param>
/// <param name="contentId_1">A material, or 0 for copies of the Arv.</param>
[Master]
public sealed partial class ArvOverlimitCostsMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key] int overlimitLevel,
    int contentType_1,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_1,
    int contentQuantity_1,
    int contentType_2,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_2,
    int contentQuantity_2,
    int contentType_3,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_3,
    int contentQuantity_3,
    int contentType_4,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_4,
    int contentQuantity_4,
    int contentType_5,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_5,
    int contentQuantity_5,
    int contentType_6,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_6,
    int contentQuantity_6,
    int contentType_7,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_7,
    int contentQuantity_7,
    int contentType_8,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_8,
    int contentQuantity_8,
    int contentType_9,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_9,
    int contentQuantity_9,
    int contentType_10,
    [Validated("a material, or 0 for copies of the Arv itself")] int contentId_10,
    int contentQuantity_10
)
{
    public void Validate(RecordValidator validator) => ValidateCostContent(validator);

    /// <summary>The ten slots in order, empty ones included.</summary>
    public IReadOnlyList<(int Type, int Id, int Quantity)> Slots =>
        [
            (ContentType_1, ContentId_1, ContentQuantity_1),
            (ContentType_2, ContentId_2, ContentQuantity_2),
            (ContentType_3, ContentId_3, ContentQuantity_3),
            (ContentType_4, ContentId_4, ContentQuantity_4),
            (ContentType_5, ContentId_5, ContentQuantity_5),
            (ContentType_6, ContentId_6, ContentQuantity_6),
            (ContentType_7, ContentId_7, ContentQuantity_7),
            (ContentType_8, ContentId_8, ContentQuantity_8),
            (ContentType_9, ContentId_9, ContentQuantity_9),
            (ContentType_10, ContentId_10, ContentQuantity_10),
        ];

    void ValidateCostContent(RecordValidator validator)
    {
        const int validatedSlots = 8;
        foreach (var (type, id, quantity) in Slots.Take(validatedSlots).Where(slot => slot.Type != 0))
            ValidateCost(validator, type, id, quantity);
    }

    static void ValidateCost(RecordValidator validator, int contentType, int contentId, int quantity)
    {
        validator.CheckExists<ContentCategoryMaster>(contentType);
        switch ((ContentCategory)contentType)
        {
            case ContentCategory.Material:
                validator.CheckExists<MaterialParamMaster>(contentId);
                validator.CheckCondition(quantity != 0);
                break;
            case ContentCategory.Arv:
                validator.CheckCondition(contentId == 0);
                break;
            default:
                validator.ReportFailure($"invalid type: {contentType}");
                break;
        }
    }
}
