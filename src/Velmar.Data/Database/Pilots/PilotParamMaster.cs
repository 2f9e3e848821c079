using Velmar.Database.Battles;
using Velmar.Database.Skill;

namespace Velmar.Database.Character;

/// <summary>
/// How a character fights. Each stat is given at level 1, at the rarity's middle level and at its top level.
/// </summary>
/// <param name="linkSystemSkill_1">A passive skill that acts from link level 1; the others from 2 and 3.</param>
/// <param name="blowAptitudeRatioBase">In ten-thousandths, like every aptitude.</param>
/// <param name="criticalRatioBase">In ten-thousandths; the same at every level.</param>
[Master]
public sealed partial class PilotParamMaster(
    [Key, References<CharacterParamMaster>(IsRequired = true, Check = "ValidateCharacterParam")] int characterId,
    [References<BattleTypeMaster>(IsRequired = true, Check = "ValidateBattleType")] int battleType,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int passiveSkillId_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int passiveSkillId_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int linkSystemSkill_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int linkSystemSkill_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int linkSystemSkill_3,
    int strengthBase,
    int strengthMiddle,
    int strengthMax,
    int agilityBase,
    int agilityMiddle,
    int agilityMax,
    int blowAptitudeRatioBase,
    int blowAptitudeRatioMiddle,
    int blowAptitudeRatioMax,
    int slashAptitudeRatioBase,
    int slashAptitudeRatioMiddle,
    int slashAptitudeRatioMax,
    int shootAptitudeRatioBase,
    int shootAptitudeRatioMiddle,
    int shootAptitudeRatioMax,
    int bombAptitudeRatioBase,
    int bombAptitudeRatioMiddle,
    int bombAptitudeRatioMax,
    int beamAptitudeRatioBase,
    int beamAptitudeRatioMiddle,
    int beamAptitudeRatioMax,
    int criticalRatioBase,
    [References<PilotTechniqueRankMaster>(IsRequired = true, Check = "ValidatePilotTechniqueRank")]
        int defaultTechniqueRank,
    int initLinkSystemLevel,
    [References<CharacterOverlimitCostsMaster>(IsRequired = true, Check = "ValidatePilotOverLimitCosts")]
        int overlimitCostGroupId,
    [References<PilotCutinTextGroupMaster>(IsRequired = true, Check = "ValidateCutinTextGroup")] int cutinTextGroupId
);
