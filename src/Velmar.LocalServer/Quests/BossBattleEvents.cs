using Velmar.Apis.Deck;
using Velmar.Apis.Event;
using Velmar.Apis.Event.Type2;
using Velmar.Apis.Event.Type2.Battle;
using Velmar.Apis.Event.Type2.Quest;
using Velmar.Database.Event;
using Velmar.Quests;

namespace Velmar.LocalServer;

/// <summary>
/// The boss-battle events. An event is played while it runs and seen, with its rewards still to be taken, until its top
/// closes. Its points are a holding of the event's id; a win pays the quest's points with the bonus of the player's
/// event units, and the unlocks that ask for points (its stories, its later quests) open as they are reached. Normal
/// quests cost stamina; EX quests cost one of the day's plays. The battles open and close as the main quest's do, on an
/// open battle of their own.
/// </summary>
/// <remarks>
/// Refusals:
/// <list type="table">
/// <item><term>an event that is not a boss-battle event, or a quest or reward of none</term><description><see cref="ErrorCode.InvalidRequest"/></description></item>
/// <item><term>an event whose top has closed, or a start after its end</term><description><see cref="ErrorCode.EventNotOpen"/></description></item>
/// <item><term>a start of a quest not yet open, or not yet shown to the player</term><description><see cref="ErrorCode.QuestLocked"/></description></item>
/// <item><term>an EX start with no play left today</term><description><see cref="ErrorCode.EventPlaysUsed"/></description></item>
/// <item><term>a normal start without the stamina</term><description><see cref="ErrorCode.NotEnoughStamina"/></description></item>
/// <item><term>a start with units not owned, twice, or none</term><description><see cref="ErrorCode.UnitNotOwned"/>, <see cref="ErrorCode.UnitTwiceInDeck"/>, <see cref="ErrorCode.InvalidRequest"/></description></item>
/// <item><term>a win, loss or retirement with no event battle open</term><description><see cref="ErrorCode.NoBattle"/></description></item>
/// <item><term>a reward not reached, of the pass without it, or named twice</term><description><see cref="ErrorCode.EventRewardNotReached"/>, <see cref="ErrorCode.InvalidRequest"/></description></item>
/// <item><term>a reward already taken</term><description><see cref="ErrorCode.EventRewardReceived"/></description></item>
/// <item><term>a pass already held, or not enough paid stones</term><description><see cref="ErrorCode.EventPassOwned"/>, <see cref="ErrorCode.NotEnoughStones"/></description></item>
/// </list>
/// </remarks>
static class BossBattleEvents
{
    const int BossBattleEventType = 2;
    const int NormalQuest = 1;
    const int ExQuest = 2;
    const int MainBonus = 1;
    const int SubBonus = 2;

    /// <summary>Bonus rates are in hundredths of a percent, so a whole is this.</summary>
    const int Whole = 10000;

    [Endpoint]
    static EventTopData EventTop(Player player, EventTopRequest request)
    {
        var boss = RequireVisible(player, request.EventId);
        var (bonus, breakdown) = Bonus(player, boss.EventId);
        return new(
            Points(player, boss.EventId),
            bonus,
            breakdown,
            [.. RewardStates(player, boss.EventId)],
            Standing(player, boss.EventId).HasPass
        );
    }

    /// <summary>Lists the open quests; one shown for the first time is new once, and playable from then on.</summary>
    [Endpoint]
    static ListData QuestList(Player player, ListRequest request)
    {
        var boss = RequireVisible(player, request.EventId);
        var listed = new List<Type2QuestData>();
        foreach (var quest in player.Master.EventQuestQuestMasterTable.FindByEventId(boss.EventId))
        {
            if (!player.HasOpened(UnlockTarget.BossBattleEventQuest, quest.QuestId))
                continue;
            var progress = Progress(player).FindOrAdd(new() { QuestId = quest.QuestId });
            listed.Add(
                new(
                    quest.QuestId,
                    (int)progress.Status,
                    quest.MissionGroupId,
                    progress.MissionFlags,
                    PlaysLeft(player, quest)
                )
            );
            progress.MarkSeen();
        }
        return new([.. listed], Points(player, boss.EventId), Bonus(player, boss.EventId).Rate);
    }

