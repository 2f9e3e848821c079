/*
 * Checks the boss battle quest feature from its data to its screens: joining the server's list
 * with the master tables, quest rows and category cards, saving and restoring a battle repository,
 * and the detail screen. Each test first starts a game, because the master tables, server clock
 * and resources are reached through shared instances. Replies come from a fake server: the Server
 * helper answers the list request with a given record, and the won-battle test answers its own
 * start and win paths. Screen tests then follow a fixed path: activate the scene, initialise the
 * presenter with its model, run Prepare, run the screen, and step the game until the pending tasks
 * finish.
 */
using Velmar.Apis.BossBattle;
using Velmar.Battles.Serialization;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Quests;
using Velmar.Quests.BossBattleQuest;
using Velmar.Ui;

namespace Velmar.Client.Tests.Quests;

/// <summary>The boss battles' repository, entities and cards, on the sample world's two lines of bosses.</summary>
public sealed class BossBattleQuestTests
{
    /// <summary>A quest row is grounded in the colour of its recommended attribute, as the attribute's bundle gives it.</summary>
    [Fact]
    public void A_quest_row_is_grounded_in_its_attribute_s_colour()
    {
        using var game = TestContent.StartGame();
        // The entity is built from the master row alone, since questData is null, so the
        // recommended attribute compared below can come only from the table.
        var boss = new BossBattleQuestFactory().CreateEntity(
            DatabaseManager.Instance.BossBattleMasterTable.FindByBossBattleId(101),
            questData: null
        );
        var row = game.Spawn(new QuestMenuItemPresenter());

        row.UpdateContent(new BossBattleQuestMenuItemModel(boss));

        // The expected colour is looked up through the entity's own attribute, so the test follows
        // a change of the master row or the bundle. It does depend on the node name "background".
        Assert.Equal(
            SpriteTables.Attribute.GetBundleData((AttributeType)boss.RecommendAttribute).Color,
            row.Node.DeepFind("background")!.Require<Shape>().Color
        );
    }

    /// <summary>A locked row shows its power and missions under its lock mark, which says what opens it.</summary>
    [Fact]
    public void A_locked_quest_row_keeps_its_power_and_missions_under_its_lock_mark()
    {
        using var game = TestContent.StartGame();
        // With no server record the boss counts as locked, which is the state this test needs; the
        // first value asserted confirms it.
        var boss = new BossBattleQuestFactory().CreateEntity(
            DatabaseManager.Instance.BossBattleMasterTable.FindByBossBattleId(101),
            questData: null
        );
        var row = game.Spawn(new QuestMenuItemPresenter());
        var model = new BossBattleQuestMenuItemModel(boss);

        row.UpdateContent(model);

        // IsActiveInHierarchy also requires every parent node to be active, so hiding a container
        // of the power or mission icon would fail here too. The last pair compares the label with
        // the model's own text, not with a fixed sentence.
        Assert.Equal(
            (true, true, true, true, model.UnlockCondition),
            (
                model.IsLocked,
                row.Node.DeepFind("lockImage")!.IsActiveInHierarchy,
                row.Node.DeepFind("recommendedCombatPower")!.IsActiveInHierarchy,
                row.Node.DeepFind("missionIcon")!.IsActiveInHierarchy,
                row.Node.DeepFind("unlockConditionText")!.Require<Label>().Text
            )
        );
    }

    [Fact]
    public async Task The_list_joins_the_tables_with_the_server_and_a_locked_line_tells_how_its_first_boss_opens()
    {
        using var game = TestContent.StartGame();
        // A fixed server time keeps whatever is read from that clock from varying with the day of
        // the run.
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        // The second number of a boss record is its state: 0 for boss 101 yields new and not
        // cleared, 3 for boss 102 yields cleared and no longer new. The map on 102 marks mission 1
        // as done, which is read back below as Missions[0].
        var server = Server(new([new(1, 1)], [new(101, 0, 8101, null), new(102, 3, 8102, new() { [1] = true })]));
        var repository = new BossBattleQuestRepository(server);

        var categories = (await repository.GetCategoryEntities()).ToList();
        var quests = (await repository.GetQuestEntities(1)).ToList();

        // Categories and quests were both read, yet a single request went out: the repository
        // keeps the list after the first call. The trailing space separates the path from an empty
        // body.
        Assert.Equal(["boss_battle/list "], server.Lines);
        Assert.Equal(
            [
                (1, true, ""),
                (2, false, "Defeat Gravemaw Unbound to unlock."),
                (3, false, "Earn 600 points in The Broodspire Incursion to unlock."),
            ],
            Lines(categories)
        );
        Assert.Equal(
            [(101, true, true, false), (102, false, true, true)],
            quests.Select(quest => (quest.QuestId, quest.IsNew, quest.IsUnlocked, quest.IsCleared))
        );
        Assert.Equal("2D/QORV/300101/qorv_300101_m", quests[0].ArvImagePath);
        Assert.Equal("Boss battle The Trench Mouth", quests[0].DetailedQuestName);
        Assert.True(quests[1].Missions[0].IsComplete);
        // An unknown category id gives an empty result, not an exception.
        Assert.Empty(await repository.GetQuestEntities(99));
    }

