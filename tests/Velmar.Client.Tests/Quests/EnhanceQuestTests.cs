using Stowmere;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Quest;
using Velmar.Defines;
using Velmar.EnhanceQuests;
using Velmar.Extensions;
using Velmar.Quests;
using Velmar.Quests.StageSelects;

namespace Velmar.Client.Tests.Quests;

/// <summary>The enhance quests of the sample world: the machine shop (category 11) has quests 61101 to 61103.</summary>
public sealed class EnhanceQuestTests
{
    const int MachineShop = 11;

    [Fact]
    public void A_list_shows_the_next_quest_locked_and_none_after_the_last()
    {
        using var game = TestContent.StartGame();
        var factory = new EnhanceQuestFactory();

        var opened = factory.Create(new([new(61101, 3, 0, null)]))[MachineShop];
        var whole = factory.Create(new([new(61101, 3, 0, null), new(61102, 3, 0, null), new(61103, 1, 0, null)]));

        Assert.Equal([(61101, 3), (61102, -1)], opened.Select(quest => (quest.QuestId, quest.Status)));
        Assert.Equal([61101, 61102, 61103], whole[MachineShop].Select(quest => quest.QuestId));
        var locked = factory.CreateEntities(MachineShop, opened, 2, 3).Cast<EnhanceQuestEntity>().Last();
        Assert.Equal((false, 2, 3), (locked.IsUnlocked, locked.RemainBattleCount, locked.MaxBattleCount));
        Assert.Equal("Clear Machine Shop Bench Test to unlock.", locked.UnlockCondition);
        // The first quest of the shop is opened by no unlock.
        Assert.Equal("Unlock condition not set in the master", factory.CreateEntity(null, 61101, 2, 3).UnlockCondition);
    }

    /// <summary>
    /// The attribute that a quest names is that of its enemies: the list marks its row with it and battle preparation
    /// shows it as the enemies' attribute and lights the one strong against it, so one that no enemy wears misleads.
    /// </summary>
    [Fact]
    public void Every_quest_names_an_attribute_that_one_of_its_enemies_wears()
    {
        using var game = TestContent.StartGame();
        var tables = Velmar.Database.DatabaseManager.Instance;
        var quests = tables
            .MainQuestQuestMasterTable.All.Select(quest =>
                (quest.QuestId, quest.WaveGroupId, Named: quest.RecommendedAttributeType)
            )
            .Concat(
                tables.EnhanceQuestQuestMasterTable.All.Select(quest =>
                    (quest.QuestId, quest.WaveGroupId, Named: quest.RecommendedAttributeType)
                )
            );

        var misnamed =
            from quest in quests
            let worn = (
                from wave in tables.WaveMasterTable.FindByWaveGroupId(quest.WaveGroupId)
                from row in tables.EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId)
                select tables.EnemyMasterTable.FindByEnemyId(row.EnemyId).AttributeOverride
            ).ToArray()
            where worn.Length > 0 && !worn.Contains(quest.Named)
            select quest.QuestId;

