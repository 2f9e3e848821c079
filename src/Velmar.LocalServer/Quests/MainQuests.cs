using Velmar.Apis.Deck;
using Velmar.Apis.Quest;
using Velmar.Apis.Quest.Story;
using Velmar.Apis.Story;
using Velmar.Database.Quest;

namespace Velmar.LocalServer;

/// <summary>
/// The player's way through the main quest. A stage or an episode is open when the unlock tables say so; the first time
/// that the player is shown an open one, it is new. Battles are fought elsewhere, and report here through
/// <see cref="RecordTry"/> and <see cref="RecordWin"/>.
/// </summary>
static class MainQuests
{
    extension(Player player)
    {
        /// <summary>Whether the stage may be played now.</summary>
        public bool IsQuestOpen(int questId) =>
            player.Master.MainQuestQuestMasterTable.TryFindByQuestId(questId, out var quest)
            && player.Now.IsWithin(quest.OpenAt, null)
            && player.HasOpened(UnlockTarget.MainQuestQuest, questId)
            && IsEpisodeOpen(player, quest.EpisodeId);

        /// <summary>Refuses a stage that the player cannot play yet, and changes nothing.</summary>
        public MainQuestQuestMaster RequireOpenQuest(int questId)
        {
            Refusal.Unless(player.IsQuestOpen(questId), ErrorCode.QuestLocked);
            return player.Master.MainQuestQuestMasterTable.FindByQuestId(questId);
        }

        /// <summary>The furthest stage that the player has cleared; 0 for none.</summary>
        public int LastClearedQuestId =>
            Progress(player)
                .Where(row => row.Status == QuestState.Cleared)
                .Select(row => row.QuestId)
                .DefaultIfEmpty()
                .Max();

        /// <summary>A battle or a story of the stage has begun.</summary>
        public void RecordTry(int questId) => Progress(player).FindOrAdd(new() { QuestId = questId }).MarkChallenged();

        /// <summary>
        /// The stage is won, with these of its missions achieved now. Whatever the clear unlocks is opened at once.
        /// </summary>
        /// <returns>Whether this was its first clear.</returns>
        public bool RecordWin(int questId, IEnumerable<int> achievedMissionIds)
        {
            var isFirst = Progress(player).FindOrAdd(new() { QuestId = questId }).MarkCleared(achievedMissionIds);
            player.Achieve(UnlockCondition.MainQuestClear, questId);
            player.Achieve(
                UnlockCondition.MainQuestTotalClearOver,
                0,
                Progress(player).Count(row => row.Status == QuestState.Cleared)
            );
            player.CheckUnlocks(UnlockTiming.MainQuestWin, questId);
            UpdateBadge(player);
            return isFirst;
        }

        /// <summary>The missions of the stage that the player has achieved so far.</summary>
        public IReadOnlySet<int> AchievedMissions(int questId) => Progress(player).Find(questId)?.Missions ?? [];

        /// <summary>Keeps the deck that won the stage, for the next time.</summary>
        public void RecordClearDeck(int questId, DeckData[] deck) =>
            Progress(player).FindOrAdd(new() { QuestId = questId }).ClearDeck = [.. deck];
    }

    /// <summary>A new stage may have opened since the last visit, by a clear or by the calendar.</summary>
    [Listener]
    static void Mark(Player player, LoggedIn _) => UpdateBadge(player);

    [Endpoint]
    static QuestEpisodeData Episode(Player player, QuestEpisodeRequest request) =>
        new([
            .. from episode in player.Master.MainQuestEpisodeMasterTable.All
            orderby episode.SortNumber, episode.EpisodeId
            where player.Now.IsWithin(episode.OpenAt, null)
            select Describe(player, episode),
        ]);

    /// <summary>Lists only the stages that are open; those shown for the first time are new once, and seen after.</summary>
    [Endpoint]
    static QuestListData List(Player player, QuestListRequest request)
    {
        Refusal.Unless(player.Master.MainQuestEpisodeMasterTable.TryFindByEpisodeId(request.EpisodeId, out _));
        var listed = new List<QuestData>();
        foreach (var quest in player.Master.MainQuestQuestMasterTable.FindByEpisodeId(request.EpisodeId))
        {
            if (!player.IsQuestOpen(quest.QuestId))
                continue;
            var progress = Progress(player).FindOrAdd(new() { QuestId = quest.QuestId });
            listed.Add(new(quest.QuestId, (int)progress.Status, quest.MissionGroupId, progress.MissionFlags));
            progress.MarkSeen();
        }
        Seen(player, request.EpisodeId);
        UpdateBadge(player);
        return new([.. listed]);
    }

