using Velmar.Database.Battles;
using Velmar.Database.Quest;
using Velmar.Database.Texts.QORV;

namespace Velmar.Database.QORV;

/// <summary>A Qorv, or one of the Skelk drones that a Qorv summons.</summary>
/// <param name="skelkGroupId">The drones that it brings; 0 makes it a drone itself.</param>
[Master]
public sealed partial class QorvParamMaster(
    [Key] int qorvId,
    [References<QorvNameTextMaster>] string nameKey,
    [References<QorvFlavorTextMaster>] string flavorKey,
    [References<QorvSkelkGroupMaster>(None = NoRow.Zero)] int skelkGroupId
);

/// <summary>A Qorv's stats and parts in one encounter; a part of 0 is an empty slot.</summary>
[Master]
public sealed partial class QorvVariableParamMaster(
    [Key] int paramId,
    [References<EnemyParamMaster>] int enemyParamId,
    [WireKey("part_1_param_id"), References<QorvPartsParamMaster>(None = NoRow.Zero)] int part_1ParamId,
    [WireKey("part_2_param_id"), References<QorvPartsParamMaster>(None = NoRow.Zero)] int part_2ParamId,
    [WireKey("part_3_param_id"), References<QorvPartsParamMaster>(None = NoRow.Zero)] int part_3ParamId,
    [WireKey("part_4_param_id"), References<QorvPartsParamMaster>(None = NoRow.Zero)] int part_4ParamId
);

/// <summary>A part of a Qorv, which is targeted and broken apart from the body.</summary>
/// <param name="partsNo">Its number on the body's model.</param>
[Master]
public sealed partial class QorvPartsParamMaster(
    [Key] int qorvPartsId,
    int partsNo,
    [References<QorvNameTextMaster>] string nameKey,
    int attribute,
    int hp,
    int defense,
    int agility,
    bool weakBlow,
    bool weakSlash,
    bool weakShoot,
    bool weakBomb,
    bool weakBeam,
    int gaugeType
);

/// <summary>One drone of a group that can be summoned.</summary>
/// <param name="no">Equals the unit number of the drone's parameters.</param>
[Master]
public sealed partial class QorvSkelkGroupMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int skelkGroupId,
    [Key] int no,
    [References<EnemyMaster>] int enemyId
);

/// <summary>A stage against a Qorv.</summary>
[Master]
public sealed partial class QorvStageMaster(
    [Key] int stageId,
    [Index, NamesNothing("the number of the stage's collection, shown as its chapter")] int stageCollectionId,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    int orderIndex,
    string openAt,
    int lostStamina,
    int getExp,
    int getArvExp,
    int getGamecoin,
    [References<QuestMissionMaster>] int missionGroupId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId))] int waveGroupId,
    int recommendedCombatPower,
    int recommendedAttributeType
);
