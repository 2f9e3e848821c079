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
[Master]
public sealed partial class ArvOverlimitCostsMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key] int overlimitLevel,
    [Slots(10)] ArvOverlimitCostColumns[] slots
)
{
    public void Validate(RecordValidator validator) => ValidateCostContent(validator);

    void ValidateCostContent(RecordValidator validator) => validator.CheckOverlimitCosts(Slots);
}

/// <summary>One of the ten slots of what an Arv's overlimit step consumes.</summary>
/// <param name="ContentType">A <see cref="ContentCategory"/>, or 0 for an empty slot.</param>
/// <param name="ContentId">A material, or 0 for copies of the Arv.</param>
[Columns]
public readonly record struct ArvOverlimitCostColumns(
    int ContentType,
    [Validated("a material, or 0 for copies of the Arv itself")] int ContentId,
    int ContentQuantity
) : IOverlimitCostSlot
{
    /// <summary>An Arv's slot is told by its content category.</summary>
    public OverlimitCostKind Kind =>
        (ContentCategory)ContentType switch
        {
            ContentCategory.Material => OverlimitCostKind.Material,
            ContentCategory.Arv => OverlimitCostKind.OwnCopies,
            _ => OverlimitCostKind.Invalid,
        };
}
