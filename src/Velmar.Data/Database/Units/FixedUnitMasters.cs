using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Units;

namespace Velmar.Database.FixedUnit;

/// <summary>
/// A ready-made deck for a story battle or the tutorial; the first slot without an Arv ends it. Its rules check the four
/// Arvs, then the four pilots.
/// </summary>
[Master]
public sealed partial class FixedDeckMaster(
    [Key] int fixedDeckId,
    [References<FixedArvParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateArv")] int fixedArvId_1,
    [References<FixedPilotParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePilot")]
        int fixedPilotId_1,
    [References<FixedArvParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateArv")] int fixedArvId_2,
    [References<FixedPilotParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePilot")]
        int fixedPilotId_2,
    [References<FixedArvParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateArv")] int fixedArvId_3,
    [References<FixedPilotParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePilot")]
        int fixedPilotId_3,
    [References<FixedArvParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateArv")] int fixedArvId_4,
    [References<FixedPilotParamMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidatePilot")]
        int fixedPilotId_4
);

/// <summary>An Arv at a fixed state of growth.</summary>
[Master]
public sealed partial class FixedArvParamMaster(
    [Key] int fixedArvId,
    [References<ArvParamMaster>(IsRequired = true)] int arvId,
    int level,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2
);

/// <summary>A pilot at a fixed state of growth.</summary>
[Master]
public sealed partial class FixedPilotParamMaster(
    [Key] int fixedPilotId,
    [References<PilotParamMaster>(IsRequired = true)] int characterId,
    int level,
    int techniqueRank,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2
);

/// <summary>A scene card that a fixed pilot carries.</summary>
[Master]
public sealed partial class FixedPilotEquipMaster(
    [Key, References<FixedPilotParamMaster>] int fixedPilotId,
    [Key, NamesNothing("the slot's number, from 1")] int slotId,
    [References<FixedScenecardParamMaster>] int fixedScenecardId
);

/// <summary>A scene card at a fixed level; its sub bonuses are taken as they stand.</summary>
[Master]
public sealed partial class FixedScenecardParamMaster(
    [Key] int fixedScenecardId,
    [References<ScenecardParamMaster>] int scenecardId,
    int level,
    [References<ScenecardParamTypeMaster>(None = NoRow.Zero)] int bonusParamTypeId_1,
    int bonusParamValue_1,
    [References<ScenecardParamTypeMaster>(None = NoRow.Zero)] int bonusParamTypeId_2,
    int bonusParamValue_2,
    [References<ScenecardParamTypeMaster>(None = NoRow.Zero)] int bonusParamTypeId_3,
    int bonusParamValue_3,
    [References<ScenecardParamTypeMaster>(None = NoRow.Zero)] int bonusParamTypeId_4,
    int bonusParamValue_4,
    [References<PassiveSkillMaster>(None = NoRow.Zero)] int passiveSkillId_1,
    int passiveSkillLv_1,
    [References<PassiveSkillMaster>(None = NoRow.Zero)] int passiveSkillId_2,
    int passiveSkillLv_2,
    [References<PassiveSkillMaster>(None = NoRow.Zero)] int passiveSkillId_3,
    int passiveSkillLv_3
) : IRolledScenecard;
