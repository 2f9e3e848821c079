using Velmar.Database.Skill;

namespace Velmar.Database.Scenecard;

/// <summary>The lotteries from which a card of one grade draws its bonuses and skills.</summary>
/// <param name="evaluation">An <see cref="Defines.EvaluationRank"/>.</param>
/// <param name="lotPassiveSkillGroupIdCombo">For support cards.</param>
/// <param name="lotPassiveSkillGroupIdBalance">For all-rounder cards.</param>
[Master]
public sealed partial class ScenecardEvaluationMaster(
    [Key] int evaluation,
    int lotBonusParamGroupId,
    int lotBonusParamQuantityGroupId,
    int lotPassiveSkillGroupIdLong,
    int lotPassiveSkillGroupIdShort,
    int lotPassiveSkillGroupIdCombo,
    int lotPassiveSkillGroupIdBalance,
    int lotPassiveSkillQuantityGroupId
);

/// <summary>A bonus that a lottery can grant: its weight and the values that it can take.</summary>
[Master]
public sealed partial class ScenecardLotParamMaster(
    [Key] int lotParamGroupId,
    [Key, References<ScenecardParamTypeMaster>] int paramTypeId,
    int ratio,
    int minValue,
    int maxValue,
    int incrementValue
);

/// <summary>A skill that a lottery can grant, and its chance in ten-thousandths.</summary>
[Master]
public sealed partial class ScenecardLotPassiveSkillMaster(
    [Key] int lotPassiveSkillGroupId,
    [Key, References<PassiveSkillMaster>] int passiveSkillId,
    int ratio
);

/// <summary>How many bonuses or skills a lottery can grant, and the weight of that count.</summary>
[Master]
public sealed partial class ScenecardLotGrantQuantityMaster(
    [Key] int lotGrantQuantityGroupId,
    [Key] int quantity,
    int ratio
);
