using Velmar.Apis.BossBattle;
using Velmar.Apis.BossBattle.Battle;
using Velmar.Apis.Deck;
using Velmar.Database.BossBattle;
using Velmar.Quests;
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>
/// The permanent boss battles. A boss battle is open once the feature is, its open time has passed and its unlocks say
/// so; it stays new until it is first fought. A category is marked new while it holds an open boss battle whose opening
/// the player has not viewed. The battles are fought as the main quest's are, on an open battle of their own that only
/// the start names and that a win, loss or retirement closes.
/// </summary>
/// <remarks>
/// Refusals:
/// <list type="table">
/// <item><term>any</term><description><see cref="ErrorCode.FeatureLocked"/> before the boss battles open</description></item>
/// <item><term>a boss battle or category that does not exist</term><description><see cref="ErrorCode.InvalidRequest"/></description></item>
/// <item><term>a start, or a clear deck, of a boss battle that is not open</term><description><see cref="ErrorCode.QuestLocked"/></description></item>
/// <item><term>a start with units not owned, twice, or none</term><description><see cref="ErrorCode.UnitNotOwned"/>, <see cref="ErrorCode.UnitTwiceInDeck"/>, <see cref="ErrorCode.InvalidRequest"/></description></item>
/// <item><term>a start without the stamina</term><description><see cref="ErrorCode.NotEnoughStamina"/></description></item>
/// <item><term>a win, loss or retirement with no boss battle open</term><description><see cref="ErrorCode.NoBattle"/></description></item>
/// <item><term>a win that reports units that did not fight</term><description><see cref="ErrorCode.InvalidRequest"/></description></item>
/// </list>
/// </remarks>
static class BossBattles
{
    /// <summary>The campaign master's feature id of the boss battles.</summary>
    const int CampaignFeatureId = 1003;

    extension(Player player)
    {
        /// <summary>Whether the boss battle may be fought now.</summary>
        public bool IsBossBattleOpen(BossBattleMaster boss) =>
            player.UnlockIds.Contains((int)MainContentsUnlockIds.BossBattleQuest)
            && Timestamps.Parse(boss.OpenAt) < player.Now
            && player.HasOpened(UnlockTarget.BossBattleQuestStage, boss.BossBattleId);
    }

    /// <summary>A boss battle may have opened since the last visit, by a clear, a rank or the calendar.</summary>
    [Listener]
    static void Mark(Player player, LoggedIn _) => UpdateBadge(player);

    [Endpoint]
    static BossBattleListData List(Player player, BossBattleListRequest request)
    {
        player.RequireUnlocked(MainContentsUnlockIds.BossBattleQuest);
        var open = OpenBosses(player).ToList();
        var viewed = Viewed(player);
        UpdateBadge(player);
        return new(
            [
                .. from category in player.Master.BossBattleCategoryMasterTable.All
                let bosses = open.Where(boss => boss.CategoryId == category.CategoryId).ToList()
                where bosses.Count > 0
                select new BossBattleCategoryListData(
                    category.CategoryId,
                    (int)(
                        bosses.Any(boss => !viewed.Contains(boss.BossBattleId)) ? DisplayType.New
                        : bosses.All(boss => Status(player, boss.BossBattleId) == QuestState.Cleared)
                            ? DisplayType.Clear
                        : DisplayType.None
                    )
                ),
            ],
            [
                .. from boss in open
                let progress = Progress(player).Find(boss.BossBattleId)
                select new BossBattleData(
                    boss.BossBattleId,
                    (int)(progress?.Status ?? QuestState.New),
                    boss.MissionGroupId,
                    progress?.MissionFlags ?? []
                ),
            ]
        );
    }

    /// <summary>The player has seen the category's boss battles: those open now are no longer news.</summary>
    [Endpoint]
    static void CategoryView(Player player, BossBattleCategoryViewRequest request)
    {
        player.RequireUnlocked(MainContentsUnlockIds.BossBattleQuest);
        player.Master.BossBattleCategoryMasterTable.FindByCategoryId(request.CategoryId);
        foreach (var boss in OpenBosses(player).Where(boss => boss.CategoryId == request.CategoryId))
            Viewed(player).Add(boss.BossBattleId);
    }

    /// <summary>Empty for a boss battle never won, or whose winners the player no longer has.</summary>
    [Endpoint]
    static BossBattleClearDeckData ClearDeck(Player player, BossBattleClearDeckRequest request)
    {
        RequireOpen(player, request.BossBattleId);
        return new(player.HeldClearDeck(Progress(player).Find(request.BossBattleId)));
    }

    static readonly Rules rules = new();

    [Endpoint]
    static BattleStartData Start(Player player, BattleStartRequest request) =>
        QuestBattles.Start(player, rules, request.BossBattleId, request).Answer<BattleStartData>();