    [Endpoint]
    static EventBattleClearDeckData BattleClearDeck(Player player, EventBattleClearDeckRequest request)
    {
        var quest = player.Master.EventQuestQuestMasterTable.FindByQuestId(request.QuestId);
        RequireVisible(player, quest.EventId);
        return new(player.HeldClearDeck(Progress(player).Find(quest.QuestId)));
    }

    static readonly Rules rules = new();

    [Endpoint]
    static BattleStartData Start(Player player, BattleStartRequest request) =>
        QuestBattles.Start(player, rules, request.QuestId, request).Answer<BattleStartData>();

    [Endpoint]
    static BattleWinData Win(Player player, BattleWinRequest request)
    {
        var (won, points) = QuestBattles.Win(player, rules, request, quest => Pay(player, quest.QuestId));
        var answer = won.Answer<BattleWinData>();
        (answer.GetEventPoint, answer.TotalEventPoint) = (points.Total - points.Before, points.Total);
        (answer.IsEventPointReward, answer.IsEventPointOverlimit) = (points.IsRewardReached, points.IsOverlimit);
        return answer;
    }

    /// <summary>
    /// The points come with the bonus that the player's event units give at the moment of the win, and what they
    /// reach opens with the clear.
    /// </summary>
    static EventPoints Pay(Player player, int questId)
    {
        var quest = player.Master.EventQuestQuestMasterTable.FindByQuestId(questId);
        var before = Points(player, quest.EventId);
        var gained = (int)((long)quest.GetEventPoint * (Whole + Bonus(player, quest.EventId).Rate) / Whole);
        var room = player.RoomFor(ContentCategory.EventPoint, quest.EventId);
        player.Grant(ContentCategory.EventPoint, quest.EventId, Math.Min(gained, room));
        var total = Points(player, quest.EventId);
        player.Achieve(UnlockCondition.EventQuestClear, quest.QuestId);
        player.CheckUnlocks(ServerUnlockTiming.EventQuestWin, quest.QuestId);
        player.Raise(new QuestBattleWon(quest.QuestId));
        var reached = RewardRows(player, quest.EventId, Standing(player, quest.EventId).HasPass)
            .Any(row => row.NeedEventPoint > before && row.NeedEventPoint <= total);
        return new(before, total, reached, gained > room);
    }

    sealed record EventPoints(int Before, int Total, bool IsRewardReached, bool IsOverlimit);

    [Endpoint]
    static void Lose(Player player, BattleLoseRequest request) => QuestBattles.End(player, rules);

    [Endpoint]
    static void Retire(Player player, BattleRetireRequest request) => QuestBattles.End(player, rules);

    /// <summary>An event quest is fought while its event runs, once it is open and listed; EX quests cost plays.</summary>
    sealed class Rules : QuestModeRules
    {
        public override QuestMode Mode => QuestModes.BossBattleEventQuest;

        public override OpenBattle Open(Player player) => player.State<OpenEventBattle>().Battle;

        public override void Admit(Player player, IQuestRow quest)
        {
            var boss = RequireVisible(player, Row(player, quest).EventId);
            Refusal.Unless(player.Now.IsWithin(boss.OpenAt, boss.CloseAt), ErrorCode.EventNotOpen);
            Refusal.Unless(
                player.HasOpened(UnlockTarget.BossBattleEventQuest, quest.QuestId)
                    && Progress(player).Find(quest.QuestId)?.Status >= QuestState.Seen,
                ErrorCode.QuestLocked
            );
        }

        /// <summary>The rare waves come more often as the player's points pass the steps of the bonus table.</summary>
        public override int Charge(Player player, IQuestRow quest)
        {
            var row = Row(player, quest);
            var progress = Progress(player).Find(quest.QuestId)!;
            if (row.QuestType == ExQuest)
            {
                Refusal.Unless(PlaysLeft(player, row) > 0, ErrorCode.EventPlaysUsed);
                (progress.PlayDay, progress.Plays) = (Today(player), PlaysToday(player, progress) + 1);
            }
            else
                player.Pay(ContentCategory.Stamina, 0, quest.LostStamina);
            return player
                .Master.EventPointWaveBonusMasterTable.All.Where(step =>
                    step.NeedEventPoint <= Points(player, row.EventId)
                )
                .Sum(step => step.UpWaveAppearLotteryRatio);
        }

