/*
 * Plays one event as a player, through the top, quest list, battle, reward and pass requests, and
 * checks the answers, the error codes and the stored player state. The constructor gives every
 * test its own rig and player, built on the rows from Tables. A battle starts only after the list
 * has been sent, and a win or a loss then ends it. Event points, won in battle or granted directly
 * through Arrange, decide which rewards can be taken and when the third quest appears. Setting the
 * rig's clock moves a test to another day or past the event's closing dates.
 */
using Velmar.Apis;
using Velmar.Apis.Deck;
using Velmar.Apis.Event;
using Velmar.Apis.Event.Type2;
using Velmar.Apis.Event.Type2.Battle;
using Velmar.Apis.Event.Type2.Quest;
using Velmar.Database.Battles;
using Velmar.Database.Event;
using Velmar.Database.Quest;
using Velmar.Database.Unlock;
using Velmar.Database.User;

namespace Velmar.LocalServer.Tests;

public sealed class BossBattleEventTests : IDisposable
{
    const int Event = 21001;
    internal const int Normal = 601;
    /// <summary>
    /// Has quest type 2, so it is limited by plays per day instead of by stamina.
    /// </summary>
    const int Ex = 602;
    /// <summary>
    /// Stays out of the list until the player holds 100 event points, which a single win of the
    /// normal quest provides.
    /// </summary>
    internal const int Later = 603;
    /// <summary>
    /// Charged when the battle starts, not when it is won, and only for quests of type 1.
    /// </summary>
    const int Cost = 8;
    /// <summary>
    /// What a win pays before the bonus. The unlock condition and the first two rewards repeat 100
    /// as a literal in World, so they don't follow a change here: at 90, a win with the 10 % bonus
    /// would pay 99 and miss them all.
    /// </summary>
    const int Points = 100;

    readonly ServerRig rig;
    readonly TestClient client;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so points, plays and clock changes
    /// don't carry over to the next one. The rig has to come first because it creates the player.
    /// </summary>
    public BossBattleEventTests()
    {
        rig = new(Tables());
        client = rig.NewPlayer();
    }

    internal static IEnumerable<object> Tables() => SmallWorld.Rows().Concat(World());

    /// <summary>A quest is playable once the event's list has been seen.</summary>
    internal static void ViewList(TestClient client) => client.Send(new ListRequest(Event));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows whichever Arv is first at that moment. First
    /// throws if the player has none.
    /// </summary>
    DeckData Unit => client.Inspect(player => new DeckData(player.Arvs.First().ArvUniqueId, SmallWorld.Pilot));

    /// <summary>
    /// A new player has no points and no pass, and rewards are listed even though none can be taken
    /// yet. The bonus parameter is already 1000, because it comes from the Arv the player starts
    /// with.
    /// </summary>
    [Fact]
    public void The_top_names_every_reward_and_every_bonus_unit_with_the_count_owned()
    {
        var top = client.Send(new EventTopRequest(Event)).Action!;

        Assert.Equal((0, 1000, false), (top.UserEventPoint, top.EventBonusParam, top.IsEventPurchasePassFlg));
        Assert.Equal([(1, false), (2, false), (3, false), (4, false)], top.UserEventPointReward.Select(Reward));
        Assert.Equal(
            [(SmallWorld.Arv, 1)],
            top.EventBonusParamBreakdown.MainParamContents.ArvList.Select(arv => (arv.ArvId, arv.Count))
        );
        // Arv 77 is listed with a count of 0, so a bonus unit is named whether or not the player
        // owns it.
        Assert.Equal(
            [(77, 0)],
            top.EventBonusParamBreakdown.SubParamContents.ArvList.Select(arv => (arv.ArvId, arv.Count))
        );
    }

