using Velmar.Apis.Deck;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Quest;
using Velmar.Database.EnhanceQuests;
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>
/// The player's way through the enhance quests. A type is opened as a feature; within a category the first quest is
/// open from the start and each clear opens the next, by the unlock tables. A category allows a number of won battles
/// a day, counted from the day's turn; stones refill them a few times a day.
/// </summary>
static class EnhanceQuests
{
    const string CurePurchasePointKey = "ENHANCE_QUEST_CURE_PURCHASE_POINT";
    const string CureMaxCountKey = "ENHANCE_QUEST_CURE_MAX_COUNT";

    extension(Player player)
    {
        /// <summary>Refuses a quest whose type or whose own unlock is not open yet, and changes nothing.</summary>
        public EnhanceQuestQuestMaster RequireOpenEnhanceQuest(int questId)
        {
            var quest = player.Master.EnhanceQuestQuestMasterTable.FindByQuestId(questId);
            RequireType(player, CategoryOf(player, quest.CategoryId).TypeId);
            Refusal.Unless(player.HasOpened(UnlockTarget.EnhanceQuestStage, questId), ErrorCode.QuestLocked);
            return quest;
        }

        /// <summary>Whether the player may play the quest now: what <see cref="RequireOpenEnhanceQuest"/> lets by.</summary>
        public bool IsEnhanceQuestOpen(int questId) =>
            player.Master.EnhanceQuestQuestMasterTable.TryFindByQuestId(questId, out var quest)
            && player.UnlockIds.Contains(TypeUnlockId(CategoryOf(player, quest!.CategoryId).TypeId))
            && player.HasOpened(UnlockTarget.EnhanceQuestStage, questId);

        /// <summary>The battles that the quest's category still allows today.</summary>
        public int EnhancePlaysLeft(int categoryId) => PlaysLeft(player, Today(player, categoryId));

        /// <summary>A won battle uses one of the day's battles of its category.</summary>
        public void UseEnhancePlay(int categoryId) => Today(player, categoryId).Used++;

        /// <summary>A battle of the quest has begun.</summary>
        public void RecordEnhanceTry(int questId) =>
            Progress(player).FindOrAdd(new() { QuestId = questId }).MarkChallenged();

        /// <summary>The quest is won, with these of its missions achieved now, and whatever its clear opens is open.</summary>
        /// <returns>Whether this was its first clear.</returns>
        public bool RecordEnhanceWin(int questId, IEnumerable<int> achievedMissionIds, DeckData[] deck)
        {
            var isFirst = Progress(player).FindOrAdd(new() { QuestId = questId }).MarkCleared(achievedMissionIds, deck);
            player.Achieve(UnlockCondition.EnhanceQuestClear, questId);
            player.CheckUnlocks(UnlockTiming.EnhanceQuestWin, questId);
            return isFirst;
        }

        public IReadOnlySet<int> AchievedEnhanceMissions(int questId) => Progress(player).Find(questId)?.Missions ?? [];
    }

    /// <summary>Today's counts of every category of the type.</summary>
    [Endpoint]
    static EnhanceQuestCategoryData Category(Player player, EnhanceQuestCategoryRequest request)
    {
        Refusal.Unless(player.Master.EnhanceQuestTypeMasterTable.TryFindByTypeId(request.TypeId, out _));
        RequireType(player, request.TypeId);
        return new([
            .. from category in player.Master.EnhanceQuestCategoryMasterTable.All
            where category.TypeId == request.TypeId
            let day = Today(player, category.CategoryId)
            select new CategoryListData(category.CategoryId, PlaysLeft(player, day), day.Cures),
        ]);
    }