    /// <summary>
    /// A view clears a category's New mark only if no listed boss of it is still new. The two
    /// repositories differ in boss 101's state: 0 keeps the mark, 2 lets it go.
    /// </summary>
    [Fact]
    public async Task Viewing_a_line_keeps_its_new_mark_while_one_of_its_bosses_is_new()
    {
        using var game = TestContent.StartGame();
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        var fresh = new BossBattleQuestRepository(Server(new([new(1, 1)], [new(101, 0, 0, null)])));
        var fought = new BossBattleQuestRepository(Server(new([new(1, 1), new(2, 2)], [new(101, 2, 0, null)])));

        // Both lists are loaded before any view, so ViewCategory works on records the repository
        // already holds, and the reads below show the changed marks, not a fresh reply.
        await fresh.GetCategoryEntities();
        await fought.GetCategoryEntities();
        await fresh.ViewCategory(1);
        await fought.ViewCategory(1);
        await fought.ViewCategory(2);

        Assert.Equal(DisplayBadgeType.New, (await fresh.GetCategoryEntities()).First().DisplayBadgeType);
        // The third line has no record of the server's, so it has no mark to change.
        Assert.Equal(
            [DisplayBadgeType.None, DisplayBadgeType.Clear, DisplayBadgeType.None],
            (await fought.GetCategoryEntities()).Select(category => category.DisplayBadgeType)
        );
    }

    /// <summary>
    /// Goes through the whole category table, so a new master row is covered without touching the
    /// test.
    /// </summary>
    [Fact]
    public void Every_category_card_shows_the_Arv_pictures_of_its_two_asset_ids()
    {
        using var game = TestContent.StartGame();
        foreach (var master in DatabaseManager.Instance.BossBattleCategoryMasterTable.All)
        {
            // A null server record is accepted here; the pictures depend only on the master row's
            // two asset ids.
            var category = new BossBattleQuestCategoryEntity(master, null, isUnlocked: true, "");
            Assert.Equal(
                (
                    ResourcePath.GetArvUnitImagePath(master.LeftArvAssetId),
                    ResourcePath.GetArvUnitImagePath(master.RightArvAssetId)
                ),
                (category.LeftArvImagePath, category.RightArvImagePath)
            );
        }
    }

    /// <summary>A card clears once no boss battle of it is left to win, which a card without any has not.</summary>
    [Theory]
    [InlineData(new bool[0], DisplayBadgeType.Clear)]
    [InlineData(new[] { true, false }, DisplayBadgeType.New)]
    [InlineData(new[] { true, true }, DisplayBadgeType.Clear)]
    public void A_card_shows_clear_when_none_of_its_boss_battles_is_left_to_win(bool[] cleared, DisplayBadgeType badge)
    {
        using var game = TestContent.StartGame();
        // The record carries New, so a Clear result must come from the list of bosses. With {
        // true, false } one is left and New stays; with { true, true } none is left and Clear
        // replaces it; an empty list also has none left, so it gives Clear.
        var category = new BossBattleQuestCategoryEntity(
            DatabaseManager.Instance.BossBattleCategoryMasterTable.FindByCategoryId(1),
            new(1, (int)DisplayBadgeType.New),
            isUnlocked: true,
            ""
        );

        var card = new BossBattleQuestCategoryMenuItemModel(
            category,
            [.. cleared.Select(won => new BossBattleQuestEntity { IsCleared = won })]
        );

        Assert.Equal(badge, card.BadgeType.CurrentValue);
    }

