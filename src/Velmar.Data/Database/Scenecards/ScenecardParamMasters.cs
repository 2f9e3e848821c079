using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Scenecards;

namespace Velmar.Database.Scenecard;

/// <summary>One kind of scene card.</summary>
/// <param name="mainParamValue">At level 1.</param>
/// <param name="decidedParamId">Its fixed sub bonuses and skills; 0 when each copy draws its own.</param>
/// <param name="isPulvo">
/// 0 for no gacha, 1 for gachas in general, else one gacha's id; likewise events and exchanges.
/// </param>
[Master]
public sealed partial class ScenecardParamMaster(
    [Key] int scenecardId,
    string nameKey,
    int rarity,
    int battleType,
    int seriesId_1,
    int seriesId_2,
    int seriesId_3,
    int seriesId_4,
    int mainParamTypeId,
    int mainParamValue,
    int decidedParamId,
    string releasedAt,
    int isPulvo,
    int obtainableQuestType_1,
    int obtainableQuestId_1,
    int obtainableQuestType_2,
    int obtainableQuestId_2,
    int obtainableQuestType_3,
    int obtainableQuestId_3,
    int obtainableQuestType_4,
    int obtainableQuestId_4,
    int obtainableQuestType_5,
    int obtainableQuestId_5,
    int isEvent,
    int isExchange
) : IObtainable
{
    public void Validate(RecordValidator validator)
    {
        ValidateNameKey(validator);
        ValidateRarity(validator);
        ValidateBattleType(validator);
        ValidateSeriesId(validator);
        ValidateDecidedParameter(validator);
        ValidateReleasedAt(validator);
    }

    void ValidateNameKey(RecordValidator validator) => validator.CheckExists<ScenecardNameTextMaster>(NameKey);

    void ValidateRarity(RecordValidator validator) => validator.CheckExists<ScenecardRarityMaster>(Rarity);

    void ValidateBattleType(RecordValidator validator) => validator.CheckExists<BattleTypeMaster>(BattleType);

    void ValidateSeriesId(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<ScenecardSeriesMaster>(SeriesId_1);
        validator.CheckExistsUnlessZero<ScenecardSeriesMaster>(SeriesId_2);
        validator.CheckExistsUnlessZero<ScenecardSeriesMaster>(SeriesId_3);
        validator.CheckExistsUnlessZero<ScenecardSeriesMaster>(SeriesId_4);
    }

    void ValidateDecidedParameter(RecordValidator validator) =>
        validator.CheckExistsUnlessZero<ScenecardDecidedParamMaster>(DecidedParamId);

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);
}

/// <summary>A fixed set of sub bonuses, at level 1, and passive skills.</summary>
[Master]
public sealed partial class ScenecardDecidedParamMaster(
    [Key] int decidedParamId,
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
    int passiveSkillId_3
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateEvaluation(validator);
        ValidateParameters(validator);
        ValidatePassiveSkills(validator);
    }

    void ValidateEvaluation(RecordValidator validator) => validator.CheckExists<ScenecardEvaluationMaster>(Evaluation);

    void ValidateParameters(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<ScenecardParamTypeMaster>(BonusParamTypeId_1);
        validator.CheckExistsUnlessZero<ScenecardParamTypeMaster>(BonusParamTypeId_2);
        validator.CheckExistsUnlessZero<ScenecardParamTypeMaster>(BonusParamTypeId_3);
        validator.CheckExistsUnlessZero<ScenecardParamTypeMaster>(BonusParamTypeId_4);
    }

    void ValidatePassiveSkills(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(PassiveSkillId_1);
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(PassiveSkillId_2);
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(PassiveSkillId_3);
    }
}

/// <summary>A type of bonus: the stat that it raises, and how.</summary>
/// <param name="paramType">A <see cref="Units.ScenecardBonusParameterType"/>.</param>
/// <param name="calcType">1 adds ten-thousandths of the stat; any other adds the value itself.</param>
/// <param name="combatPowerEvaluationValue">
/// What a sub bonus of this type adds to combat power, whatever its value.
/// </param>
[Master]
public sealed partial class ScenecardParamTypeMaster(
    [Key] int paramTypeId,
    string nameKey,
    int paramType,
    int calcType,
    int evaluationNeedValue_1,
    int evaluationNeedValue_2,
    int evaluationNeedValue_3,
    int evaluationNeedValue_4,
    int combatPowerEvaluationValue
);

/// <summary>A step of a series: the skill that a pilot gains by carrying enough of its cards.</summary>
[Master]
public sealed partial class ScenecardSeriesMaster(
    [Key] int seriesId,
    [Key] int activateQuantity,
    string nameKey,
    int passiveSkillId,
    int skillLevel,
    bool isRare,
    string releasedAt
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateNameKey(validator);
        ValidatePassiveSkillId(validator);
    }

    void ValidateNameKey(RecordValidator validator) => validator.CheckExists<ScenecardSeriesNameTextMaster>(NameKey);

    void ValidatePassiveSkillId(RecordValidator validator) => validator.CheckExists<PassiveSkillMaster>(PassiveSkillId);
}

/// <summary>A named constant of the scene card rules.</summary>
[Master]
public sealed partial class ScenecardDefineMaster([Key] string defineKey, int value);

/// <summary>What a scene card converts into, by its rarity and gacha route.</summary>
[Master]
public sealed partial class ScenecardSaleMaster(
    [Key] int rarity,
    [Key] int isPulvo,
    int contentCategory,
    int contentId,
    int contentQuantity
);