        public override void Started(Player player, IQuestRow quest) =>
            Progress(player).Find(quest.QuestId)!.MarkChallenged();

        public override IEnumerable<int> Achieved(Player player, IQuestRow quest) =>
            Progress(player).Find(quest.QuestId)?.Missions ?? [];

        public override bool Cleared(Player player, IQuestRow quest, OpenBattle battle, StageMissions.Outcome missions)
        {
            var progress = Progress(player).FindOrAdd(new() { QuestId = quest.QuestId });
            return progress.MarkCleared(missions.NowIds, battle.Units);
        }

        static EventQuestQuestMaster Row(Player player, IQuestRow quest) =>
            player.Master.EventQuestQuestMasterTable.FindByQuestId(quest.QuestId);
    }

    /// <summary>Takes the named rewards, each reached and not yet taken; pass rewards only with the pass.</summary>
    [Endpoint]
    static EventPointRewardReceiveData PointRewardReceive(Player player, EventPointRewardReceiveRequest request)
    {
        var boss = RequireVisible(player, request.EventId);
        var ids = request.EventRewardIds ?? [];
        Refusal.Unless(ids.Length > 0 && ids.Distinct().Count() == ids.Length);
        var standing = Standing(player, boss.EventId);
        var points = Points(player, boss.EventId);
        List<Content> contents = [];
        foreach (var id in ids)
        {
            var row = player.Master.EventPointRewardMasterTable.FindByEventRewardId(id);
            Refusal.Unless(row.EventId == boss.EventId);
            Refusal.Unless(!standing.Received.Contains(id), ErrorCode.EventRewardReceived);
            Refusal.Unless(
                row.NeedEventPoint <= points && (row.PassFlg == 0 || standing.HasPass),
                ErrorCode.EventRewardNotReached
            );
            standing.Received.Add(id);
            contents.Add(new(row.ContentCategory, row.ContentId, row.ContentQuantity));
        }
        var receipt = player.Grant(contents);
        return new([.. receipt.Received, .. receipt.SentToBox], receipt.SentToBox.Count > 0);
    }

    /// <summary>The pass is paid for with paid stones alone.</summary>
    [Endpoint]
    static EventPurchasePassBuyData PurchasePassBuy(Player player, EventPurchasePassBuyRequest request)
    {
        var boss = RequireVisible(player, request.EventId);
        var pass = player.Master.EventPurchasePassMasterTable.FindByEventId(boss.EventId);
        var standing = Standing(player, boss.EventId);
        Refusal.Unless(!standing.HasPass, ErrorCode.EventPassOwned);
        Refusal.Unless(player.Now.IsWithin(boss.OpenAt, boss.CloseAt), ErrorCode.EventNotOpen);
        player.Pay(ContentCategory.PaidStoreCoin, 0, pass.ProductPurchaseQuantity);
        standing.HasPass = true;
        return new([.. RewardStates(player, boss.EventId)]);
    }

