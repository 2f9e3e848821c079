using Velmar.Units;

namespace Velmar.Apis.Users;

/// <summary>An Arv that the player owns.</summary>
/// <param name="expTotal">All experience since level 1.</param>
/// <param name="optionEffectSlot_1">A passive skill effect; below 1, the slot is empty.</param>
/// <param name="awakeningLevel">The awakening points reached, in order; 0 for none.</param>
[ApiRecord]
public sealed partial class UserArvParameter(
    long arvUniqueId,
    int arvId,
    int level,
    int expTotal,
    int overlimitLevel,
    int linkSystemLevel,
    bool isLock,
    bool isNew,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2,
    int optionEffectSlot_1,
    int optionEffectSlot_2,
    int optionEffectSlot_3,
    int optionEffectSlot_4,
    string? createdAt,
    string? updatedAt,
    string? deletedAt,
    int awakeningLevel
) : IDeletable, IGrownUnit;

/// <summary>A pilot that the player owns; there is at most one of each character.</summary>
/// <param name="equippedScenecardUniqueId_1">0 for an empty slot.</param>
[ApiRecord]
public sealed partial class UserPilotParameter(
    int characterId,
    int level,
    int expTotal,
    bool isNew,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2,
    long equippedScenecardUniqueId_1,
    long equippedScenecardUniqueId_2,
    long equippedScenecardUniqueId_3,
    long equippedScenecardUniqueId_4,
    int optionEffectSlot_1,
    int optionEffectSlot_2,
    int optionEffectSlot_3,
    int optionEffectSlot_4,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IDeletable, IGrownUnit
{
    /// <summary>The four places in order, with 0 for an empty one.</summary>
    public long[] GetEquippedScenecards() =>
        [
            EquippedScenecardUniqueId_1,
            EquippedScenecardUniqueId_2,
            EquippedScenecardUniqueId_3,
            EquippedScenecardUniqueId_4,
        ];

    /// <summary>The places that are not given become empty.</summary>
    public void SetEquippedScenecards(IReadOnlyList<long> uniqueIds)
    {
        EquippedScenecardUniqueId_1 = uniqueIds.ElementAtOrDefault(0);
        EquippedScenecardUniqueId_2 = uniqueIds.ElementAtOrDefault(1);
        EquippedScenecardUniqueId_3 = uniqueIds.ElementAtOrDefault(2);
        EquippedScenecardUniqueId_4 = uniqueIds.ElementAtOrDefault(3);
    }
}

/// <summary>A scene card that the player owns.</summary>
/// <param name="equippedCharacterId">0 while no pilot has the card.</param>
/// <param name="bonusParamTypeId_1">A type without a master row is no bonus.</param>
[ApiRecord]
public sealed partial class UserScenecardParameter(
    long scenecardUniqueId,
    int scenecardId,
    int expTotal,
    int level,
    int evaluation,
    int equippedCharacterId,
    bool isLock,
    bool isNew,
    int bonusParamTypeId_1,
    int bonusParamValue_1,
    int bonusParamTypeId_2,
    int bonusParamValue_2,
    int bonusParamTypeId_3,
    int bonusParamValue_3,
    int bonusParamTypeId_4,
    int bonusParamValue_4,
    int passiveSkillId_1,
    int passiveSkillId_2,
    int passiveSkillId_3,
    int passiveSkillLv_1,
    int passiveSkillLv_2,
    int passiveSkillLv_3,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IDeletable, IRolledScenecard;
