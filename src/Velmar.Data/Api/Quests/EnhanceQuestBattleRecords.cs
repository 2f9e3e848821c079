using Velmar.Apis.Contents;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Apis.EnhanceQuest.Battle;

/// <summary>Opens the battle of an enhance quest.</summary>
[Request<BattleStartData>("enhance_quest/battle/start")]
public sealed partial class BattleStartRequest(int questId, DeckData[] unitData, bool autoPlayFlg)
    : IBattleStartRequest;

/// <summary>The waves and the drop boxes of the battle.</summary>
[ApiRecord]
public sealed partial class BattleStartData(EnemyDropContentData[] enemyDropContent, int[] waveIds) : IBattleStartData;

/// <summary>Closes the open battle as won.</summary>
[Request<BattleWinData>("enhance_quest/battle/win")]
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
[ApiRecord]
public sealed partial class BattleWinData(
    DropContentData[] dropContents,
    int getGamecoin,
    ClearMissionData missionData,
    PilotExpResult[] pilotExpResult,
    Content[] firstClearReward,
    bool isDropContentForPresentBox,
    bool isDropContentDelete
) : IBattleWinData;

/// <summary>Closes the open battle as lost.</summary>
[Request("enhance_quest/battle/lose")]
public sealed partial class BattleLoseRequest(int turnCount);

/// <summary>Gives the open battle up.</summary>
[Request("enhance_quest/battle/retire")]
public sealed partial class BattleRetireRequest(int turnCount);
