using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Parameter;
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
    [References<ScenecardNameTextMaster>(IsRequired = true, Check = "ValidateNameKey")] string nameKey,
    [
        References<ScenecardRarityMaster>(IsRequired = true, Check = "ValidateRarity"),
        References<ScenecardSaleMaster>(With = nameof(isPulvo))
    ]
        int rarity,
    [References<BattleTypeMaster>(IsRequired = true, Check = "ValidateBattleType")] int battleType,
    [References<ScenecardSeriesMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateSeriesId")]
        int seriesId_1,
    [References<ScenecardSeriesMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateSeriesId")]
        int seriesId_2,
    [References<ScenecardSeriesMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateSeriesId")]
        int seriesId_3,
    [References<ScenecardSeriesMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateSeriesId")]
        int seriesId_4,
    [References<ScenecardParamTypeMaster>] int mainParamTypeId,
    int mainParamValue,
    [References<ScenecardDecidedParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateDecidedParameter")]
        int decidedParamId,
    string releasedAt,
    int isPulvo,
    [Slots(ObtainableExtensions.QuestCount)] ObtainableQuestColumns[] obtainableQuestSlots,
    int isEvent,
    int isExchange
) : IObtainable
{
    public void Validate(RecordValidator<ScenecardParamMaster> validator) => ValidateReleasedAt(validator);

    /// <summary>Its obtaining quests are held to the items' rule only in the sample world.</summary>
    public void Advise(RecordValidator<ScenecardParamMaster> validator) => validator.CheckObtainableQuests(this);

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);
}

/// <summary>A fixed set of sub bonuses, at level 1, and passive skills.</summary>
[Master]
public sealed partial class ScenecardDecidedParamMaster(
    [Key] int decidedParamId,
    [References<ScenecardEvaluationMaster>(IsRequired = true, Check = "ValidateEvaluation")] int evaluation,
    [References<ScenecardParamTypeMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateParameters")]
        int bonusParamTypeId_1,
    int bonusParamValue_1,
    [References<ScenecardParamTypeMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateParameters")]
        int bonusParamTypeId_2,
    int bonusParamValue_2,
    [References<ScenecardParamTypeMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateParameters")]
        int bonusParamTypeId_3,
    int bonusParamValue_3,
    [References<ScenecardParamTypeMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateParameters")]
        int bonusParamTypeId_4,
    int bonusParamValue_4,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePassiveSkills")]
        int passiveSkillId_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePassiveSkills")]
        int passiveSkillId_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePassiveSkills")]
        int passiveSkillId_3
);

/// <summary>A type of bonus: the stat that it raises, and how.</summary>
/// <param name="paramType">A <see cref="Units.ScenecardBonusParameterType"/>.</param>
/// <param name="calcType">1 adds ten-thousandths of the stat; any other adds the value itself.</param>
/// <param name="combatPowerEvaluationValue">
/// What a sub bonus of this type adds to combat power, whatever its value.
/// </param>
[Master]
public sealed partial class ScenecardParamTypeMaster(
    [Key] int paramTypeId,
    [References<ParameterTextMaster>] string nameKey,
    [
        References<ScenecardEnhanceUpRateMaster>(With = nameof(calcType), AndKey = 1),
        References<ScenecardEnhanceUpRateMaster>(With = nameof(calcType), AndKey = 2)
    ]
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
    [Key, NamesNothing("the group's own id: its rows make up the group")] int seriesId,
    [Key] int activateQuantity,
    [References<ScenecardSeriesNameTextMaster>(IsRequired = true, Check = "ValidateNameKey")] string nameKey,
    [
        References<PassiveSkillMaster>(IsRequired = true, Check = "ValidatePassiveSkillId"),
        References<PassiveSkillMaster>(With = nameof(skillLevel))
    ]
        int passiveSkillId,
    int skillLevel,
    bool isRare,
    string releasedAt
);

/// <summary>A named constant of the scene card rules.</summary>
[Master]
public sealed partial class ScenecardDefineMaster([Key] string defineKey, int value);

/// <summary>What a scene card converts into, by its rarity and gacha route.</summary>
[Master]
public sealed partial class ScenecardSaleMaster(
    [Key] int rarity,
    [Key] int isPulvo,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);