    /// <summary>The first win of a game day pays the boss battle's daily reward besides.</summary>
    [Endpoint]
    static BattleWinData Win(Player player, BattleWinRequest request)
    {
        var won = QuestBattles.Win(player, rules, request);
        var progress = Progress(player).Find(won.Quest.QuestId)!;
        var today = GameDay.Of(
            player.Now,
            player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value
        );
        var daily =
            progress.LastDailyClear != today
                ? QuestBattles.GrantRewardGroup(
                    player,
                    player.Master.BossBattleMasterTable.FindByBossBattleId(won.Quest.QuestId).DailyClearRewardGroupId
                )
                : new Receipt();
        progress.LastDailyClear = today;
        var answer = won.Answer<BattleWinData>();
        answer.DailyFirstClearReward = QuestBattles.AllOf(daily);
        return answer;
    }

    [Endpoint]
    static void Lose(Player player, BattleLoseRequest request) => QuestBattles.End(player, rules);

    [Endpoint]
    static void Retire(Player player, BattleRetireRequest request) => QuestBattles.End(player, rules);

    static BossBattleMaster RequireOpen(Player player, int bossBattleId)
    {
        player.RequireUnlocked(MainContentsUnlockIds.BossBattleQuest);
        var boss = player.Master.BossBattleMasterTable.FindByBossBattleId(bossBattleId);
        Refusal.Unless(player.IsBossBattleOpen(boss), ErrorCode.QuestLocked);
        return boss;
    }

    sealed class Rules : QuestModeRules
    {
        public override QuestMode Mode => QuestModes.BossBattle;

        public override OpenBattle Open(Player player) => player.State<OpenBossBattle>().Battle;

        public override void Admit(Player player, IQuestRow quest) => RequireOpen(player, quest.QuestId);

        public override int Charge(Player player, IQuestRow quest)
        {
            player.Pay(
                ContentCategory.Stamina,
                0,
                CampaignRules.StaminaCost(
                    player.Master,
                    CampaignFeatureId,
                    quest.QuestId,
                    quest.LostStamina,
                    player.Now
                )
            );
            return 0;
        }

        public override void Started(Player player, IQuestRow quest)
        {
            Progress(player).FindOrAdd(new() { BossBattleId = quest.QuestId }).MarkChallenged();
            UpdateBadge(player);
        }

        public override IEnumerable<int> Achieved(Player player, IQuestRow quest) =>
            Progress(player).Find(quest.QuestId)?.Missions ?? [];

        public override bool Cleared(Player player, IQuestRow quest, OpenBattle battle, StageMissions.Outcome missions)
        {
            var isFirstClear = Progress(player)
                .FindOrAdd(new() { BossBattleId = quest.QuestId })
                .MarkCleared(missions.NowIds, battle.Units);
            player.Achieve(UnlockCondition.BossBattleQuestClear, quest.QuestId);
            player.CheckUnlocks(UnlockTiming.BossBattleQuestWin, quest.QuestId);
            return isFirstClear;
        }

        public override void Closed(Player player) => UpdateBadge(player);
    }

    static IEnumerable<BossBattleMaster> OpenBosses(Player player) =>
        player.UnlockIds.Contains((int)MainContentsUnlockIds.BossBattleQuest)
            ? player.Master.BossBattleMasterTable.All.Where(player.IsBossBattleOpen)
            : [];

    static QuestState Status(Player player, int bossBattleId) =>
        Progress(player).Find(bossBattleId)?.Status ?? QuestState.New;

    /// <summary>The quest top and home mark the boss battles while one that is open has never been fought.</summary>
    static void UpdateBadge(Player player) =>
        player.SetBadge(
            BadgeType.NewBossBattle,
            OpenBosses(player).Count(boss => Status(player, boss.BossBattleId) == QuestState.New)
        );

    static Rows<int, BossProgress> Progress(Player player) => player.Rows((BossProgress row) => row.BossBattleId);

    static SortedSet<int> Viewed(Player player) => player.State<ViewedBosses>().Ids;

    enum DisplayType
    {
        None = 0,
        New = 1,
        Clear = 2,
    }

    sealed class BossProgress : IQuestProgress
    {
        public int BossBattleId { get; set; }

        /// <summary>Never merely seen: a boss battle is new until it is fought.</summary>
        public QuestState Status { get; set; }

        public SortedSet<int> Missions { get; set; } = [];

        public List<DeckData> ClearDeck { get; set; } = [];

        /// <summary>The game day of the last win, which pays the day's first-clear reward once.</summary>
        public DateOnly LastDailyClear { get; set; }
    }

    sealed class OpenBossBattle
    {
        public OpenBattle Battle { get; set; } = new();
    }

    sealed class ViewedBosses
    {
        public SortedSet<int> Ids { get; set; } = [];
    }
}
