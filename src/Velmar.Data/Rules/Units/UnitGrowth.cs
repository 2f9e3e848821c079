using Velmar.Apis.Users;

namespace Velmar.Units;

/// <summary>A record of an Arv or a pilot as it has been raised: the player's own, or one of an opponent's deck.</summary>
public interface IGrownUnit
{
    int Level { get; set; }
    int OverlimitLevel { get; set; }
    int LinkSystemLevel { get; set; }
    int PassiveSkillLevel_1 { get; set; }
    int PassiveSkillLevel_2 { get; set; }
    int OptionEffectSlot_1 { get; set; }
    int OptionEffectSlot_2 { get; set; }
    int OptionEffectSlot_3 { get; set; }
    int OptionEffectSlot_4 { get; set; }
}

public static class GrownUnitExtensions
{
    /// <summary>
    /// The target, raised as far as the source: an opponent's unit written as a record of the player's own, say. The
    /// rest of the target stays as it was.
    /// </summary>
    public static T CopyGrowthTo<T>(this IGrownUnit source, T target)
        where T : IGrownUnit
    {
        target.Level = source.Level;
        target.OverlimitLevel = source.OverlimitLevel;
        target.LinkSystemLevel = source.LinkSystemLevel;
        target.PassiveSkillLevel_1 = source.PassiveSkillLevel_1;
        target.PassiveSkillLevel_2 = source.PassiveSkillLevel_2;
        target.OptionEffectSlot_1 = source.OptionEffectSlot_1;
        target.OptionEffectSlot_2 = source.OptionEffectSlot_2;
        target.OptionEffectSlot_3 = source.OptionEffectSlot_3;
        target.OptionEffectSlot_4 = source.OptionEffectSlot_4;
        return target;
    }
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

    /// <summary>How far the Arv was raised when it was built; change it with <c>with</c> to preview another state.</summary>
    public static UnitGrowth Of(ArvParameter arv) => arv.Growth;
}

/// <summary>Arvs built from a record of how far they have been raised, as previews and opponents' decks keep them.</summary>
public static class GrownArvs
{
    extension(ArvParameterFactory factory)
    {
        /// <summary>The factory's build from ids and levels, with the levels that the record holds.</summary>
        public ArvParameter CreateGrown(int arvId, UnitGrowth growth)
        {
            var effects = growth.OptionEffectIds ?? [];
            return factory.Create(
                arvId,
                growth.Level,
                growth.AwakeningLevel,
                growth.PassiveSkillLevel_1,
                growth.PassiveSkillLevel_2,
                growth.OverLimitLevel,
                growth.LinkSystemLevel,
                effects.ElementAtOrDefault(0),
                effects.ElementAtOrDefault(1),
                effects.ElementAtOrDefault(2),
                effects.ElementAtOrDefault(3),
                growth.CreatedAt
            );
        }
    }
}

/// <summary>One material of an overlimit step.</summary>
public readonly record struct OverLimitMaterialData(int Id, int Quantity, int Category);
