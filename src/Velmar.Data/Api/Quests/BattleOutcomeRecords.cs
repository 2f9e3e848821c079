using Velmar.Apis.Contents;

namespace Velmar.Apis.Quest.Battle;

/// <summary>A unit's HP at the end of a battle.</summary>
[ApiRecord]
public sealed partial class BattleArvData(int hp, int maxHp);

/// <summary>The parts of a Qorv that were broken, in the order in which they broke.</summary>
/// <param name="qorvParamId">The id of its variable parameters.</param>
[ApiRecord]
public sealed partial class QorvResultData(int qorvParamId, int[] breakPartsIds);

/// <summary>Values by which a server may check a reported win.</summary>
[ApiRecord]
public sealed partial class DozuzAruzaRodoz(string? nonce, string? digest, int version);

/// <summary>A box that an enemy drops when it falls.</summary>
/// <param name="no">The enemy's position in its wave, 1 to 4.</param>
/// <param name="rarity">1 bronze, 2 silver, 3 gold, 4 rainbow.</param>
[ApiRecord]
public sealed partial class EnemyDropContentData(int waveId, int no, int rarity);

/// <summary>The drops that came in boxes of one rarity.</summary>
[ApiRecord]
public sealed partial class DropContentData(int rarity, Content[] dropResult);

/// <summary>How many drops of one rarity there were.</summary>
[ApiRecord]
public sealed partial class DropRarityData(int rarity, int dropCount);

/// <summary>A stage's missions after a win.</summary>
/// <param name="missionGroupId">Below 1 when the stage has none.</param>
/// <param name="clearMissionIds">Achieved by this battle.</param>
/// <param name="clearedMissionIds">Achieved before it.</param>
[ApiRecord]
public sealed partial class ClearMissionData(int missionGroupId, int[] clearMissionIds, int[] clearedMissionIds);

/// <summary>A pilot's growth in a battle.</summary>
[ApiRecord]
public sealed partial class PilotExpResult(
    int characterId,
    int beforeExp,
    int afterExp,
    int beforeLevel,
    int afterLevel
);

/// <summary>An Arv's growth in a battle.</summary>
[ApiRecord]
public sealed partial class ArvExpResult(int beforeExp, int afterExp, int beforeLevel, int afterLevel);