    [Fact]
    public void A_quest_is_playable_once_listed_and_a_win_pays_the_points_with_the_bonus_and_opens_what_they_reach()
    {
        // Must run before the first list request, since that request is what lifts the lock.
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new BattleStartRequest(Normal, [Unit], false)));
        var list = client.Send(new ListRequest(Event)).Action!;
        Assert.Equal([(Normal, 0), (Ex, 0)], list.QuestLists.Select(quest => (quest.QuestId, quest.Status)));
        // Sampled just before the start so that the difference is exactly the one charge of 8.
        var stamina = client.Inspect(player => player.Held(ContentCategory.Stamina));

        client.Send(new BattleStartRequest(Normal, [Unit], false));
        Assert.Equal(stamina - Cost, client.Inspect(player => player.Held(ContentCategory.Stamina)));
        var win = client.Send(Win()).Action!;

        // 100 points and a 10 % bonus from the one bonus Arv held.
        Assert.Equal((110, 110, true), (win.GetEventPoint, win.TotalEventPoint, win.IsEventPointReward));
        Assert.Single(win.FirstClearReward);
        // Status differs by history: the won quest shows 3, the EX quest listed before but not
        // fought shows 1, and the newly opened one shows 0. The last appears because 110 points
        // exceed its threshold of 100.
        list = client.Send(new ListRequest(Event)).Action!;
        Assert.Equal(
            [(Normal, 3), (Ex, 1), (Later, 0)],
            list.QuestLists.Select(quest => (quest.QuestId, quest.Status))
        );
        // The first win closed the battle, so sending the same result again can't pay a second
        // time.
        Assert.Equal(ErrorCode.NoBattle, client.Refused(Win()));
    }

    [Fact]
    public void An_ex_quest_costs_one_of_the_day_s_plays_and_no_stamina_and_they_come_back_the_next_day()
    {
        client.Send(new ListRequest(Event));
        var stamina = client.Inspect(player => player.Held(ContentCategory.Stamina));
        // Both battles are lost, which shows that a play is used up without a win. The loss also
        // ends the battle before the next start.
        for (var play = 0; play < 2; play++)
        {
            client.Send(new BattleStartRequest(Ex, [Unit], false));
            client.Send(new BattleLoseRequest(3));
        }

        Assert.Equal(ErrorCode.EventPlaysUsed, client.Refused(new BattleStartRequest(Ex, [Unit], false)));
        // Two battles were started and stamina is unchanged, because Quest gives this type a cost
        // of 0.
        Assert.Equal(stamina, client.Inspect(player => player.Held(ContentCategory.Stamina)));
        // DayBattleCount holds the plays left, not the plays made: 0 here after two battles, and 2
        // again on the next day.
        Assert.Equal(
            0,
            client.Send(new ListRequest(Event)).Action!.QuestLists.Single(q => q.QuestId == Ex).DayBattleCount
        );

        // A full day forward crosses the 04:00 day change once, whatever the starting hour.
        rig.Now = rig.Now.AddDays(1);
        client.Authenticate();
        Assert.Equal(
            2,
            client.Send(new ListRequest(Event)).Action!.QuestLists.Single(q => q.QuestId == Ex).DayBattleCount
        );
        // Starting again proves that the server accepts the restored plays and doesn't merely
        // display them.
        client.Send(new BattleStartRequest(Ex, [Unit], false));
    }

    [Fact]
    public void Rewards_are_taken_once_each_and_the_pass_paid_in_paid_stones_opens_its_row()
    {
        // 250 points pass the thresholds of 100 and 200 but not the one of 300.
        client.Arrange(player => player.Grant(ContentCategory.EventPoint, Event, 250));

        // The points suffice for reward 2, which needs 100, so it is the missing pass that blocks
        // it. The error code is the same as for too few points.
        Assert.Equal(ErrorCode.EventRewardNotReached, client.Refused(new EventPointRewardReceiveRequest(Event, [2])));
        var got = client.Send(new EventPointRewardReceiveRequest(Event, [1])).Action!;
        Assert.Equal(
            [(int)ContentCategory.GameCoin],
            got.ReceiveContentList.Select(content => content.ContentCategory)
        );
        Assert.Equal(ErrorCode.EventRewardReceived, client.Refused(new EventPointRewardReceiveRequest(Event, [1])));

        // The player holds 1010 stones in all, more than the price of 300, yet is refused because
        // only the 10 paid ones count.
        client.Arrange(player => (player.Stones.Free, player.Stones.Product) = (1000, 10));
        Assert.Equal(ErrorCode.NotEnoughStones, client.Refused(new EventPurchasePassBuyRequest(Event)));
        client.Arrange(player => player.Stones.Product = 300);
        var bought = client.Send(new EventPurchasePassBuyRequest(Event)).Action!;

        // Buying the pass makes reward 2 available but doesn't collect it, so its flag is still
        // false until it is requested below.
        Assert.Equal([(1, true), (2, false), (3, false), (4, false)], bought.UserEventPointReward.Select(Reward));
        Assert.Equal((1000, 0), client.Inspect(player => (player.Stones.Free, player.Stones.Product)));
        Assert.Equal(ErrorCode.EventPassOwned, client.Refused(new EventPurchasePassBuyRequest(Event)));
        client.Send(new EventPointRewardReceiveRequest(Event, [2]));

        // After the restart, the pass and the taken rewards can only come from what the server
        // saved.
        rig.Restart();
        client.Authenticate();
        var top = client.Send(new EventTopRequest(Event)).Action!;
        Assert.True(top.IsEventPurchasePassFlg);
        Assert.Equal([(1, true), (2, true), (3, false), (4, false)], top.UserEventPointReward.Select(Reward));
    }

    /// <summary>A featured Arv is one more Arv of the player's once taken, like any reward.</summary>
    [Fact]
    public void A_featured_unit_reward_is_paid_as_the_unit()
    {
        // Exactly the threshold of reward 4, so reaching the number is enough.
        client.Arrange(player => player.Grant(ContentCategory.EventPoint, Event, 300));

        var got = client.Send(new EventPointRewardReceiveRequest(Event, [4])).Action!;

        Assert.Equal(
            [((int)ContentCategory.Arv, SmallWorld.Arv)],
            got.ReceiveContentList.Select(c => (c.ContentCategory, c.ContentId))
        );
        // One Arv from the start plus the one paid out: the reward adds a second copy of the same
        // ArvId.
        Assert.True(client.Inspect(player => player.Arvs.Count(arv => arv.ArvId == SmallWorld.Arv) == 2));
    }

    [Fact]
    public void A_bad_request_is_refused_and_changes_nothing()
    {
        // Lists the quest first, so that the later start is refused for the closed event and not
        // with QuestLocked.
        client.Send(new ListRequest(Event));
        var unit = Unit;
        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new EventTopRequest(999), ErrorCode.InvalidRequest),
            (new EventTopRequest(22), ErrorCode.InvalidRequest),
            (new EventPointRewardReceiveRequest(Event, []), ErrorCode.InvalidRequest),
            (new EventPointRewardReceiveRequest(Event, [1, 1]), ErrorCode.InvalidRequest),
            (new EventPointRewardReceiveRequest(Event, [3]), ErrorCode.EventRewardNotReached),
        ];
        // Event 999 has no row, and 22 has one whose second value is 1 where this event has 2. An
        // empty list and a repeated id are invalid in themselves, while reward 3 is a valid id
        // that needs 200 points the player lacks.
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));

        // Lies between the event's second date, 1 July, and its third, 1 August: battles are
        // refused while the top still answers. Past the third date the top is refused too.
        rig.Now = new(2030, 7, 1, 12, 0, 0);
        client.Authenticate();
        Assert.Equal(ErrorCode.EventNotOpen, client.Refused(new BattleStartRequest(Normal, [unit], false)));
        client.Send(new EventTopRequest(Event));
        rig.Now = new(2030, 8, 1, 12, 0, 0);
        client.Authenticate();
        Assert.Equal(ErrorCode.EventNotOpen, client.Refused(new EventTopRequest(Event)));
    }

    /// <summary>
    /// Reduces a reward to its id and taken flag, so that whole lists can be compared with tuples.
    /// </summary>
    static (int, bool) Reward(EventPointRewardData reward) => (reward.EventRewardId, reward.AcceptFlg);

    /// <summary>
    /// The result is keyed by the unique id of the same unit the battles are started with. Unit is
    /// read again here, so the player's first Arv must not change between start and win.
    /// </summary>
    BattleWinRequest Win() =>
        new(
            new() { [Unit.ArvUniqueId] = new(100, 100) },
            maxDamage: 500,
            turnCount: 3,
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
    /// An event that runs to July and stays visible to August, with a normal quest, an EX quest of two plays a day and a
    /// quest that opens at 100 points; rewards at 100 (free and pass) and 200 points; a main bonus of 10 % for each of
    /// the Arvs the player starts with, and a sub bonus for an Arv nobody has.
    /// </summary>
    static IEnumerable<object> World() =>
        [
            new UserDefineMaster(UserDefine.DayUpdateTime, "04:00:00"),
            new EventMaster(
                Event,
                2,
                "EventName_21001",
                "2030-01-01 00:00:00",
                "2030-07-01 00:00:00",
                "2030-08-01 00:00:00"
            ),
            new EventMaster(
                22,
                1,
                "EventName_31001",
                "2030-01-01 00:00:00",
                "2030-07-01 00:00:00",
                "2030-08-01 00:00:00"
            ),
            Quest(Normal, 1, 0),
            Quest(Ex, 2, 2),
            Quest(Later, 1, 0),
            new EventPointRewardMaster(1, Event, 0, 100, (int)ContentCategory.GameCoin, 0, 100, 0),
            new EventPointRewardMaster(2, Event, 1, 100, (int)ContentCategory.FreeStoreCoin, 0, 10, 0),
            new EventPointRewardMaster(3, Event, 0, 200, (int)ContentCategory.GameCoin, 0, 200, 1),
            new EventPointRewardMaster(4, Event, 0, 300, (int)ContentCategory.Arv, SmallWorld.Arv, 1, 2),
            new EventPurchasePassMaster(Event, 300, "", ""),
            new EventBonusContentMaster(Event, (int)ContentCategory.Arv, SmallWorld.Arv, 1),
            new EventBonusContentMaster(Event, (int)ContentCategory.Arv, 77, 2),
            new EventBonusParamMaster(1, 1, 1000),
            new EventBonusParamMaster(2, 2, 500),
            new WaveMaster(11, 1, 1, 1, 0, 1, 0, 0),
            new EnemyGroupMaster(1, 1, 1, 0, 1, 10000, 0),
            new EnemyMaster { EnemyId = 1 },
            new QuestRewardGroupMaster(1, 1, (int)ContentCategory.GameCoin, 0, 50),
            new UnlockReleaseMaster(1, (int)UnlockTarget.BossBattleEventQuest, Later, null, null),
            new UnlockMaster(1, 0, 0, 1, 1),
            new UnlockConditionGroupMaster(1, 1, (int)UnlockCondition.EventPointExceed, Event, 100),
            new UnlockTriggerMaster(ServerUnlockTiming.EventQuestWin, 1, 0, null, null),
        ];

    /// <summary>
    /// Only type 1 costs stamina. A plays value of 0 doesn't bar a quest, as the normal one carries
    /// it and can be fought. All quests share wave group 1 and reward group 1. What holds the later
    /// quest back is not set here but in the unlock rows of World.
    /// </summary>
    static EventQuestQuestMaster Quest(int id, int type, int plays) =>
        new()
        {
            QuestId = id,
            EventId = Event,
            QuestType = type,
            DayLimitCount = plays,
            LostStamina = type == 1 ? Cost : 0,
            GetEventPoint = Points,
            WaveGroupId = 1,
            RewardGroupId = 1,
        };
}
