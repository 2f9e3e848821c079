using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;

namespace Velmar.Units;

/// <summary>How far an Arv or a pilot has been raised. The default of each member is that of a new one.</summary>
/// <param name="OptionEffectIds">By slot; 0, or no entry, is an empty one.</param>
public sealed record UnitGrowth(
    int Level = 1,
    int OverLimitLevel = 0,
    int LinkSystemLevel = 0,
    int PassiveSkillLevel_1 = 1,
    int PassiveSkillLevel_2 = 1,
    int[]? OptionEffectIds = null,
    int AwakeningLevel = 0,
    string? CreatedAt = null
)
{
    public static UnitGrowth Of(UserArvParameter unit) =>
        new(
            unit.Level,
            unit.OverlimitLevel,
            unit.LinkSystemLevel,
            unit.PassiveSkillLevel_1,
            unit.PassiveSkillLevel_2,
            [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4],
            CreatedAt: unit.CreatedAt
        );

    public static UnitGrowth Of(UserPilotParameter unit) =>
        new(
            unit.Level,
            unit.OverlimitLevel,
            unit.LinkSystemLevel,
            unit.PassiveSkillLevel_1,
            unit.PassiveSkillLevel_2,
            [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4],
            CreatedAt: unit.CreatedAt
        );

    public static UnitGrowth Of(PvpBattleArvData unit) =>
        new(
            unit.Level,
            unit.OverlimitLevel,
            unit.LinkSystemLevel,
            unit.PassiveSkillLevel_1,
            unit.PassiveSkillLevel_2,
            [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4]
        );

    public static UnitGrowth Of(PvpBattlePilotData unit) =>
        new(
            unit.Level,
            unit.OverlimitLevel,
            unit.LinkSystemLevel,
            unit.PassiveSkillLevel_1,
            unit.PassiveSkillLevel_2,
            [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4]
        );
}

/// <summary>One material of an overlimit step.</summary>
public readonly record struct OverLimitMaterialData(int Id, int Quantity, int Category);
