/*
 * Checks what a battle repository sends to the server, what it keeps between scenes and where it
 * leads after the result, along with the wave data a battle is built from. State tests load a
 * repository through its JSON form and read it back. Request tests use a FakeServer that records
 * each path and body; where only the request matters, its handler throws Sent, which ends the call
 * before a response is handled. The nested Repository supplies an offline server and opens the HP
 * pairing to the tests.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Defines;
using Velmar.Quests.StageSelects;

namespace Velmar.Client.Tests.Quests.BattlePrepares;

public sealed class BattleRepositoryTests
{
    /// <summary>
    /// The first row meets all three conditions and each later row breaks exactly one, so dropping
    /// any condition from the rule makes a row fail.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, SceneDefine.EpisodeSelect)]
    [InlineData(true, true, true, SceneDefine.StageSelect)]
    [InlineData(true, false, false, SceneDefine.StageSelect)]
    [InlineData(false, true, false, SceneDefine.StageSelect)]
    public void Only_a_first_win_of_the_last_main_route_stage_leads_to_the_episodes(
        bool isMainRootLast,
        bool isWin,
        bool isAlreadyCleared,
        SceneDefine next
    )
    {
        var repository = new Repository();
        // Loading the written fields puts the repository in the state after a battle without any
        // request being made.
        repository.Deserialize(
            FieldJson.Write(
                new BattleRepository.SerializedBattleRepositoryData
                {
                    isMainRootLast = isMainRootLast,
                    episodeId = 2,
                    firstClearRewardContentGroupId = 7,
                    isWin = isWin,
                    isQuestAlreadyCleared = isAlreadyCleared,
                }
            )
        );

        Assert.Equal(next, repository.AfterResultScene());
        Assert.Equal(7, repository.FirstClearRewardContentGroupId);
        // A second repository, filled only from the first one's serialized text, must choose the
        // same scene, so the three flags have to survive saving.
        var back = new Repository();
        back.Deserialize(repository.Serialize());
        Assert.Equal(next, back.AfterResultScene());
        // Stage select needs the episode to open, the 2 loaded above; the way to the episodes
        // carries no scene data.
        if (next == SceneDefine.StageSelect)
            Assert.Equal(2, Assert.IsType<StageSelectSceneData>(repository.AfterResultSceneData()).episodeId);
        else
            Assert.Null(repository.AfterResultSceneData());
    }

    [Fact]
    public void The_hp_lists_go_to_the_occupied_slots_in_order()
    {
        var deck = new UserDeck();
        deck.SetSlots([new(11, 1), new(0, 0), new(33, 3)]);

        // Three slots but only two figures in each list: the lists count occupied slots, not slot
        // positions. Unit 33, in the third slot, therefore takes the second figures, 300 of 330,
        // and the empty slot gets no entry.
        var arvs = Repository.ArvDic(deck, [100, 300], [120, 330]);

        Assert.Equal(
            [(11L, 100, 120), (33L, 300, 330)],
            arvs.Select(entry => (entry.Key, entry.Value.Hp, entry.Value.MaxHp))
        );
    }

    [Fact]
    public void Only_the_waves_that_are_not_rare_count_toward_the_total()
    {
        var data = new RuntimeBattleSceneData(
            questId: 1,
            waveGroupId: 2,
            backgroundId: 3,
            randomSeed: 4,
            repository: null,
            stageDetail: "",
            storyPath: "",
            bgmDataId: 5,
            questMissions: null,
            battleFinishCondition: null,
            startData: null
        )
        {
            EnemyWaves =
            [
                new RuntimeEnemyWaveData { waveNumber = 1 },
                new RuntimeEnemyWaveData { waveNumber = 2 },
                new RuntimeEnemyWaveData { waveNumber = 3, isRareWave = true },
            ],
        };

        // Three waves less the one marked rare gives 2; a wave that leaves isRareWave unset counts
        // as normal.
        Assert.Equal(2, data.NormalWavesCount);
        Assert.Equal((EBattleSceneType.Normal, 1, 2), (data.SceneType, data.QuestId, data.WaveGroupId));
    }

    [Fact]
    public void A_quests_battle_fights_the_waves_that_the_server_chose_in_their_order()
    {
        using var game = TestContent.StartGame();

        var data = BattleSceneDataFactory.Create(
            [],
            waveGroupId: 101,
            backgroundId: 101,
            questId: 101,
            repository: null,
            randomSeed: 1,
            new UnifiedBattleStartData(new BattleStartResponse(new([], [1012, 1011, 1011]))),
            stageDetail: "",
            storyPath: "",
            bgmDataId: 1,
            questMissions: null,
            battleFinishCondition: null
        );

        // Wave numbers are positions counted from 1 in the server's list, and a repeated id stays
        // a wave of its own: 1011 is both the second and the third.
        Assert.Equal(
            [(1, 1012), (2, 1011), (3, 1011)],
            data.EnemyWaves.Select(wave => (wave.WaveNumber, wave.WaveMasterId))
        );
        Assert.Equal(101, data.WaveGroupId);
        Assert.All(data.EnemyWaves, wave => Assert.NotEmpty(wave.EnemyUnits));
        // The group itself lists 1011 and 1012 once each, in the other order, so the three waves
        // above can only have come from the server's choice.
        Assert.Equal(
            [1011, 1012],
            BattleSceneDataFactory.EnemyWaveDataFromWaveGroupId(101).Select(wave => wave.WaveMasterId)
        );
    }

    /// <summary>
    /// The server judges a stage's missions by the figures of the win, the support skills used and the series' set
    /// bonuses that took effect among them.
    /// </summary>
    [Fact]
    public async Task A_win_reports_the_figures_of_the_battle()
    {
        // The request is recorded before Sent ends it, so no win response has to be made up here.
        var server = new FakeServer((_, _) => throw new Sent());
        var deck = new UserDeck();
        // One occupied slot, to match the single HP and maximum HP figures passed to Win.
        deck.SetSlots([new(11, 1)]);

        await Assert.ThrowsAsync<Sent>(() =>
            ((IBattleRepository)new BattleRepository(server)).Win(
                101,
                deck,
                900,
                4,
                null,
                1,
                true,
                3,
                false,
                2,
                6,
                5,
                [80],
                [100]
            )
        );

        var (path, sent) = Assert.Single(server.Sent);
        Assert.Equal("quest/battle/win", path);
        using var body = System.Text.Json.JsonDocument.Parse(sent);
        // The seven figures all differ, so two arguments swapped on their way into the body would
        // show. The order here follows the list of keys, not the order in the JSON.
        Assert.Equal(
            [900, 4, 1, 3, 2, 6, 5],
            new[]
            {
                "max_damage",
                "turn_count",
                "extra_skill_count",
                "command_skill_count",
                "support_skill_count",
                "series_skill_count",
                "enemy_turn_count",
            }.Select(key => body.RootElement.GetProperty(key).GetInt32())
        );
    }

    /// <summary>A loss and a retirement tell the server only the turns; the saved battle keeps six keys in order.</summary>
    [Fact]
    public async Task An_end_sends_only_its_turns_and_the_saved_state_keeps_its_keys_in_order()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer();
        var repository = new BattleRepository(server);

        await repository.Lose(101, new UserDeck(), 7);
        await repository.Retire(101, new UserDeck(), 8);

        // The whole body is compared, so this also shows that neither the quest id nor the deck
        // goes into it.
        Assert.Equal(["quest/battle/lose {\"turn_count\":7}", "quest/battle/retire {\"turn_count\":8}"], server.Lines);
        // The exact text is compared, so a renamed, moved or added key fails. Fields still at
        // their defaults are written out, not skipped.
        Assert.Equal(
            "{\"isMainRootLast\":false,\"episodeId\":0,\"firstClearRewardContentGroupId\":0,"
                + "\"supportUserFriendCode\":\"\",\"isWin\":false,\"isQuestAlreadyCleared\":false}",
            repository.Serialize()
        );
    }

    /// <summary>
    /// Each quest kind's repository speaks on its own paths: its start names the quest under the kind's key with the
    /// deck and the auto-play, its win carries the battle's figures (the support skills only where the kind's missions
    /// count them), and a loss or a retirement only its turns.
    /// </summary>
    public static TheoryData<string, string, string, int> Kinds =>
        new()
        {
            { "main quest", "quest/battle", "quest_id", 2 },
            { "enhance quest", "enhance_quest/battle", "quest_id", 0 },
            { "boss battle", "boss_battle/battle", "boss_battle_id", 0 },
            { "event quest", "event/type2/battle", "quest_id", 2 },
        };

    /// <summary>
    /// Each kind is handed the same 2 support skills, and the last column is what its win must
    /// report: 2 for the main and event quests, 0 for the other two.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Each_quest_kind_speaks_on_its_own_paths(string kind, string root, string questKey, int support)
    {
        using var game = TestContent.StartGame();
        // Start and win stop at Sent once recorded; the null answer lets a loss and a retirement
        // run to their end, which is why those two are simply awaited.
        var server = new FakeServer(
            (path, _) => path.EndsWith("/start") || path.EndsWith("/win") ? throw new Sent() : null
        );
        // The last arm takes any name not listed above it, so a new row in Kinds needs its own
        // arm.
        IBattleRepository repository = kind switch
        {
            "main quest" => new BattleRepository(server),
            "enhance quest" => new EnhanceQuests.EnhanceQuestBattleRepository(server),
            "boss battle" => new Velmar.Quests.BossBattleQuest.BossBattleQuestBattleRepository(server),
            _ => new BossBattleEvent.Quest.BossBattleEventQuestBattleRepository(server),
        };
        var deck = new UserDeck();
        deck.SetSlots([new(11, 1)]);

        // The order of these four calls matters: the checks below read the start at index 0, the
        // win at index 1, and the loss and retirement after them.
        await Assert.ThrowsAsync<Sent>(() => repository.StartBattle(101, [new(11, 1)], isAutoPlay: true));
        await Assert.ThrowsAsync<Sent>(() =>
            repository.Win(101, deck, 900, 4, null, 1, true, 3, false, 2, 6, 5, [80], [100])
        );
        await repository.Lose(101, deck, 7);
        await repository.Retire(101, deck, 8);

        Assert.Equal([$"{root}/start", $"{root}/win", $"{root}/lose", $"{root}/retire"], server.Paths);
        using var start = System.Text.Json.JsonDocument.Parse(server.Sent[0].Body);
        Assert.Equal(101, start.RootElement.GetProperty(questKey).GetInt32());
        Assert.True(start.RootElement.GetProperty("auto_play_flg").GetBoolean());
        Assert.Equal(11, start.RootElement.GetProperty("unit_data")[0].GetProperty("arv_unique_id").GetInt64());
        using var win = System.Text.Json.JsonDocument.Parse(server.Sent[1].Body);
        // After the seven battle figures come the unit's 80 and 100, found in arv_data under its
        // unique id, which is the text "11" because JSON keys are strings.
        Assert.Equal(
            [900, 4, 1, 3, support, 6, 5, 80, 100],
            new[]
            {
                "max_damage",
                "turn_count",
                "extra_skill_count",
                "command_skill_count",
                "support_skill_count",
                "series_skill_count",
                "enemy_turn_count",
            }
                .Select(key => win.RootElement.GetProperty(key).GetInt32())
                .Concat(
                    new[] { "hp", "max_hp" }.Select(key =>
                        win.RootElement.GetProperty("arv_data").GetProperty("11").GetProperty(key).GetInt32()
                    )
                )
        );
        Assert.Equal(["{\"turn_count\":7}", "{\"turn_count\":8}"], server.Sent.Skip(2).Select(sent => sent.Body));
    }

    sealed class Repository() : BattleRepository(FakeServer.Offline())
    {
        /// <summary>
        /// Passes straight through to the inherited GetArvDic, so the pairing can be tested without
        /// sending a win.
        /// </summary>
        public static Dictionary<long, BattleArvData> ArvDic(UserDeck deck, int[] hp, int[] maxHp) =>
            GetArvDic(deck, hp, maxHp);
    }

    /// <summary>Ends a request once it has been kept: only what was sent matters here.</summary>
    sealed class Sent : Exception;
}
