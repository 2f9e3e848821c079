using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Units;

namespace Velmar.Database.FixedUnit;

/// <summary>A ready-made deck for a story battle or the tutorial; the first slot without an Arv ends it.</summary>
[Master]
public sealed partial class FixedDeckMaster(
    [Key] int fixedDeckId,
    int fixedArvId_1,
    int fixedPilotId_1,
    int fixedArvId_2,
    int fixedPilotId_2,
    int fixedArvId_3,
    int fixedPilotId_3,
    int fixedArvId_4,
    int fixedPilotId_4
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateArv(validator);
        ValidatePilot(validator);
    }

    void ValidateArv(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<FixedArvParamMaster>(FixedArvId_1);
        validator.CheckExistsUnlessZero<FixedArvParamMaster>(FixedArvId_2);
        validator.CheckExistsUnlessZero<FixedArvParamMaster>(FixedArvId_3);
        validator.CheckExistsUnlessZero<FixedArvParamMaster>(FixedArvId_4);
    }

    void ValidatePilot(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<FixedPilotParamMaster>(FixedPilotId_1);
        validator.CheckExistsUnlessZero<FixedPilotParamMaster>(FixedPilotId_2);
        validator.CheckExistsUnlessZero<FixedPilotParamMaster>(FixedPilotId_3);
        validator.CheckExistsUnlessZero<FixedPilotParamMaster>(FixedPilotId_4);
    }
}

/// <summary>An Arv at a fixed state of growth.</summary>
[Master]
public sealed partial class FixedArvParamMaster(
    [Key] int fixedArvId,
    int arvId,
    int level,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2
)
{
    public void Validate(RecordValidator validator) => validator.CheckExists<ArvParamMaster>(ArvId);
}

/// <summary>A pilot at a fixed state of growth.</summary>
[Master]
public sealed partial class FixedPilotParamMaster(
    [Key] int fixedPilotId,
    int characterId,
    int level,
    int techniqueRank,
    int overlimitLevel,
    int linkSystemLevel,
    int passiveSkillLevel_1,
    int passiveSkillLevel_2
)
{
    public void Validate(RecordValidator validator) => validator.CheckExists<PilotParamMaster>(CharacterId);
}

/// <summary>A scene card that a fixed pilot carries.</summary>
[Master]
public sealed partial class FixedPilotEquipMaster([Key] int fixedPilotId, [Key] int slotId, int fixedScenecardId);

/// <summary>A scene card at a fixed level; its sub bonuses are taken as they stand.</summary>
[Master]
public sealed partial class FixedScenecardParamMaster(
    [Key] int fixedScenecardId,
    int scenecardId,
    int level,
    int bonusParamTypeId_1,
    int bonusParamValue_1,
    int bonusParamTypeId_2,
    int bonusParamValue_2,
    int bonusParamTypeId_3,
    int bonusParamValue_3,
    int bonusParamTypeId_4,
    int bonusParamValue_4,
    int passiveSkillId_1,
    int passiveSkillLv_1,
    int passiveSkillId_2,
    int passiveSkillLv_2,
    int passiveSkillId_3,
    int passiveSkillLv_3
) : IRolledScenecard;