    /// <summary>
    /// Takes a repository through its saved text and back: the type in the envelope, the scene to
    /// return to, and the reward id must all survive.
    /// </summary>
    [Fact]
    public void The_battle_repository_comes_back_from_a_saved_battle_on_the_same_boss_battle()
    {
        using var game = TestContent.StartGame();
        var repository = new BossBattleQuestBattleRepository(Server(new([], [])))
        {
            // This id is set apart from the scene data, so its return below shows that it is saved
            // as a field of its own.
            FirstClearRewardContentGroupId = 8102,
        };
        repository.SetBossBattleQuestDetailSceneData(1, 102);

        // The saved text has two layers: an envelope holding the repository type, and inside it
        // the repository's own text. Only the inner text is handed to Deserialize.
        var saved = FieldJson.Read<BattleRepositorySerializer.SerializableBattleRepository>(
            BattleRepositorySerializer.Serialize(repository)
        )!;
        // The restored repository starts with no scene data or reward id, so the values asserted
        // below can come only from the saved text.
        var restored = new BossBattleQuestBattleRepository(Server(new([], [])));
        restored.Deserialize(saved.serializedRepository);

        var back = Assert.IsType<BossBattleQuestDetailSceneData>(restored.AfterResultSceneData());
        Assert.Equal(EBattleRepositoryType.BossBattleRepository, saved.type);
        Assert.Equal(
            (1, 102, false, 8102),
            (back.categoryId, back.questId, back.IsShowAutoRoundResult, restored.FirstClearRewardContentGroupId)
        );
        Assert.Equal(SceneDefine.BossBattleQuestDetail, restored.AfterResultScene());
    }

