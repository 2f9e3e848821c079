using Velmar.Apis.Contents;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Apis.Event.Type2.Battle;

/// <summary>Opens the battle of an event quest.</summary>
[Request<BattleStartData>("event/type2/battle/start")]
public sealed partial class BattleStartRequest(int questId, DeckData[] unitData, bool autoPlayFlg)
    : IBattleStartRequest;

/// <summary>The waves and the drop boxes of the battle.</summary>
[ApiRecord]
public sealed partial class BattleStartData(EnemyDropContentData[] enemyDropContent, int[] waveIds) : IBattleStartData;

/// <summary>Closes the open battle as won.</summary>
[Request<BattleWinData>("event/type2/battle/win")]
public sealed partial class BattleWinRequest(
    Dictionary<long, BattleArvData> arvData,
    int maxDamage,
    int turnCount,
    QorvResultData? qorvData,
    int extraSkillCount,
    bool extraSkillFinishFlg,
    int commandSkillCount,
    bool commandSkillFinishFlg,
    int supportSkillCount,
    int seriesSkillCount,
    int enemyTurnCount,
    DozuzAruzaRodoz? questCheckData
) : IBattleWinRequest;

/// <summary>What the win gave.</summary>
/// <param name="getEventPoint">With the bonus.</param>
/// <param name="totalEventPoint">After the battle.</param>
/// <param name="isEventPointOverlimit">The points reached their limit.</param>
[ApiRecord]
public sealed partial class BattleWinData(
    DropContentData[] dropContents,
    int getGamecoin,
    int getEventPoint,
    int totalEventPoint,
    ClearMissionData missionData,
    PilotExpResult[] pilotExpResult,
    Content[] firstClearReward,
    bool isDropContentForPresentBox,
    bool isDropContentDelete,
    bool isEventPointReward,
    bool isEventPointOverlimit
) : IBattleWinData;

/// <summary>Closes the open battle as lost.</summary>
[Request("event/type2/battle/lose")]
public sealed partial class BattleLoseRequest(int turnCount);

/// <summary>Gives the open battle up.</summary>
[Request("event/type2/battle/retire")]
public sealed partial class BattleRetireRequest(int turnCount);
