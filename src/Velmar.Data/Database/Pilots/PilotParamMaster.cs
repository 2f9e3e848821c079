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
    [Key, References<CharacterParamMaster>(IsRequired = true)] int characterId,
    [References<BattleTypeMaster>(IsRequired = true)] int battleType,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne)] int passiveSkillId_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne)] int passiveSkillId_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne)] int linkSystemSkill_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne)] int linkSystemSkill_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne)] int linkSystemSkill_3,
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
    [References<PilotTechniqueRankMaster>(IsRequired = true)] int defaultTechniqueRank,
    int initLinkSystemLevel,
    [References<CharacterOverlimitCostsMaster>(IsRequired = true)] int overlimitCostGroupId,
    [References<PilotCutinTextGroupMaster>(IsRequired = true)] int cutinTextGroupId
);
