/*
 * Plays boss battles as a player and checks what the list shows, what wins pay and which requests
 * are refused. The constructor builds a rig on the rows from World, creates a player and unlocks
 * the feature, without which the list is refused. Three boss battles cover the ways of being open:
 * one from the start, one after the first is won, one after a date. Tests go through start and
 * then win or retire, and use Arrange, the rig's clock or a restart to set up conditions that play
 * alone wouldn't reach quickly.
 */
using Velmar.Apis;
using Velmar.Apis.BossBattle;
using Velmar.Apis.BossBattle.Battle;
using Velmar.Apis.Deck;
using Velmar.Apis.Inventory;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.BossBattle;
using Velmar.Database.Item;
using Velmar.Database.Quest;
using Velmar.Database.Unlock;
using Velmar.Database.User;
using Velmar.Quests;

namespace Velmar.LocalServer.Tests;

public sealed class BossBattleTests : IDisposable
{
    /// <summary>
    /// Open from the start, since its opening date is in 2020. Winning it is the unlock condition
    /// of the second.
    /// </summary>
    internal const int First = 101;
    internal const int Second = 201;
    /// <summary>
    /// In the same category as the first, but its opening date is 1 May 2030, so the clock alone
    /// decides when it appears.
    /// </summary>
    const int Later = 102;
    const int Cost = 12;
    const int Coins = 40;
    /// <summary>
    /// An item whose three obtainable-quest slots point to the first, second and later boss battle,
    /// in that order.
    /// </summary>
    const int Drop = 901;

    readonly ServerRig rig;
    readonly TestClient client;

    /// <summary>
    /// The unlock comes last because it edits the player that NewPlayer has just made.
    /// </summary>
    public BossBattleTests()
    {
        rig = new(World());
        client = rig.NewPlayer();
        Unlock(client);
    }

    internal static IEnumerable<object> World() => SmallWorld.Rows().Concat(Bosses());

    /// <summary>
    /// Writes the unlock id straight into the player's data, so no quest has to be cleared first.
    /// Tests remove the same id to lock the feature again.
    /// </summary>
    internal static void Unlock(TestClient client) =>
        client.Arrange(player => player.UnlockIds.Add((int)MainContentsUnlockIds.BossBattleQuest));

    public void Dispose() => rig.Dispose();

    DeckData Unit => client.Inspect(player => new DeckData(player.Arvs.First().ArvUniqueId, SmallWorld.Pilot));

    /// <summary>
    /// Three separate marks are followed here: the status of a boss battle, the display type of its
    /// category, and the badge number. All of them start out as new.
    /// </summary>
    [Fact]
    public void The_list_holds_the_open_boss_battles_new_until_fought_and_their_categories_new_until_viewed()
    {
        var list = client.Send(new BossBattleListRequest()).Action!;

        // The second is locked until the first is won; the later one opens only after its time.
        var open = Assert.Single(list.BossBattleLists);
        Assert.Equal((First, 0), (open.BossBattleId, open.Status));
        Assert.Equal([(1, 1)], list.CategoryList.Select(category => (category.CategoryId, category.DisplayType)));
        Assert.Equal(1, Badge());

        client.Send(new BossBattleCategoryViewRequest(1));
        // Starting without winning is enough to take the status from 0 to 2. The second boss
        // battle stays hidden, as it waits for a win.
        client.Send(new BattleStartRequest(First, [Unit], false));
        list = client.Send(new BossBattleListRequest()).Action!;

        Assert.Equal(2, list.BossBattleLists.Single().Status);
        Assert.Equal(0, list.CategoryList.Single().DisplayType);
        Assert.Equal(0, Badge());

        // Passes 1 May, so the later boss battle opens. Its category was already viewed, yet it
        // shows as new again because something new has opened in it.
        rig.Now = new(2030, 6, 1, 12, 0, 0);
        client.Authenticate();
        list = client.Send(new BossBattleListRequest()).Action!;

        Assert.Equal([First, Later], list.BossBattleLists.Select(boss => boss.BossBattleId));
        Assert.Equal(1, list.CategoryList.Single().DisplayType);
    }

