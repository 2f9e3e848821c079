using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Apis.Quest;

/// <summary>Visits the quest top screen.</summary>
[Request<QuestTopData>("quest/top")]
public sealed partial class QuestTopRequest;

/// <summary>The running campaigns, and the state of the PvP season.</summary>
/// <param name="openPvpStatus">Holds 1 while the season is tallied, 2 when it is new.</param>
[ApiRecord]
public sealed partial class QuestTopData(int[] openCampaignIds, int[] openPvpStatus);

/// <summary>Asks for the episodes.</summary>
[Request<QuestEpisodeData>("quest/episode")]
public sealed partial class QuestEpisodeRequest;

/// <summary>The episodes, in the order shown.</summary>
[ApiRecord]
public sealed partial class QuestEpisodeData(EpisodeListData[] episodeList);

/// <summary>The player's progress in one episode.</summary>
/// <param name="status">Negative locked, 0 new, positive open.</param>
[ApiRecord]
public sealed partial class EpisodeListData(int episodeId, int status, int questClearCount, int missionClearCount);

/// <summary>Asks for the stages of an episode.</summary>
[Request<QuestListData>("quest/list")]
public sealed partial class QuestListRequest(int episodeId);

/// <summary>The stages that the player has unlocked; the others are left out.</summary>
[ApiRecord]
public sealed partial class QuestListData(QuestData[] questLists);

/// <summary>The player's progress in one quest.</summary>
/// <param name="status">-1 locked, 0 just unlocked, 1 new, 2 tried, 3 cleared.</param>
/// <param name="clearMissionData">By mission id; a mission that is left out is not achieved.</param>
[ApiRecord]
public sealed partial class QuestData(
    int questId,
    int status,
    int missionGroupId,
    Dictionary<int, bool>? clearMissionData
);

/// <summary>Asks how near a hidden stage is to being unlocked.</summary>
[Request<QuestUnlockDetailData>("quest/unlock_detail")]
public sealed partial class QuestUnlockDetailRequest(int conditionGroupId);

/// <summary>The quests that a hidden stage's conditions name.</summary>
[ApiRecord]
public sealed partial class QuestUnlockDetailData(QuestUnlockData[] userQuestUnlock);

/// <summary>Whether a quest has been cleared.</summary>
[ApiRecord]
public sealed partial class QuestUnlockData(int questId, bool clearFlg);

/// <summary>Asks for the deck that cleared a stage.</summary>
[Request<QuestClearDeckData>("quest/clear_deck")]
public sealed partial class QuestClearDeckRequest(int questId);

/// <summary>The deck that cleared a stage; empty when there is none.</summary>
[ApiRecord]
public sealed partial class QuestClearDeckData(DeckData[] clearDeckData);

/// <summary>A battle that was left unfinished.</summary>
[ApiRecord]
public sealed partial class QuestSuspensionData(
    int questId,
    int questType,
    UserDeck playDeckData,
    EnemyDropContentData[] enemyDropContentData
);
