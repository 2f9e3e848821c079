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
    [Key] int characterId,
    int battleType,
    int passiveSkillId_1,
    int passiveSkillId_2,
    int linkSystemSkill_1,
    int linkSystemSkill_2,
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
    int defaultTechniqueRank,
    int initLinkSystemLevel,
    int overlimitCostGroupId,
    int cutinTextGroupId
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateCharacterParam(validator);
        ValidateBattleType(validator);
        ValidatePassiveSkill(validator);
        ValidatePilotTechniqueRank(validator);
        ValidatePilotOverLimitCosts(validator);
        ValidateCutinTextGroup(validator);
    }

    void ValidateCharacterParam(RecordValidator validator) => validator.CheckExists<CharacterParamMaster>(CharacterId);

    void ValidateBattleType(RecordValidator validator) => validator.CheckExists<BattleTypeMaster>(BattleType);

    void ValidatePassiveSkill(RecordValidator validator)
    {
        validator.CheckExistsIfPositive<PassiveSkillMaster>(PassiveSkillId_1);
        validator.CheckExistsIfPositive<PassiveSkillMaster>(PassiveSkillId_2);
        validator.CheckExistsIfPositive<PassiveSkillMaster>(LinkSystemSkill_1);
        validator.CheckExistsIfPositive<PassiveSkillMaster>(LinkSystemSkill_2);
        validator.CheckExistsIfPositive<PassiveSkillMaster>(LinkSystemSkill_3);
    }

    void ValidatePilotTechniqueRank(RecordValidator validator) =>
        validator.CheckExists<PilotTechniqueRankMaster>(DefaultTechniqueRank);

    void ValidatePilotOverLimitCosts(RecordValidator validator) =>
        validator.CheckExists<CharacterOverlimitCostsMaster>(OverlimitCostGroupId);

    void ValidateCutinTextGroup(RecordValidator validator) =>
        validator.CheckExists<PilotCutinTextGroupMaster>(CutinTextGroupId);
}