    /// <summary>A boss battle's win leaves the won flag unset, in the saved text as in the repository.</summary>
    [Fact]
    public void A_won_boss_battle_is_saved_without_the_won_flag()
    {
        using var game = TestContent.StartGame();
        // Start and win need real replies, as their data is used; other paths get null, which the
        // fake answers with an empty envelope.
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "boss_battle/battle/start" => new Velmar.Apis.BossBattle.Battle.BattleStartResponse(new([], [1])),
                    "boss_battle/battle/win" => new Velmar.Apis.BossBattle.Battle.BattleWinResponse(
                        new Velmar.Apis.BossBattle.Battle.BattleWinData
                        {
                            DropContents = [],
                            FirstClearReward = [],
                            MissionData = new(0, [], []),
                            PilotExpResult = [],
                        }
                    ),
                    _ => null,
                }
        );
        var repository = new BossBattleQuestBattleRepository(server);

        // The battle is started before it is won, in the order of real play, and both calls go
        // through IBattleRepository.
        game.Run(((Velmar.Battles.IBattleRepository)repository).StartBattle(102, [], isAutoPlay: false));
        game.Run(
            ((Velmar.Battles.IBattleRepository)repository).Win(
                102,
                new Velmar.Apis.CommonResponse.UserDeck(),
                0,
                1,
                null,
                0,
                false,
                0,
                false,
                0,
                0,
                0,
                [],
                []
            )
        );

        // isWin belongs to the base repository's data, which is stored as a string of JSON inside
        // the outer JSON, hence the two reads.
        var saved = FieldJson.Read<BossBattleQuestBattleRepository.SerializedBossBattleRepositoryData>(
            repository.Serialize()
        )!;
        Assert.False(
            FieldJson.Read<Velmar.Battles.BattleRepository.SerializedBattleRepositoryData>(saved.baseJson)!.isWin
        );
    }

    /// <summary>
    /// A step of the screen's under way as it goes ends with it, whether the panel slides in on arrival or slides out for
    /// a boss just chosen: it neither waits for ever on the slide that went with the panel nor goes on to fill the gone
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_under_way_as_the_screen_goes_ends_with_it(bool arriving)
    {
        // The panel's own battle repository is made on the game's requests; the list comes from the fake.
        using var online = new OnlineGame();
        var game = online.Game;
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleQuestDetail));
        var server = Server(new([new(1, 1)], [new(101, 0, 8101, null), new(102, 3, 8102, null)]));
        var model = new BossBattleQuestDetailModel(new BossBattleQuestRepository(server));
        // No pack is served here, so the chosen boss's battle is not fetched ahead.
        model.QuestDetailModel.CanExecute = () => false;
        var screen = game.Spawn(new BossBattleQuestDetailPresenter());
        screen.Initialize(model);
        game.Run(model.Prepare(new NullAssetManager(), 1, 101));
        screen.Run();
        Task step;
        if (arriving)
        {
            // Two steps are enough to begin the slide without waiting for its end, so the screen
            // is destroyed with this task still under way.
            step = model.Run();
            game.Step(2);
        }
        else
        {
            // The panel must be unlocked and fully open before the tap, otherwise there would be
            // nothing to slide out. The last row is boss 102 while 101 is shown, so the tap asks
            // for a real change.
            model.QuestDetailModel.IsLock = false;
            game.Run(model.QuestDetailModel.Open());
            step = model.MenuItemOnClick(model.QuestMenuItems.OfType<BossBattleQuestMenuItemModel>().Last());
        }

        screen.Node.Destroy();
        game.StepUntil(() => step.IsCompleted);

        // IsFaulted is false for a cancelled task as well, so the step may end either by
        // completing or by cancellation; only an exception fails the test.
        Assert.False(step.IsFaulted, step.Exception?.ToString());
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The arrows stand beside the line's title either way, and take a tap only when there is another open line to
    /// step to; with one, stepping keeps it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 2)]
    public void The_arrows_step_between_open_lines_only_when_there_are_two(bool secondOpen, bool canStep, int after)
    {
        using var online = new OnlineGame();
        var game = online.Game;
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleQuestDetail));
        BossBattleData[] listed =
        [
            new(101, 2, 8101, null),
            .. secondOpen ? [new BossBattleData(201, 2, 8201, null)] : Array.Empty<BossBattleData>(),
        ];
        var model = new BossBattleQuestDetailModel(new BossBattleQuestRepository(Server(new([new(1, 0)], listed))));
        model.QuestDetailModel.CanExecute = () => false;
        var screen = game.Spawn(new BossBattleQuestDetailPresenter());
        screen.Initialize(model);
        game.Run(model.Prepare(new NullAssetManager(), 1, -1));
        screen.Run();

        // Inactive nodes are skipped, so the two-element list expected below proves that both
        // arrows are visible as well as whether they take a tap. They are read before the step, in
        // the state the player first sees.
        var arrows = screen
            .Node.Subtree(includeInactive: false)
            .Where(node => node.Name is "nextCategoryButton" or "previousCategoryButton")
            .Select(node => node.Get<ButtonComponent>()!.IsInteractable)
            .ToList();
        model.NextCategory();

        Assert.Equal([canStep, canStep], arrows);
        Assert.Equal(after, model.SelectedCategory!.CategoryId);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The screen opens on the boss battle it was given, or on the first of the line, and two quick taps leave the
    /// panel on the second.
    /// </summary>
    [Theory]
    [InlineData(-1, 101, 0)]
    [InlineData(102, 102, 1)]
    [InlineData(999, 101, -1)]
    public void The_screen_opens_on_its_boss_battle_and_the_last_tap_wins(int questId, int shown, int scrolledTo)
    {
        using var online = new OnlineGame();
        var game = online.Game;
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleQuestDetail));
        var server = Server(new([new(1, 1)], [new(101, 0, 8101, null), new(102, 3, 8102, null)]));
        var model = new BossBattleQuestDetailModel(new BossBattleQuestRepository(server));
        model.QuestDetailModel.CanExecute = () => false;
        var screen = game.Spawn(new BossBattleQuestDetailPresenter());
        screen.Initialize(model);
        // The fallback shows in the scroll index: -1 selects boss 101 and scrolls to row 0, 102
        // scrolls to row 1, while 999, which is in no row, also shows 101 but gives index -1.
        game.Run(model.Prepare(new NullAssetManager(), 1, questId));
        var rows = model.QuestMenuItems.OfType<BossBattleQuestMenuItemModel>().ToList();

        Assert.Equal(shown, model.QuestDetailModel.QuestEntity!.QuestId);
        // Comparing the whole list of selected rows also rules out a second row left highlighted.
        Assert.Equal([shown], rows.Where(row => row.IsSelected.CurrentValue).Select(row => row.Entity.QuestId));
        Assert.Equal(scrolledTo, model.QuestMenuListScrollIndex.CurrentValue);

        screen.Run();
        model.QuestDetailModel.IsLock = false;
        game.Run(model.QuestDetailModel.Open());
        // No game step runs between the taps, so the second arrives before the first can finish
        // its slide. Waiting for both tasks gives the first a chance to overwrite the panel if it
        // wrongly could.
        var first = model.MenuItemOnClick(rows[1]);
        var second = model.MenuItemOnClick(rows[0]);
        game.StepUntil(() => first.IsCompleted && second.IsCompleted);

        Assert.Equal(101, model.QuestDetailModel.QuestEntity!.QuestId);
        Assert.Equal([true, false], rows.Select(row => row.IsSelected.CurrentValue));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// Reduces entities to value tuples, which compare field by field, so a whole list can be
    /// checked in one assertion.
    /// </summary>
    static IEnumerable<(int, bool, string)> Lines(IEnumerable<BossBattleQuestCategoryEntity> categories) =>
        categories.Select(category => (category.CategoryId, category.IsUnlocked, category.UnlockCondition));

    /// <summary>Answers the list with one record, and every other request with an empty envelope.</summary>
    static FakeServer Server(BossBattleListData list) =>
        new(
            (path, _) =>
                path == BossBattleListRequest.ApiPath
                    ? new BossBattleListResponse { Action = Velmar.Records.RecordCodec.Clone(list) }
                    : null
        );
}
