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
[Master]
public sealed partial class CharacterOverlimitCostsMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key] int overlimitLevel,
    [Slots(10)] CharacterOverlimitCostColumns[] slots
)
{
    public void Validate(RecordValidator<CharacterOverlimitCostsMaster> validator) => ValidateCostContent(validator);

    void ValidateCostContent(RecordValidator validator) => validator.CheckOverlimitCosts(Slots);
}