    /// <summary>
    /// Three wins separate the rewards: the first pays both the first-clear and the daily one, the
    /// second on the same day pays neither, and the third on the next day pays the daily one only.
    /// </summary>
    [Fact]
    public void A_win_pays_once_for_the_first_clear_once_a_day_for_the_daily_and_opens_the_next_boss_battle()
    {
        var stamina = client.Inspect(player => player.Held(ContentCategory.Stamina));
        var start = client.Send(new BattleStartRequest(First, [Unit], false)).Action!;
        // Checked before the win on purpose: the daily reward is 10 stamina, which would hide part
        // of the cost of 12.
        Assert.Equal(stamina - Cost, client.Inspect(player => player.Held(ContentCategory.Stamina)));
        // 3 turns are within the limit of 5, so this win clears the turn mission as well as the
        // win mission.
        var win = client.Send(Win(turns: 3)).Action!;

        Assert.Equal([1011], start.WaveIds);
        Assert.Equal((Coins, 1), (win.GetGamecoin, win.FirstClearReward.Length));
        Assert.Single(win.DailyFirstClearReward);
        Assert.Equal([1, 2], win.MissionData.ClearMissionIds);
        var list = client.Send(new BossBattleListRequest()).Action!;
        // The second boss battle joins the list with status 0, as the win met its unlock
        // condition.
        Assert.Equal([(First, 3), (Second, 0)], list.BossBattleLists.Select(boss => (boss.BossBattleId, boss.Status)));
        // Sorted by mission id first, so the check doesn't rely on the order in which the entries
        // arrive.
        Assert.Equal(
            [true, true],
            list.BossBattleLists[0].ClearMissionData!.OrderBy(mission => mission.Key).Select(mission => mission.Value)
        );
        var deck = Assert.Single(client.Send(new BossBattleClearDeckRequest(First)).Action!.ClearDeckData);
        Assert.Equal(Unit.ArvUniqueId, deck.ArvUniqueId);

        // Restarting between the wins shows that the cleared missions and the rewards already paid
        // are read back from saved data.
        rig.Restart();
        client.Authenticate();
        client.Send(new BattleStartRequest(First, [Unit], false));
        // 9 turns miss the limit of 5, but mission 2 remains among the cleared ones: a slower win
        // doesn't take it back, and nothing counts as newly cleared.
        var again = client.Send(Win(turns: 9)).Action!;

        Assert.Empty(again.FirstClearReward);
        Assert.Empty(again.DailyFirstClearReward);
        Assert.Empty(again.MissionData.ClearMissionIds);
        Assert.Equal([1, 2], again.MissionData.ClearedMissionIds);

        // One day on, the 04:00 day change has passed and the daily reward is due again.
        rig.Now = rig.Now.AddDays(1);
        client.Send(new BattleStartRequest(First, [Unit], false));
        Assert.Single(client.Send(Win(turns: 9)).Action!.DailyFirstClearReward);
    }

