using Velmar.Apis;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest;
using Velmar.Apis.Quest.Battle;
using Velmar.Database.Battles;
using Velmar.Database.Campaign;
using Velmar.Database.Character;
using Velmar.Database.Drop;
using Velmar.Database.Quest;
using Velmar.Database.Unlock;
using Velmar.Quests;

namespace Velmar.LocalServer.Tests;

public sealed class QuestBattleTests : IDisposable
{
    internal const int Open = 101;
    internal const int Locked = 102;
    const int Cost = 10;
    const int Coins = 30;
    const int PilotExp = 30;
    const int RareWave = 12;

    readonly ServerRig rig;
    readonly TestClient client;

    public QuestBattleTests()
    {
        rig = new(World());
        client = rig.NewPlayer();
    }

    public void Dispose() => rig.Dispose();

    DeckData Unit => client.Inspect(player => new DeckData(player.Arvs.First().ArvUniqueId, SmallWorld.Pilot));

    [Fact]
    public void A_start_pays_the_stamina_and_names_the_waves_with_the_rare_one_last_and_a_box_for_each_enemy()
    {
        var before = client.Inspect(player => player.Held(ContentCategory.Stamina));

        var start = client.Send(new BattleStartRequest(Open, [Unit], autoPlayFlg: false)).Action!;

        Assert.Equal([11, RareWave], start.WaveIds);
        Assert.Equal(
            [(11, 1, 3), (RareWave, 1, 3)],
            start.EnemyDropContent.Select(box => (box.WaveId, box.No, box.Rarity))
        );
        Assert.Equal(before - Cost, client.Inspect(player => player.Held(ContentCategory.Stamina)));
    }

    [Fact]
    public void A_running_stamina_campaign_lowers_the_cost_as_the_game_shows_it()
    {
        rig.Publish(
            SmallWorld
                .Rows()
                .Concat(Stages())
                .Append(new CampaignParamMaster(1, 1001, "2030-01-01 00:00:00", "2030-12-31 23:59:59", 7))
                .Append(new CampaignEffectMaster(7, Open, targetType: 3, value: 55, calcType: 3)),
            "campaign"
        );
        var before = client.Inspect(player => player.Held(ContentCategory.Stamina));

        client.Send(new BattleStartRequest(Open, [Unit], false));

        // 55 % of 10 is 5.5, which is charged as 5.
        Assert.Equal(before - 5, client.Inspect(player => player.Held(ContentCategory.Stamina)));
    }

    [Fact]
    public void A_win_judges_the_missions_pays_and_gives_the_first_clear_only_once_even_after_a_restart()
    {
        client.Send(new BattleStartRequest(Open, [Unit], false));
        var first = client.Send(Win(turns: 3, hp: 100));

        Assert.Equal([1, 2, 3], first.Action!.MissionData.ClearMissionIds);
        Assert.Empty(first.Action.MissionData.ClearedMissionIds);
        Assert.Equal(Coins, first.Action.GetGamecoin);
        Assert.Equal(
            [(int)ContentCategory.GameCoin],
            first.Action.FirstClearReward.Select(reward => reward.ContentCategory)
        );
        var exp = Assert.Single(first.Action.PilotExpResult);
        Assert.Equal((0, PilotExp, 1, 1), (exp.BeforeExp, exp.AfterExp, exp.BeforeLevel, exp.AfterLevel));
        var drops = Assert.Single(first.Action.DropContents);
        Assert.Equal((3, 2), (drops.Rarity, drops.DropResult.Length));
        var newArvs = first.UserData!.UserArvParameters!;
        Assert.Equal(2, newArvs.Length);
        Assert.All(newArvs, arv => Assert.Equal(SmallWorld.Arv, arv.ArvId));

        rig.Restart();
        client.Authenticate();
        client.Send(new BattleStartRequest(Open, [Unit], false));
        var second = client.Send(Win(turns: 9, hp: 100)).Action!;

        Assert.Empty(second.MissionData.ClearMissionIds);
        Assert.Equal([1, 2, 3], second.MissionData.ClearedMissionIds);
        Assert.Empty(second.FirstClearReward);
        Assert.Equal(
            (PilotExp, 2 * PilotExp - 10, 2),
            (second.PilotExpResult[0].BeforeExp, second.PilotExpResult[0].AfterExp, second.PilotExpResult[0].AfterLevel)
        );
    }

    /// <summary>The stage pays 30 coins and its first clear 100, against a holding capped at 1,000.</summary>
    [Theory]
    [InlineData(0, 130, false)]
    [InlineData(990, 1_000, true)]
    public void Coins_past_the_holding_s_cap_go_to_the_present_box_and_the_win_says_so(
        int held,
        int heldAfter,
        bool isSentToBox
    )
    {
        client.Arrange(player => player.Shard.Gamecoin = held);
        client.Send(new BattleStartRequest(Open, [Unit], false));

        var win = client.Send(Win(turns: 3, hp: 100)).Action!;

        Assert.Equal(
            (heldAfter, isSentToBox),
            (client.Inspect(player => player.Held(ContentCategory.GameCoin)), win.IsDropContentForPresentBox)
        );
    }