        Assert.Empty(misnamed);
    }

    /// <summary>
    /// A page moves the row by one card and its gap from where it stands, as far as the player pages, past the ends
    /// too; the arrows stay, and one of each brings the row back.
    /// </summary>
    [Theory]
    [InlineData(800, 1)]
    [InlineData(1400, 5)]
    public void The_kinds_page_a_card_at_a_time_from_where_the_row_stands(float width, int pages)
    {
        using var game = TestContent.StartGame();
        var list = new EnhanceQuestTypeListPresenter();
        game.Show(list.Node.Size(width, 600));
        list.Initialize(new EnhanceQuestTopModel(new NullAssetManager()));
        list.Run();
        game.Step(2);
        float Left() =>
            list.Node.FindAllInChildren<EnhanceQuestTopButtonPresenter>().Min(card => card.Node.ScreenRect.Left);
        var start = Left();

        for (var page = 0; page < pages; page++)
        {
            list.NextPage();
            game.StepSeconds(0.5f);
        }
        Assert.Equal(start - pages * (EnhanceQuestTypeListPresenter.CardWidth + 20), Left(), 1);
        for (var page = 0; page < pages; page++)
        {
            list.PreviousPage();
            game.StepSeconds(0.5f);
        }
        Assert.Equal(start, Left(), 1);

        var shown = list
            .Node.FindAllInChildren<ButtonComponent>()
            .Where(button => button.Node.IsActiveInHierarchy && button.Node.Name.EndsWith("Page"));
        Assert.Equal("previousPage nextPage", string.Join(" ", shown.Select(button => button.Node.Name)));

        // The row is dragged as well, past its end too, and stays where it is let go.
        var middle = list.Node.ScreenRect.Center;
        game.Touch([.. Enumerable.Range(0, 6).Select(step => middle - new Vector2(step * 12, 0))]);
        game.StepSeconds(1);
        Assert.InRange(Left(), start - 60, start - 40);
    }

    /// <summary>
    /// The refill question counts the stones of both kinds together and tells the paid and the free apart, each
    /// grouped in thousands; with none bought today, the refills left go from the day's most to one fewer.
    /// </summary>
    [Fact]
    public void The_refill_question_counts_both_kinds_of_stone_and_the_refills_left()
    {
        using var game = TestContent.StartGame();
        UserDataCache.Instance.UserData.UserPurchase = new(new(free: 50, product: 1234));
        var repository = new EnhanceQuestRepository(
            new Networks.DummyRequestFactory(),
            new EnhanceQuestStageRepository(new Networks.DummyRequestFactory()),
            (int)EnhanceQuestType.EnhanceItem
        );

        var dialog = new EnhanceQuestCureChallengeDialogModel(
            MachineShop,
            repository,
            3,
            EnhanceQuestCureService.GetUserStone(),
            shouldBackgroundClose: true
        );

        var cost = repository.PurchasePoint;
        Assert.Equal((1284, 1284 - cost), (dialog.BeforeStoneCount, dialog.AfterStoneCount));
        Assert.Equal((0, 3), (dialog.BeforeChallengeCount, dialog.AfterChallengeCount));
        Assert.Equal(
            (repository.CureMaxCount, repository.CureMaxCount - 1),
            (dialog.BeforeCurableCount, dialog.AfterCurableCount)
        );
        Assert.Contains("1,234", dialog.StoneCountDetail);
        Assert.Contains($"{cost}", dialog.ConfirmMessage);
    }

    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData(-1, false, false, false)]
    [InlineData(0, true, true, false)]
    [InlineData(1, false, true, false)]
    [InlineData(3, false, true, true)]
    public void The_server_status_sets_the_flags(int? status, bool isNew, bool isUnlocked, bool isCleared)
    {
        using var game = TestContent.StartGame();
        var record = status is { } known ? new QuestData(61103, known, 0, null) : null;

        var factory = new EnhanceQuestFactory();
        var quest = factory.CreateEntity(record, 61103, 1, 3);

        Assert.Equal(
            (isNew, isNew, isUnlocked, isCleared),
            (quest.IsNew, quest.IsUnlock, quest.IsUnlocked, quest.IsCleared)
        );
        Assert.True(quest.IsAppearanceBoss);
        // The boss stands second in the last wave, and is the one pictured.
        Assert.True(factory.GetBossEntity(quest.Waves).IsBoss);
        Assert.Equal(quest.Waves[1].Enemies[1].MediumImagePath, quest.ArvImagePath);
    }

    [Fact]
    public async Task A_category_keeps_its_first_list_and_counts_a_refill_at_the_masters_limit()
    {
        using var game = TestContent.StartGame();
        QuestData[] listed = [new(61101, 3, 0, null)];
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "enhance_quest/category" => new EnhanceQuestCategoryResponse
                    {
                        Action = new([new(MachineShop, 0, 1)]),
                    },
                    "enhance_quest/list" => new EnhanceQuestListResponse { Action = new(listed) },
                    _ => null,
                }
        );
        var stages = new EnhanceQuestStageRepository(server);
        var repository = new EnhanceQuestRepository(server, stages, 1);

        Assert.Equal((0, 0), (stages.GetPlayableBattleCount(MachineShop), stages.GetCureCount(MachineShop)));
        await repository.Prepare(1);
        var first = await stages.GetStageInfo(MachineShop);
        listed = [new(61101, 3, 0, null), new(61102, 1, 0, null)];
        var second = await stages.GetStageInfo(MachineShop);
        await repository.CureChallengeCount(MachineShop);
        stages.Cure(12);

        Assert.Equal(first, second);
        Assert.Equal(
            ["enhance_quest/category", "enhance_quest/list", "enhance_quest/list", "enhance_quest/cure"],
            server.Paths
        );
        Assert.Equal((3, 2), (stages.GetPlayableBattleCount(MachineShop), stages.GetCureCount(MachineShop)));
        Assert.Equal((3, 0), (stages.GetPlayableBattleCount(12), stages.GetCureCount(12)));
    }

    [Fact]
    public void The_battle_repository_comes_back_from_its_text_and_leads_back_to_its_quest()
    {
        using var game = TestContent.StartGame();
        var saved = new EnhanceQuestBattleRepository(new FakeServer()) { IsRetire = true };
        saved.SetQuestStageInfo(1, MachineShop, 61102);
        saved.FirstClearRewardContentGroupId = 61102;

        var restored = new EnhanceQuestBattleRepository(new FakeServer());
        restored.Deserialize(saved.Serialize());
        var back = (EnhanceQuestSelectSceneData)saved.AfterResultSceneData()!;

        Assert.Equal((1, MachineShop, 61102, 61102), Of(restored));
        Assert.Equal(
            (1, MachineShop, 61102, true),
            (back.questType, back.firstViewCategoryId, back.firstViewQuestId, back.IsShowAutoRoundResult)
        );
        Assert.Equal(SceneDefine.EnhanceQuestSelect, restored.AfterResultScene());
        Assert.Null(restored.EnhanceQuestRepository);

        static (int, int, int, int) Of(EnhanceQuestBattleRepository repository) =>
            (
                repository.questType,
                repository.CategoryId,
                repository.firstViewQuestId,
                repository.FirstClearRewardContentGroupId
            );
    }

    /// <summary>
    /// A quest chosen as the screen goes, while the panel slides out for it, ends with the screen: it neither waits for
    /// ever on the slide that went with the panel nor goes on to fill the gone panel.
    /// </summary>
    [Fact]
    public void A_quest_chosen_as_the_screen_goes_leaves_the_gone_panel_alone()
    {
        using var game = TestContent.StartGame();
        var (model, screen, _) = OpenScreen(game, MachineShop, 61101);
        game.StepSeconds(1);

        var choosing = model.SelectQuest(61102);
        screen.Node.Destroy();
        game.Run(choosing);

        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The refresh after a refill, whose counts come back only once the screen has gone or the player has gone back to
    /// the cards: the gone screen is left alone, and over the cards the panel stays closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refill_answered_after_the_quests_go_leaves_them_alone(bool isScreenGone)
    {
        using var game = TestContent.StartGame();
        var (model, screen, server) = OpenScreen(game, MachineShop, 61101);
        game.StepSeconds(1);
        var answer = new TaskCompletionSource();
        server.Holding = path => path == "enhance_quest/category" ? answer.Task : null;

        var refreshing = model.Refresh();
        if (isScreenGone)
            screen.Node.Destroy();
        else
            game.Run(model.Back());
        game.Step();
        answer.SetResult();
        game.Run(refreshing);
        game.StepSeconds(1);

        Assert.Empty(game.TakeErrors());
        if (!isScreenGone)
            Assert.Equal(
                (true, SlideWindowModel.WindowAnimationState.FrameOut),
                (
                    model.IsVisibleCategoryList.CurrentValue,
                    model.QuestDetailModel.WindowModel.AnimationState.CurrentValue
                )
            );
    }

    /// <summary>
    /// The player goes back to the cards while the panel still loads the quest just chosen: that quest is not taken for
    /// shown, and its list opened again on it brings its panel in.
    /// </summary>
    [Fact]
    public void A_quest_left_as_its_panel_loads_opens_its_panel_when_chosen_again()
    {
        using var game = TestContent.StartGame();
        var assets = new StubAssetManager();
        var (model, _, _) = OpenScreen(game, MachineShop, 61101, assets);
        game.StepSeconds(1);
        var loaded = new TaskCompletionSource();
        assets.Holding = () => loaded.Task;

        var choosing = model.SelectQuest(61102);
        game.StepSeconds(1);
        Assert.False(choosing.IsCompleted);
        game.Run(model.Back());
        assets.Holding = null;
        loaded.SetResult();
        game.Run(choosing);
        game.Run(model.OpenQuestList(0, 61102));
        game.StepSeconds(1);

        Assert.Empty(game.TakeErrors());
        Assert.Equal(
            (61102, SlideWindowModel.WindowAnimationState.FrameIn),
            (
                model.QuestDetailModel.CurrentQuestId.CurrentValue,
                model.QuestDetailModel.WindowModel.AnimationState.CurrentValue
            )
        );
    }

    /// <summary>
    /// Over the cards the panel has slid away once the screen has settled, and a sortie with no quest does nothing.
    /// </summary>
    [Fact]
    public void The_cards_show_no_panel_and_a_sortie_without_a_quest_does_nothing()
    {
        using var game = TestContent.StartGame();
        var (model, screen, _) = OpenScreen(game, -1, -1);
        var panel = screen.Node.FindAllInChildren<EnhanceQuestBattleDetailPresenter>(includeInactive: true).Single();

        game.StepSeconds(1);
        Assert.True(model.IsVisibleCategoryList.CurrentValue);
        Assert.False(panel.Node.IsActiveInHierarchy);
        model.QuestDetailModel.CanExecute = model.QuestDetailModel.Challenge;
        game.Run(model.QuestDetailModel.Execute());

        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// A shop quest with no battle left today: its panel opens without a word, and only a sortie says what can be done,
    /// here that the stones fall short of a refill.
    /// </summary>
    [Fact]
    public void A_quest_with_no_battle_left_says_so_only_on_a_sortie()
    {
        using var game = TestContent.StartGame();
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        game.Spawn(new Dialogs.DialogManager());
        Dialogs.DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        var (model, _, _) = OpenScreen(game, MachineShop, 61101, battlesLeft: 0);
        game.StepSeconds(1);

        Assert.Equal(61101, model.QuestDetailModel.CurrentQuestId.CurrentValue);
        Assert.False(Dialogs.DialogManager.Instance.IsShow);
        game.Run(model.QuestDetailModel.Execute());
        game.StepSeconds(1);

        Assert.True(Dialogs.DialogManager.Instance.IsShow);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>A locked quest's row shows its lock label and condition beside the same power and boss as an open one's.</summary>
    [Fact]
    public void A_locked_quest_row_keeps_its_power_and_boss_as_an_open_row_shows_them()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer();
        var repository = new EnhanceQuestRepository(server, new EnhanceQuestStageRepository(server), 1);
        var factory = new EnhanceQuestFactory();
        EnhanceQuestScrollItemPresenter Row(QuestData? record)
        {
            var row = new EnhanceQuestScrollItemPresenter();
            game.Show(row.Node.Size(900, 160));
            row.Initialize();
            row.UpdateContent(
                new EnhanceQuestScrollItemModel(repository, factory.CreateEntity(record, 61102, 3, 3), 1)
            );
            return row;
        }
        var locked = Row(null);
        var open = Row(new(61102, 1, 0, null));

        (bool, Color) Look(EnhanceQuestScrollItemPresenter row) =>
            (
                row.Node.DeepFind("recommendCombatPower")!.IsActiveInHierarchy,
                row.Node.DeepFind("arvImage")!.Require<Image>().Color
            );
        Assert.True(locked.Node.DeepFind("lockLabel")!.IsActive);
        Assert.Equal(Look(open), Look(locked));
    }

    /// <summary>A locked kind's card says so with its unlock label; its picture and name are drawn as an open one's.</summary>
    [Fact]
    public void A_locked_kind_shows_its_unlock_label_over_its_own_picture_and_name()
    {
        using var game = TestContent.StartGame();
        var card = new EnhanceQuestTopButtonPresenter();
        game.Show(card.Node.Size(300, 400));
        card.Initialize();
        var open = new EnhanceQuestTopButtonPresenter();
        game.Show(open.Node.Size(300, 400));
        open.Initialize();

        card.UpdateContent(new EnhanceQuestTopButtonModel(new EnhanceQuestTypeEntity(1, false, "Clear 1-1")));
        open.UpdateContent(new EnhanceQuestTopButtonModel(new EnhanceQuestTypeEntity(1, true, "")));

        Assert.True(card.Node.DeepFind("unlockLabel")!.IsActive);
        Assert.Equal(
            (
                open.Node.DeepFind("topImage")!.Require<Image>().Color,
                open.Node.DeepFind("typeNameText")!.Require<Label>().Color
            ),
            (
                card.Node.DeepFind("topImage")!.Require<Image>().Color,
                card.Node.DeepFind("typeNameText")!.Require<Label>().Color
            )
        );
    }

    /// <summary>The arrows stay where they are with a single category, and only cannot be pressed.</summary>
    [Fact]
    public void With_one_category_the_arrows_stand_but_cannot_be_pressed()
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.EnhanceQuestSelect));
        var server = new FakeServer(
            (path, _) =>
                path == "enhance_quest/category"
                    ? new EnhanceQuestCategoryResponse { Action = new([new(21, 3, 0)]) }
                    : null
        );
        var repository = new EnhanceQuestRepository(server, new EnhanceQuestStageRepository(server), 2);
        var model = new EnhanceQuestSelectModel(
            new NullAssetManager(),
            repository,
            new EnhanceQuestBattleRepository(server),
            new(repository),
            -1,
            -1
        );
        game.Run(repository.Prepare(2));
        game.Run(model.Prepare());
        var screen = game.Spawn(new EnhanceQuestSelectPresenter());
        screen.Initialize(model);
        screen.Run();

        foreach (var name in new[] { "leftArrow", "rightArrow" })
        {
            var arrow = screen.Node.DeepFind(name)!;
            Assert.Equal((true, false), (arrow.IsActive, arrow.Require<ButtonComponent>().IsInteractable));
        }
    }

    /// <summary>
    /// The screen over the machine shop and two other categories, with the first two shop quests open; the packaged
    /// pictures stand in for the assets unless others are given.
    /// </summary>
    static (EnhanceQuestSelectModel, EnhanceQuestSelectPresenter, FakeServer) OpenScreen(
        TestGame game,
        int firstCategoryId,
        int firstQuestId,
        IAssetManager? assets = null,
        int battlesLeft = 3
    )
    {
        Scenes.Active = Scenes.Load(nameof(SceneDefine.EnhanceQuestSelect));
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "enhance_quest/category" => new EnhanceQuestCategoryResponse
                    {
                        Action = new([new(MachineShop, battlesLeft, 0), new(12, 3, 0), new(13, 3, 0)]),
                    },
                    "enhance_quest/list" => new EnhanceQuestListResponse
                    {
                        Action = new([new(61101, 3, 0, null), new(61102, 1, 0, null)]),
                    },
                    _ => null,
                }
        );
        var repository = new EnhanceQuestRepository(server, new EnhanceQuestStageRepository(server), 1);
        var model = new EnhanceQuestSelectModel(
            assets ?? new NullAssetManager(),
            repository,
            new EnhanceQuestBattleRepository(server),
            new(repository),
            firstCategoryId,
            firstQuestId
        );
        // No pack is served here, so the chosen quest's battle is not fetched ahead; without a battle left there is
        // none to fetch, and the panel's own check stands.
        if (battlesLeft > 0)
            model.QuestDetailModel.CanExecute = () => false;
        game.Run(repository.Prepare(1));
        game.Run(model.Prepare());
        var screen = game.Spawn(new EnhanceQuestSelectPresenter());
        screen.Initialize(model);
        screen.Run();
        return (model, screen, server);
    }
}
