using Velmar.Apis.Contents;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Apis.BossBattle.Battle;

/// <summary>Opens a boss battle.</summary>
[Request<BattleStartData>("boss_battle/battle/start")]
public sealed partial class BattleStartRequest(int bossBattleId, DeckData[] unitData, bool autoPlayFlg)
    : IBattleStartRequest;

/// <summary>The waves and the drop boxes of the battle.</summary>
[ApiRecord]
public sealed partial class BattleStartData(EnemyDropContentData[] enemyDropContent, int[] waveIds) : IBattleStartData;

/// <summary>Closes the open battle as won.</summary>
[Request<BattleWinData>("boss_battle/battle/win")]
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
    Content[] dailyFirstClearReward,
    bool isDropContentForPresentBox,
    bool isDropContentDelete
) : IBattleWinData;

/// <summary>Closes the open battle as lost.</summary>
[Request("boss_battle/battle/lose")]
public sealed partial class BattleLoseRequest(int turnCount);

/// <summary>Gives the open battle up.</summary>
[Request("boss_battle/battle/retire")]
public sealed partial class BattleRetireRequest(int turnCount);
