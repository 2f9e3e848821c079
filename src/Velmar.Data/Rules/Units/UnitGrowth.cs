using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;

namespace Velmar.Units;

/// <summary>A record of an Arv or a pilot as it has been raised: the player's own, or one of an opponent's deck.</summary>
public interface IGrownUnit
{
    int Level { get; }
    int OverlimitLevel { get; }
    int LinkSystemLevel { get; }
    int PassiveSkillLevel_1 { get; }
    int PassiveSkillLevel_2 { get; }
    int OptionEffectSlot_1 { get; }
    int OptionEffectSlot_2 { get; }
    int OptionEffectSlot_3 { get; }
    int OptionEffectSlot_4 { get; }
}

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
    /// <summary>How far the unit of a record has been raised; only the player's own records say when it was had.</summary>
    public static UnitGrowth Of(IGrownUnit unit, string? createdAt = null) =>
        new(
            unit.Level,
            unit.OverlimitLevel,
            unit.LinkSystemLevel,
            unit.PassiveSkillLevel_1,
            unit.PassiveSkillLevel_2,
            [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4],
            CreatedAt: createdAt
        );

    public static UnitGrowth Of(UserArvParameter unit) =>
        Of(unit, unit.CreatedAt) with
        {
            AwakeningLevel = unit.AwakeningLevel,
        };

    public static UnitGrowth Of(UserPilotParameter unit) => Of(unit, unit.CreatedAt);
}

/// <summary>One material of an overlimit step.</summary>
public readonly record struct OverLimitMaterialData(int Id, int Quantity, int Category);