    /// <summary>
    /// The rate of the bonus, in hundredths of a percent: each owned bonus unit adds its own, the main ones and the sub
    /// ones each up to their cap. Every bonus unit is named in the breakdown, with the count that the player owns.
    /// </summary>
    static (int Rate, EventBonusParamBreakdown Breakdown) Bonus(Player player, int eventId)
    {
        var master = player.Master;
        var rows = master
            .EventBonusContentMasterTable.All.Where(row => row.EventId == eventId)
            .Select(row => (Row: row, Param: master.EventBonusParamMasterTable.FindByBonusParamId(row.BonusParamId)))
            .ToList();
        int Owned(EventBonusContentMaster row) =>
            (ContentCategory)row.ContentCategory switch
            {
                ContentCategory.Arv => player.Arvs.Count(arv => arv.ArvId == row.ContentId),
                ContentCategory.Pilot => player.Pilots.Contains(row.ContentId) ? 1 : 0,
                ContentCategory.SceneCard => player.Scenecards.Count(card => card.ScenecardId == row.ContentId),
                _ => 0,
            };
        int Capped(int type, string cap) =>
            Math.Min(
                rows.Where(entry => entry.Param.BonusType == type).Sum(entry => entry.Param.Value * Owned(entry.Row)),
                master.EventDefineMasterTable.TryFindByDefineKey(cap, out var define) ? define.Value : int.MaxValue
            );
        EventBonusParamContents Contents(int type)
        {
            var ofType = rows.Where(entry => entry.Param.BonusType == type).Select(entry => entry.Row).ToList();
            return new(
                [
                    .. ofType
                        .Where(row => row.ContentCategory == (int)ContentCategory.Arv)
                        .Select(row => new EventBonusParamArvData(row.ContentId, Owned(row))),
                ],
                [
                    .. ofType
                        .Where(row => row.ContentCategory == (int)ContentCategory.Pilot)
                        .Select(row => new EventBonusParamPilotData(row.ContentId, Owned(row))),
                ],
                [
                    .. ofType
                        .Where(row => row.ContentCategory == (int)ContentCategory.SceneCard)
                        .Select(row => new EventBonusParamScenecardData(row.ContentId, Owned(row))),
                ]
            );
        }
        return (
            Capped(MainBonus, "EVENT_BONUS_PARAM_MAIN_MAX") + Capped(SubBonus, "EVENT_BONUS_PARAM_SUB_MAX"),
            new(Contents(MainBonus), Contents(SubBonus))
        );
    }

    static EventMaster RequireVisible(Player player, int eventId)
    {
        var boss = player.Master.EventMasterTable.FindByEventId(eventId);
        Refusal.Unless(boss.EventType == BossBattleEventType);
        Refusal.Unless(player.Now.IsWithin(boss.OpenAt, boss.EventTopCloseAt), ErrorCode.EventNotOpen);
        return boss;
    }

    static int Points(Player player, int eventId) => player.Held(ContentCategory.EventPoint, eventId);

    /// <summary>An entry for every reward of the event, taken or not.</summary>
    static IEnumerable<EventPointRewardData> RewardStates(Player player, int eventId)
    {
        var received = Standing(player, eventId).Received;
        return player
            .Master.EventPointRewardMasterTable.FindByEventId(eventId)
            .Select(row => new EventPointRewardData(row.EventRewardId, received.Contains(row.EventRewardId)));
    }

    static IEnumerable<EventPointRewardMaster> RewardRows(Player player, int eventId, bool hasPass) =>
        player.Master.EventPointRewardMasterTable.FindByEventId(eventId).Where(row => hasPass || row.PassFlg == 0);

    static int PlaysLeft(Player player, EventQuestQuestMaster quest) =>
        quest.QuestType == ExQuest
            ? Math.Max(
                0,
                quest.DayLimitCount
                    - (Progress(player).Find(quest.QuestId) is { } progress ? PlaysToday(player, progress) : 0)
            )
            : 0;

    static int PlaysToday(Player player, QuestProgress progress) =>
        progress.PlayDay == Today(player) ? progress.Plays : 0;

    static DateOnly Today(Player player) =>
        GameDay.Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value);

    static Standings Standing(Player player, int eventId) =>
        player.Rows((Standings row) => row.EventId).FindOrAdd(new() { EventId = eventId });

    static Rows<int, QuestProgress> Progress(Player player) => player.Rows((QuestProgress row) => row.QuestId);

    sealed class QuestProgress : IQuestProgress
    {
        public int QuestId { get; set; }

        /// <summary>A quest is playable once it has been listed.</summary>
        public QuestState Status { get; set; }

        public SortedSet<int> Missions { get; set; } = [];

        public List<DeckData> ClearDeck { get; set; } = [];

        /// <summary>The game day of <see cref="Plays"/>, which counts the EX plays of that day.</summary>
        public DateOnly PlayDay { get; set; }

        public int Plays { get; set; }
    }

    sealed class Standings
    {
        public int EventId { get; set; }

        public bool HasPass { get; set; }

        public SortedSet<int> Received { get; set; } = [];
    }

    sealed class OpenEventBattle
    {
        public OpenBattle Battle { get; set; } = new();
    }
}