    [Theory]
    [InlineData(3, 100, new[] { 1, 2, 3 })]
    [InlineData(6, 100, new[] { 1, 3 })]
    [InlineData(3, 0, new[] { 1, 2 })]
    public void Each_mission_is_judged_from_the_reported_figures(int turns, int hp, int[] cleared)
    {
        client.Send(new BattleStartRequest(Open, [Unit], false));

        Assert.Equal(cleared, client.Send(Win(turns, hp)).Action!.MissionData.ClearMissionIds);
    }

    /// <summary>
    /// A mission to use a support skill asks for one at least, whatever its clear value says; one on the series' set
    /// bonuses asks for as many as its clear value.
    /// </summary>
    [Theory]
    [InlineData(QuestMissionType.SupportSkillCount, 0, 0, false)]
    [InlineData(QuestMissionType.SupportSkillCount, 0, 1, true)]
    [InlineData(QuestMissionType.SupportSkillCount, 2, 1, false)]
    [InlineData(QuestMissionType.SupportSkillCount, 2, 2, true)]
    [InlineData(QuestMissionType.SeriesSkillCount, 3, 2, false)]
    [InlineData(QuestMissionType.SeriesSkillCount, 3, 3, true)]
    [InlineData(QuestMissionType.SeriesSkillCount, 1, 0, false)]
    public void A_mission_on_skills_used_is_judged_from_the_reported_count(
        QuestMissionType type,
        int clearValue,
        int used,
        bool met
    )
    {
        const int CountMission = 4;
        rig.Publish(
            SmallWorld
                .Rows()
                .Concat(Stages())
                .Append(new QuestMissionMaster(1, CountMission, (int)type, clearValue, 0, 1)),
            $"{type}"
        );
        client.Send(new BattleStartRequest(Open, [Unit], false));
        var report =
            type == QuestMissionType.SupportSkillCount
                ? Win(3, 100, supportSkills: used)
                : Win(3, 100, seriesSkills: used);

        var cleared = client.Send(report).Action!.MissionData.ClearMissionIds;

        Assert.Equal(met, cleared.Contains(CountMission));
    }

    [Fact]
    public void The_open_battle_outlives_a_restart_and_a_new_start_replaces_it()
    {
        client.Send(new BattleStartRequest(Open, [Unit], false));
        client.Send(new BattleStartRequest(Open, [Unit], true));
        rig.Restart();
        client.Authenticate();

        client.Send(new BattleLoseRequest(4));

        Assert.Equal(ErrorCode.NoBattle, client.Refused(new BattleRetireRequest(4)));
        Assert.Equal(ErrorCode.NoBattle, client.Refused(Win(3, 100)));
    }

