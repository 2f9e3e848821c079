using Velmar.Units;

namespace Velmar.Apis.Pvp.Deck.Unit;

/// <summary>One slot of a deck, complete enough to be fought without its owner's state.</summary>
[ApiRecord]
public sealed partial class PvpBattleUnitData(PvpBattleArvData arvData, PvpBattlePilotData pilotData);

/// <summary>The Arv of a slot.</summary>
[ApiRecord]
public sealed partial class PvpBattleArvData(
    int arvUniqueId,
    int arvId,
    int level,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2,
    int optionEffectSlot_1,
    int optionEffectSlot_2,
    int optionEffectSlot_3,
    int optionEffectSlot_4
) : IGrownUnit;

/// <summary>The pilot of a slot, with the cards carried.</summary>
[ApiRecord]
public sealed partial class PvpBattlePilotData(
    int characterId,
    int level,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2,
    PvpBattleScenecardData? equippedScenecardData_1,
    PvpBattleScenecardData? equippedScenecardData_2,
    PvpBattleScenecardData? equippedScenecardData_3,
    PvpBattleScenecardData? equippedScenecardData_4,
    int optionEffectSlot_1,
    int optionEffectSlot_2,
    int optionEffectSlot_3,
    int optionEffectSlot_4
) : IGrownUnit;

/// <summary>A card that a pilot carries; its sub bonuses are taken as they stand.</summary>
[ApiRecord]
public sealed partial class PvpBattleScenecardData(
    int scenecardId,
    int level,
    int evaluation,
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
    int passiveSkillLv_3
) : IRolledScenecard;

/// <summary>One slot in short; empty when it has no Arv id.</summary>
[ApiRecord]
public sealed partial class PvpArvData(int arvUniqueId, int arvId, int level, int linkSystemLevel);

/// <summary>One slot of a deck that is being saved; 0 and 0 when it is empty.</summary>
[ApiRecord]
public sealed partial class PvpUnitData(long arvUniqueId, int characterId);