    /// <summary>The stages that the conditions of a hidden stage name, and whether each is cleared.</summary>
    [Endpoint]
    static QuestUnlockDetailData UnlockDetail(Player player, QuestUnlockDetailRequest request)
    {
        var conditions = player.Master.UnlockConditionGroupMasterTable.FindByConditionGroupId(request.ConditionGroupId);
        return new([
            .. from condition in conditions
            where condition.ConditionType == (int)UnlockCondition.MainQuestClear
            orderby condition.SubId
            select new QuestUnlockData(condition.TargetId, IsCleared(player, condition.TargetId)),
        ]);
    }

    /// <summary>Empty for a stage that was never won, or whose winners the player no longer has.</summary>
    [Endpoint]
    static QuestClearDeckData ClearDeck(Player player, QuestClearDeckRequest request)
    {
        player.RequireOpenQuest(request.QuestId);
        return new(player.HeldClearDeck(Progress(player).Find(request.QuestId)));
    }

    [Endpoint]
    static void StoryStart(Player player, StartRequest request)
    {
        var quest = player.RequireOpenQuest(request.QuestId);
        Refusal.Unless(quest.PartId != 0);
        player.RecordTry(quest.QuestId);
    }

    /// <summary>Reading a story stage clears it; its story's rewards come with the first reading only.</summary>
    [Endpoint]
    static ResultData StoryResult(Player player, ResultRequest request)
    {
        var quest = player.RequireOpenQuest(request.QuestId);
        Refusal.Unless(quest.PartId != 0 && Progress(player).Find(quest.QuestId)?.Status >= QuestState.Challenged);
        if (!player.RecordWin(quest.QuestId, []))
            return new([]);
        var part = player.Master.StoryPartMasterTable.FindByPartId(quest.PartId);
        var rewards = player.Master.StoryRewardGroupMasterTable.FindByRewardGroupId(part.RewardGroupId).ToList();
        player.Grant(rewards.Select(row => new Content(row.ContentCategory, row.ContentId, row.ContentQuantity)));
        return new([
            .. rewards.Select(row => new PartRewardContent(
                part.PartId,
                row.ContentCategory,
                row.ContentId,
                row.ContentQuantity
            )),
        ]);
    }

    static EpisodeListData Describe(Player player, MainQuestEpisodeMaster episode)
    {
        var quests = player.Master.MainQuestQuestMasterTable.FindByEpisodeId(episode.EpisodeId).ToList();
        var cleared = quests.Count(quest => IsCleared(player, quest.QuestId));
        var missions = quests.Sum(quest =>
            player
                .AchievedMissions(quest.QuestId)
                .Count(id =>
                    player.Master.QuestMissionMasterTable.TryFindByMissionGroupIdAndMissionId(
                        (quest.MissionGroupId, id),
                        out _
                    )
                )
        );
        var status =
            !IsEpisodeOpen(player, episode.EpisodeId) ? -1
            : Episodes(player).Contains(episode.EpisodeId) ? 1
            : 0;
        return new(episode.EpisodeId, status, cleared, missions);
    }

    static bool IsEpisodeOpen(Player player, int episodeId) =>
        player.HasOpened(UnlockTarget.MainQuestEpisode, episodeId);

    static void Seen(Player player, int episodeId) => Episodes(player).Add(episodeId);

    static bool IsCleared(Player player, int questId) => Progress(player).Find(questId)?.Status == QuestState.Cleared;

    /// <summary>The home and the quest top mark the main quest while some open stage has not been listed yet.</summary>
    static void UpdateBadge(Player player)
    {
        var unseen = player.Master.MainQuestQuestMasterTable.All.Count(quest =>
            player.IsQuestOpen(quest.QuestId)
            && (Progress(player).Find(quest.QuestId)?.Status ?? QuestState.New) == QuestState.New
        );
        player.SetBadge(BadgeType.NewMainQuest, unseen);
    }

    static Rows<int, QuestProgress> Progress(Player player) => player.Rows((QuestProgress row) => row.QuestId);

    static SortedSet<int> Episodes(Player player) => player.State<SeenEpisodes>().Ids;

    sealed class QuestProgress : IQuestProgress
    {
        public int QuestId { get; set; }

        public QuestState Status { get; set; }

        public SortedSet<int> Missions { get; set; } = [];

        public List<DeckData> ClearDeck { get; set; } = [];
    }

    sealed class SeenEpisodes
    {
        public SortedSet<int> Ids { get; set; } = [];
    }
}