    [Fact]
    public void A_bad_request_is_refused_and_changes_nothing()
    {
        // Read once and reused, so that every request below names the same unit.
        var unit = Unit;
        var stamina = client.Inspect(player => player.Held(ContentCategory.Stamina));
        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            // One that opens later is locked until then; the refusals of every mode are held in EveryQuestModeTests.
            (new BattleStartRequest(Later, [unit], false), ErrorCode.QuestLocked),
            (new BossBattleClearDeckRequest(Second), ErrorCode.QuestLocked),
            (new BossBattleCategoryViewRequest(999), ErrorCode.InvalidRequest),
        ];
        // The later boss battle waits for its date, the second for a win that hasn't happened, and
        // category 999 has no row.
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));

        // Leaves exactly one stamina too few. With 100 held, 89 are paid and 11 remain against a
        // cost of 12.
        client.Arrange(player => player.Pay(ContentCategory.Stamina, 0, stamina - Cost + 1));
        Assert.Equal(ErrorCode.NotEnoughStamina, client.Refused(new BattleStartRequest(First, [unit], false)));
        // Still 11, so the refused start took nothing.
        Assert.Equal(Cost - 1, client.Inspect(player => player.Held(ContentCategory.Stamina)));

        // Raises the 11 to 23, enough for the start that was just refused. Retiring then ends that
        // battle.
        client.Arrange(player => player.Grant(ContentCategory.Stamina, 0, Cost));
        client.Send(new BattleStartRequest(First, [unit], false));
        client.Send(new BattleRetireRequest(1));

        // Takes back what the constructor unlocked, so the list itself is refused, not just a
        // single boss battle.
        client.Arrange(player => player.UnlockIds.Remove((int)MainContentsUnlockIds.BossBattleQuest));
        Assert.Equal(ErrorCode.FeatureLocked, client.Refused(new BossBattleListRequest()));
    }

    /// <summary>
    /// Routes are still returned while closed; only their released flag changes. Locking the whole
    /// feature closes even the first, which is otherwise open.
    /// </summary>
    [Fact]
    public void A_route_to_a_boss_battle_is_open_only_while_the_player_may_fight_it()
    {
        // Sends the request anew at each call, so the second check sees the player after the
        // unlock was removed.
        bool[] Routes() =>
            [
                .. client
                    .Send(new ObtainableQuestListRequest((int)ContentCategory.Item, Drop))
                    .Action!.ObtainableQuestData.Select(quest => quest.IsReleased),
            ];

        // The first is open; the second waits for the first's win, the later one for its time.
        Assert.Equal([true, false, false], Routes());
        client.Arrange(player => player.UnlockIds.Remove((int)MainContentsUnlockIds.BossBattleQuest));
        Assert.Equal([false, false, false], Routes());
    }

    /// <summary>
    /// The number of turns decides the turn mission, with a limit of 5. Without an explicit id, the
    /// result is keyed by the player's first Arv, the one the battles here are started with.
    /// </summary>
    BattleWinRequest Win(int turns, long? arvUniqueId = null) =>
        new(
            new() { [arvUniqueId ?? Unit.ArvUniqueId] = new(100, 100) },
            maxDamage: 500,
            turnCount: turns,
            qorvData: null,
            extraSkillCount: 0,
            extraSkillFinishFlg: false,
            commandSkillCount: 2,
            commandSkillFinishFlg: false,
            supportSkillCount: 0,
            seriesSkillCount: 0,
            enemyTurnCount: 3,
            questCheckData: null
        );

    /// <summary>
    /// Two categories: the first holds a boss battle open now and one that opens in May; the second's opens when the
    /// first is won. Each has one wave of one enemy, two missions (win, within 5 turns), a first-clear and a daily reward.
    /// </summary>
    static IEnumerable<object> Bosses() =>
        [
            new UserDefineMaster(UserDefine.DayUpdateTime, "04:00:00"),
            new ItemParamMaster
            {
                ItemId = Drop,
                ItemCategory = 6,
                ItemEffectId = 1,
                ObtainableQuestType_1 = (int)ObtainableQuestType.BossBattle,
                ObtainableQuestId_1 = First,
                ObtainableQuestType_2 = (int)ObtainableQuestType.BossBattle,
                ObtainableQuestId_2 = Second,
                ObtainableQuestType_3 = (int)ObtainableQuestType.BossBattle,
                ObtainableQuestId_3 = Later,
            },
            new BossBattleCategoryMaster(1, 1, "BossBattleCategory_1", 0, 2, 1, 1),
            new BossBattleCategoryMaster(2, 2, "BossBattleCategory_2", 0, 4, 1, 1),
            Boss(First, 1, "2020-01-01 00:00:00"),
            Boss(Later, 1, "2030-05-01 00:00:00"),
            Boss(Second, 2, "2020-01-01 00:00:00"),
            new WaveMaster(1011, 1, 1, 1, 0, 1, 0, 0),
            new EnemyGroupMaster(1, 1, 1, 0, 1, 10000, 0),
            new EnemyMaster { EnemyId = 1 },
            new QuestMissionMaster(1, 1, (int)QuestMissionType.BattleWin, 0, 0, 1),
            new QuestMissionMaster(1, 2, (int)QuestMissionType.ByTurn, 5, 0, 1),
            new QuestMissionRewardMaster(1, 1, (int)ContentCategory.FreeStoreCoin, 0, 5),
            new QuestRewardGroupMaster(1, 1, (int)ContentCategory.FreeStoreCoin, 0, 50),
            new QuestRewardGroupMaster(2, 1, (int)ContentCategory.Stamina, 0, 10),
            new UnlockReleaseMaster(1, (int)UnlockTarget.BossBattleQuestStage, Second, null, null),
            new UnlockMaster(1, 0, 0, 1, 1),
            new UnlockConditionGroupMaster(1, 1, (int)UnlockCondition.BossBattleQuestClear, First, 0),
            new UnlockTriggerMaster((int)UnlockTiming.BossBattleQuestWin, 1, First, null, null),
        ];

    /// <summary>
    /// The boss battles differ only in id, category and opening date. Reward group 1 is the
    /// first-clear reward and group 2 the daily one. An opening date in the past isn't enough for
    /// the second: the unlock rows in Bosses hold it until the first is won.
    /// </summary>
    static BossBattleMaster Boss(int id, int categoryId, string openAt) =>
        new()
        {
            BossBattleId = id,
            CategoryId = categoryId,
            Priority = id,
            LostStamina = Cost,
            GetGamecoin = Coins,
            GetPilotExp = 10,
            MissionGroupId = 1,
            WaveGroupId = 1,
            RewardGroupId = 1,
            DailyClearRewardGroupId = 2,
            OpenAt = openAt,
        };

    /// <summary>
    /// A badge the player doesn't have counts as 0, so a result of 0 doesn't tell a missing badge
    /// from one with the number 0.
    /// </summary>
    int Badge() =>
        client.Inspect(player => player.Badges.Find((int)BadgeType.NewBossBattle) is { } badge ? badge.Number : 0);
}
