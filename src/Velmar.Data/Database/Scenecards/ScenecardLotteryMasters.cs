using Velmar.Database.Skill;

namespace Velmar.Database.Scenecard;

/// <summary>The lotteries from which a card of one grade draws its bonuses and skills.</summary>
/// <param name="evaluation">An <see cref="Defines.EvaluationRank"/>.</param>
/// <param name="lotPassiveSkillGroupIdCombo">For support cards.</param>
/// <param name="lotPassiveSkillGroupIdBalance">For all-rounder cards.</param>
[Master]
public sealed partial class ScenecardEvaluationMaster(
    [Key] int evaluation,
    [References<ScenecardLotParamMaster>] int lotBonusParamGroupId,
    [References<ScenecardLotGrantQuantityMaster>] int lotBonusParamQuantityGroupId,
    [References<ScenecardLotPassiveSkillMaster>] int lotPassiveSkillGroupIdLong,
    [References<ScenecardLotPassiveSkillMaster>] int lotPassiveSkillGroupIdShort,
    [References<ScenecardLotPassiveSkillMaster>] int lotPassiveSkillGroupIdCombo,
    [References<ScenecardLotPassiveSkillMaster>] int lotPassiveSkillGroupIdBalance,
    [References<ScenecardLotGrantQuantityMaster>] int lotPassiveSkillQuantityGroupId
);

/// <summary>A bonus that a lottery can grant: its weight and the values that it can take.</summary>
[Master]
public sealed partial class ScenecardLotParamMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int lotParamGroupId,
    [Key, References<ScenecardParamTypeMaster>(IsRequired = true, Check = "ValidateParameterType")] int paramTypeId,
    int ratio,
    int minValue,
    int maxValue,
    int incrementValue
);

/// <summary>A skill that a lottery can grant, and its chance in ten-thousandths.</summary>
[Master]
public sealed partial class ScenecardLotPassiveSkillMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int lotPassiveSkillGroupId,
    [Key, References<PassiveSkillMaster>(IsRequired = true, Check = "ValidatePassiveSkillId")] int passiveSkillId,
    int ratio
);

/// <summary>How many bonuses or skills a lottery can grant, and the weight of that count.</summary>
[Master]
public sealed partial class ScenecardLotGrantQuantityMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int lotGrantQuantityGroupId,
    [Key] int quantity,
    int ratio
);