    [Fact]
    public void A_won_stage_keeps_its_deck_and_opens_the_next()
    {
        Assert.Empty(client.Send(new QuestClearDeckRequest(Open)).Action!.ClearDeckData);
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new BattleStartRequest(Locked, [Unit], false)));
        var unit = Unit;

        client.Send(new BattleStartRequest(Open, [unit], false));
        client.Send(Win(3, 100));

        var deck = Assert.Single(client.Send(new QuestClearDeckRequest(Open)).Action!.ClearDeckData);
        Assert.Equal((unit.ArvUniqueId, unit.CharacterId), (deck.ArvUniqueId, deck.CharacterId));
        client.Send(new BattleStartRequest(Locked, [unit], false));
    }

    /// <summary>The refusals of every mode are held in <see cref="EveryQuestModeTests"/>.</summary>
    [Fact]
    public void A_start_without_the_stamina_is_refused_and_a_refused_win_meets_no_mission()
    {
        var unit = Unit;
        var stamina = client.Inspect(player => player.Held(ContentCategory.Stamina));

        client.Arrange(player => player.Pay(ContentCategory.Stamina, 0, stamina - Cost + 1));
        Assert.Equal(ErrorCode.NotEnoughStamina, client.Refused(new BattleStartRequest(Open, [unit], false)));
        Assert.Equal(Cost - 1, client.Inspect(player => player.Held(ContentCategory.Stamina)));
        Assert.Equal(ErrorCode.NoBattle, client.Refused(new BattleRetireRequest(1)));

        client.Arrange(player => player.Grant(ContentCategory.Stamina, 0, Cost));
        client.Send(new BattleStartRequest(Open, [unit], false));
        var stranger = client.Inspect(player => player.Arvs.First().ArvUniqueId) + 1000;
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(Win(3, 100, stranger)));
        Assert.Empty(client.Inspect(player => player.AchievedMissions(Open)));
    }

    /// <summary>
    /// A battle is won in one turn at least: a report of no turns, or of fewer, is refused before it pays or meets the
    /// mission to win within five turns, and the battle stays open for a true report.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 3)]
    [InlineData(int.MinValue, 3)]
    [InlineData(3, -1)]
    public void A_win_with_figures_that_no_battle_has_is_refused_and_pays_nothing(int turns, int enemyTurns)
    {
        client.Send(new BattleStartRequest(Open, [Unit], false));
        var coins = client.Inspect(player => player.Held(ContentCategory.GameCoin));
        var report = Win(turns, 100);
        report.EnemyTurnCount = enemyTurns;

        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(report));
        Assert.Equal(coins, client.Inspect(player => player.Held(ContentCategory.GameCoin)));
        Assert.Empty(client.Inspect(player => player.AchievedMissions(Open)));
        Assert.Equal([1, 2, 3], client.Send(Win(1, 100)).Action!.MissionData.ClearMissionIds);
    }

    BattleWinRequest Win(int turns, int hp, long? arvUniqueId = null, int supportSkills = 0, int seriesSkills = 0) =>
        new(
            new() { [arvUniqueId ?? Unit.ArvUniqueId] = new(hp, 100) },
            maxDamage: 500,
            turnCount: turns,
            qorvData: null,
            extraSkillCount: 0,
            extraSkillFinishFlg: false,
            commandSkillCount: 2,
            commandSkillFinishFlg: false,
            supportSkillCount: supportSkills,
            seriesSkillCount: seriesSkills,
            enemyTurnCount: 3,
            questCheckData: null
        );

    /// <summary>
    /// Two stages: the second opens when the first is won. The first has a wave and a rare wave that always comes, each of
    /// one enemy that always drops an Arv, and three missions: win, win within 5 turns, lose no unit.
    /// </summary>
    internal static IEnumerable<object> World() => SmallWorld.Rows().Concat(Stages());

    static IEnumerable<object> Stages() =>
        [
            Stage(Open),
            Stage(Locked),
            new WaveMaster(11, 1, 1, 1, 0, 1, 0, 0),
            new WaveMaster(RareWave, 1, 2, 1, 0, 1, 10000, 1),
            new EnemyGroupMaster(1, 1, 1, 1, 1, 10000, 0),
            new EnemyMaster { EnemyId = 1 },
            new DropContentMaster(1, 1, (int)ContentCategory.Arv, SmallWorld.Arv, 1, 1, 3),
            new QuestMissionMaster(1, 1, (int)QuestMissionType.BattleWin, 0, 0, 1),
            new QuestMissionMaster(1, 2, (int)QuestMissionType.ByTurn, 5, 0, 1),
            new QuestMissionMaster(1, 3, (int)QuestMissionType.AllAlive, 0, 0, 1),
            new QuestMissionRewardMaster(1, 1, (int)ContentCategory.FreeStoreCoin, 0, 5),
            new QuestRewardGroupMaster(1, 1, (int)ContentCategory.GameCoin, 0, 100),
            new CharacterLevelMaster(1, 50),
            new CharacterLevelMaster(2, 110),
            new UnlockReleaseMaster(1, (int)UnlockTarget.MainQuestQuest, Locked, null, null),
            new UnlockMaster(1, 0, 0, 1, 1),
            new UnlockConditionGroupMaster(1, 1, (int)UnlockCondition.MainQuestClear, Open, 0),
            new UnlockTriggerMaster((int)UnlockTiming.MainQuestWin, 1, Open, null, null),
        ];

    static MainQuestQuestMaster Stage(int id) =>
        new()
        {
            QuestId = id,
            EpisodeId = 1,
            LostStamina = Cost,
            GetGamecoin = Coins,
            GetPilotExp = PilotExp,
            MissionGroupId = 1,
            WaveGroupId = 1,
            RewardGroupId = 1,
            MainRouteFlg = 1,
        };
}

public sealed class SampleQuestBattleTests
{
    [Fact]
    public void A_new_account_fights_the_first_stage_with_its_first_deck_and_is_paid_for_its_first_clear()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var deck = client.Inspect(player =>
            player.Decks.Find((1, 1))!.GetSlots().Where(slot => slot.ArvUniqueId != 0).ToArray()
        );
        var before = client.Inspect(player => player.Held(ContentCategory.Stamina));

        var start = client.Send(new BattleStartRequest(101, deck, autoPlayFlg: false)).Action!;
        var win = client
            .Send(
                new BattleWinRequest(
                    deck.ToDictionary(slot => slot.ArvUniqueId, _ => new BattleArvData(500, 500)),
                    900,
                    3,
                    null,
                    0,
                    false,
                    1,
                    false,
                    0,
                    0,
                    2,
                    null
                )
            )
            .Action!;

        // The running campaign halves the stage's 5 stamina, rounded down.
        Assert.Equal(before - 2, client.Inspect(player => player.Held(ContentCategory.Stamina)));
        Assert.NotEmpty(start.WaveIds);
        Assert.NotEmpty(win.FirstClearReward);
        Assert.Equal(deck.Length, win.PilotExpResult.Length);
        Assert.Contains(1, win.MissionData.ClearMissionIds);
        Assert.NotEmpty(client.Send(new QuestClearDeckRequest(101)).Action!.ClearDeckData);
    }
}
