using Velmar.Database.Skill;

namespace Velmar.Database.OptionEffect;

/// <summary>One way to pay for drawing a unit's option effects.</summary>
/// <param name="consumeType">1 for Arvs, 2 for pilots.</param>
/// <param name="slot_1Ratio">The chance that the slot gets an effect at all, in ten-thousandths.</param>
[Master]
public sealed partial class OptionEffectCostMaster(
    [Key] int costId,
    int consumeType,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int quantity,
    [References<OptionEffectLotteryDrawingMaster>] int optionEffectDrawingGroupId,
    [WireKey("slot_1_ratio")] int slot_1Ratio,
    [WireKey("slot_2_ratio")] int slot_2Ratio,
    [WireKey("slot_3_ratio")] int slot_3Ratio,
    [WireKey("slot_4_ratio")] int slot_4Ratio,
    string releasedAt
);

/// <summary>An option effect that a group can give, and its weight.</summary>
[Master]
public sealed partial class OptionEffectLotteryDrawingMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int optionEffectDrawingGroupId,
    [Key, References<PassiveSkillEffectMaster>] int passiveSkillEffectId,
    int ratio
);
