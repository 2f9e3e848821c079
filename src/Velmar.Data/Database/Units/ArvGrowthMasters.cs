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
    public void Validate(RecordValidator<ArvOverlimitCostsMaster> validator) => ValidateCostContent(validator);

    void ValidateCostContent(RecordValidator validator) => validator.CheckOverlimitCosts(Slots);
}