    /// <summary>Lists only the quests that are open; one shown for the first time is new once, and seen after.</summary>
    [Endpoint]
    static EnhanceQuestListData List(Player player, EnhanceQuestListRequest request)
    {
        var category = player.Master.EnhanceQuestCategoryMasterTable.FindByCategoryId(request.CategoryId);
        RequireType(player, category.TypeId);
        var listed = new List<QuestData>();
        foreach (var quest in QuestsOf(player, category.CategoryId))
        {
            if (!player.HasOpened(UnlockTarget.EnhanceQuestStage, quest.QuestId))
                continue;
            var progress = Progress(player).FindOrAdd(new() { QuestId = quest.QuestId });
            listed.Add(new(quest.QuestId, (int)progress.Status, quest.MissionGroupId, progress.MissionFlags));
            progress.MarkSeen();
        }
        return new([.. listed]);
    }

    /// <summary>Refills a category whose battles are used up, for stones, free ones first.</summary>
    [Endpoint]
    static void Cure(Player player, EnhanceQuestCureRequest request)
    {
        var category = player.Master.EnhanceQuestCategoryMasterTable.FindByCategoryId(request.CategoryId);
        RequireType(player, category.TypeId);
        var day = Today(player, category.CategoryId);
        Refusal.Unless(day.Cures < player.Master.UserNumber(CureMaxCountKey), ErrorCode.NoMoreRefills);
        Refusal.Unless(day.Used > 0, ErrorCode.PlaysFull);
        player.Pay(ContentCategory.MixStoreCoin, 0, player.Master.UserNumber(CurePurchasePointKey));
        (day.Used, day.Cures) = (0, day.Cures + 1);
    }

    /// <summary>Empty for a quest that was never won, or whose winners the player no longer has.</summary>
    [Endpoint]
    static EnhanceQuestClearDeckData ClearDeck(Player player, EnhanceQuestClearDeckRequest request)
    {
        player.RequireOpenEnhanceQuest(request.QuestId);
        return new(player.HeldClearDeck(Progress(player).Find(request.QuestId)));
    }

    static void RequireType(Player player, int typeId) =>
        player.RequireUnlocked((MainContentsUnlockIds)TypeUnlockId(typeId));

    static int TypeUnlockId(int typeId) => Velmar.Defines.EnhanceQuestDefine.GetQuestTypeUnlockId(typeId);

    static EnhanceQuestCategoryMaster CategoryOf(Player player, int categoryId) =>
        player.Master.EnhanceQuestCategoryMasterTable.FindByCategoryId(categoryId);

    static IEnumerable<EnhanceQuestQuestMaster> QuestsOf(Player player, int categoryId) =>
        player
            .Master.EnhanceQuestQuestMasterTable.All.Where(quest => quest.CategoryId == categoryId)
            .OrderBy(quest => quest.QuestNumber)
            .ThenBy(quest => quest.QuestId);

    static int Limit(Player player, int categoryId) =>
        EnhanceQuestLimits.DayLimit(player.Master, categoryId, player.Now);

    static int PlaysLeft(Player player, CategoryDay day) => Math.Max(0, Limit(player, day.CategoryId) - day.Used);

    /// <summary>The category's counts, begun afresh when the day has turned since they were last kept.</summary>
    static CategoryDay Today(Player player, int categoryId)
    {
        var today = GameDay
            .Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value)
            .ToString("yyyy-MM-dd");
        var day = player.Rows((CategoryDay row) => row.CategoryId).FindOrAdd(new() { CategoryId = categoryId });
        if (day.Day != today)
            (day.Day, day.Used, day.Cures) = (today, 0, 0);
        return day;
    }

    static Rows<int, EnhanceQuestProgress> Progress(Player player) =>
        player.Rows((EnhanceQuestProgress row) => row.QuestId);

    sealed class EnhanceQuestProgress : IQuestProgress
    {
        public int QuestId { get; set; }

        public QuestState Status { get; set; }

        public SortedSet<int> Missions { get; set; } = [];

        public List<DeckData> ClearDeck { get; set; } = [];
    }

    /// <summary>A category's battles won and refills bought on one game day.</summary>
    sealed class CategoryDay
    {
        public int CategoryId { get; set; }

        public string Day { get; set; } = "";

        public int Used { get; set; }

        public int Cures { get; set; }
    }
}
