using Velmar.Database.Texts.Skills;

namespace Velmar.Database.Skill;

/// <summary>What a row of a status effect says beside its define, whether a skill or a passive skill gives it.</summary>
public interface IStatusEffectRow
{
    int StatusEffectDefineId { get; }

    /// <summary>Always positive; a debuff that lowers something negates it when it is applied.</summary>
    int StatusEffectValue { get; }
    int CustomizeValue_1 { get; }
    int CustomizeValue_2 { get; }
    int CustomizeValue_3 { get; }
    bool CanDispel { get; }
    string NameTextKey { get; }
    string DetailTextKey { get; }
}

/// <summary>A status effect of a given strength.</summary>
/// <param name="statusEffectValue">
/// Always positive; a debuff that lowers something negates it when it is applied.
/// </param>
[Master]
public sealed partial class StatusEffectMaster(
    [Key] int statusEffectId,
    [References<StatusEffectDefineMaster>] int statusEffectDefineId,
    int statusEffectValue,
    int customizeValue_1,
    int customizeValue_2,
    int customizeValue_3,
    bool canDispel,
    [References<StatusEffectNameTextMaster>(None = NoRow.Empty)] string nameTextKey,
    [References<StatusEffectDetailTextMaster>(None = NoRow.Empty)] string detailTextKey
) : IStatusEffectRow;

/// <summary>How a kind of status effect behaves.</summary>
/// <param name="statusEffectId">The id of this define, not of a <see cref="StatusEffectMaster"/> row.</param>
/// <param name="lineage">Its family: effects of one family on a unit meet by the duplicate rule.</param>
/// <param name="duplicated">An <see cref="Velmar.Battles.EStatusEffectDuplicate"/>.</param>
/// <param name="canSuccessful">It lands without a roll.</param>
/// <param name="isMultiplier">Its value is in ten-thousandths of the stat, not an amount.</param>
/// <param name="effectType">An <see cref="Velmar.Battles.ESkillType"/>.</param>
[Master]
public sealed partial class StatusEffectDefineMaster(
    [Key] int statusEffectId,
    int lineage,
    int duplicated,
    bool canPenetrate,
    bool canSuccessful,
    bool isBuff,
    bool isMultiplier,
    int effectType
);
