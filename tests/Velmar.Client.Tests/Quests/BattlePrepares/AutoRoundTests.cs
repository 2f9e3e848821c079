/*
 * Follows an auto-round through its life: the rounds and items chosen in the setting dialog, the
 * record kept in the save data while rounds are played, the summary at the end, and the resumption
 * of a run that was cut short. AutoRoundResultSaveData is the hub: Initialize fills it,
 * UpdateRound and UseItem advance it, and AutoRoundRestore reads it to rebuild the quest and the
 * battle repository. The user cache, the database, the server clock and the save data are reached
 * through static instances, so each test starts a game before it touches them. Requests go to a
 * fake server, which lets a test read what was sent.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Item;
using Velmar.Database.Texts.Commons;
using Velmar.Database.Texts.Items;
using Velmar.Database.User;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Records;
using Velmar.Saves;
using ApiContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Quests.BattlePrepares;

public sealed class AutoRoundTests
{
    /// <summary>
    /// The server's reward rows hold their category as a plain number, so the enum is cast once
    /// here.
    /// </summary>
    const int Arv = (int)ContentCategory.Arv;

    /// <summary>
    /// Evaluated on every access, so a test writes to the user data the cache holds at that moment
    /// and not to an object kept from an earlier test.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    [Fact]
    public void The_nth_reward_of_an_arv_is_paired_with_the_nth_new_arv_of_that_kind_and_an_unpaired_one_is_dropped()
    {
        using var game = TestContent.StartGame();
        // Equal in value, and yet two rewards.
        ApiContent[] rewards =
        [
            new(Arv, 7, 1),
            new((int)ContentCategory.GameCoin, 0, 50),
            new(Arv, 7, 1),
            new(Arv, 7, 1),
        ];
        // Three rewards of arv 7 meet only two new ones. The first takes 70 and the second 71, in
        // list order, and the third has no partner left.
        UserArvParameter[] newArvs = [new() { ArvId = 7, ArvUniqueId = 70 }, new() { ArvId = 7, ArvUniqueId = 71 }];

        var round = new RoundResultData(1, 30, rewards, newArvs, null);
        // With no list at all there is nothing to pair against, so no reward is dropped: all four
        // stay, each with unique id 0.
        var withoutList = new RoundResultData(2, 0, rewards, null, null);

        // Three entries remain of four rewards. The coin keeps its place between the arvs with id
        // 0, since only arvs are paired.
        Assert.Equal([70, 0, 71], round.RewardItems.Select(item => item.UniqueId));
        Assert.Equal([0, 0, 0, 0], withoutList.RewardItems.Select(item => item.UniqueId));
    }

    [Fact]
    public void A_record_sets_aside_what_is_owned_counts_its_rounds_and_keeps_its_quest_when_cleared()
    {
        using var game = TestContent.StartGame();
        // Three of item 601 are held and none of 602. The five asked for below are therefore cut
        // to a capacity of 3, the smaller of the wish and the holding.
        User.UserItemParameters = [new() { ItemId = 601, Quantity = 3 }];
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        var repository = new Battles.BattleRepository(FakeServer.Offline());
        // No repository state before the first auto-round; a cleared record keeps an empty one.
        Assert.Null(record.Data.SerializedBattleRepository);

        record.Initialize(
            3,
            [new() { ItemId = 601, UseCount = 5 }, new() { ItemId = 602, UseCount = 0 }],
            Velmar.Quests.QuestType.MainQuest,
            101,
            new UserDeck { DeckNo = 1, AttributeType = 1 },
            repository
        );
        // UpdateRound is given no round number; the record has to number the rounds itself, which
        // the check for 1, 2, 3 relies on.
        for (var round = 0; round < 3; round++)
            record.UpdateRound(repository, 10, [], null, null);
        record.UseItem(601, 2);
        // Item 999 was not set aside in Initialize. Using it must neither throw nor add an entry,
        // so the list still holds just 601 and 602.
        record.UseItem(999, 1);

        // A second record over the same SaveData stands for the next start of the game. The test
        // calls no Save, so Initialize, UpdateRound and UseItem must themselves leave their
        // changes where this one finds them.
        var saved = new AutoRoundResultSaveData(SaveData.Instance).Data;
        Assert.Equal(
            [(601, 3, 3, 2), (602, 0, 0, 0)],
            saved.UseItems.Select(item => (item.ItemId, item.BeforeQuantity, item.Capacity, item.UsedCount))
        );
        Assert.Equal([1, 2, 3], saved.RoundResults.Select(round => round.Round));
        // Clearing sets the round total to 0 and empties the results, which is enough for the
        // record not to be offered again, while quest 101 stays readable.
        record.Clear();
        Assert.Equal(
            (0, 101, 0, ""),
            (
                record.Data.TotalRoundCount,
                record.Data.QuestId,
                record.Data.RoundResults.Count,
                record.Data.SerializedBattleRepository
            )
        );
    }

    /// <summary>
    /// The first two rows save deck 1 of attribute 1, which the player still has, so slots are
    /// compared: 5 against 5 is unchanged, 6 against 5 is changed. The last two save deck 9 of
    /// attribute 9, which matches no deck, so only ownership counts: arv 5 is still held and
    /// passes, arv 99 is not held and counts as a change.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, false)]
    [InlineData(1, 1, 6, true)]
    [InlineData(9, 9, 5, false)]
    [InlineData(9, 9, 99, true)]
    public void A_deck_is_changed_when_its_slots_differ_or_an_unmatched_one_holds_a_unit_that_is_gone(
        int savedDeckNo,
        int savedAttribute,
        long slotTwoArv,
        bool isChanged
    )
    {
        using var game = TestContent.StartGame();
        // Arv 6 is owned on purpose: in the second row the deck counts as changed because the slot
        // differs, not because the unit is gone.
        User.UserArvParameters = [new() { ArvUniqueId = 4 }, new() { ArvUniqueId = 5 }, new() { ArvUniqueId = 6 }];
        User.UserPilotParameters = [new() { CharacterId = 1001 }, new() { CharacterId = 1002 }];
        var current = new UserDeck { DeckNo = 1, AttributeType = 1 };
        current.SetSlots([new(4, 1001), new(5, 1002)]);
        User.UserDecks = [current];
        var saved = new UserDeck { DeckNo = savedDeckNo, AttributeType = savedAttribute };
        // Slot one and both pilots equal those of the current deck, so the arv in slot two alone
        // decides the result.
        saved.SetSlots([new(4, 1001), new(slotTwoArv, 1002)]);
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        // The saved deck reaches the record only through Initialize; IsDeckChanged then compares
        // it with the decks in the user data, which must be set by that time.
        record.Initialize(
            2,
            [],
            Velmar.Quests.QuestType.MainQuest,
            101,
            saved,
            new Battles.BattleRepository(FakeServer.Offline())
        );

        Assert.Equal(isChanged, record.IsDeckChanged());
    }

    [Fact]
    public void The_dialog_keeps_limited_items_that_have_not_expired_limited_first_and_stops_the_minus_at_the_floor()
    {
        using var game = StartWithItems();
        var setting = new AutoRoundSetting(SaveData.Instance);
        // More than the dialog will allow: the model brings 25 down to 10, and at ten stamina a
        // round that gives the 100 of the consume point.
        setting.SetRoundCount(25);

        var stamina = new AutoRoundSettingDialogModel(setting, true, 10, 30, [6], isReopen: false);
        // This model is never prepared, so its count of 0 and its two disabled buttons must
        // already be right when the constructor returns.
        var noPlays = new AutoRoundSettingDialogModel(setting, false, 1, 0, [6], isReopen: false);

        game.Run(stamina.Prepare());

        // Item 5004 ran out on 31 March 2030 and the clock stands at 1 April, so it gets no row.
        // Item 5003 comes before 601 because limited items lead, whatever their ids.
        Assert.Equal([5003, 601], stamina.ItemModels.Cast<StaminaRepairItemModel>().Select(row => row.ItemId));
        Assert.Equal((10, 100), (stamina.RoundCount.CurrentValue, stamina.ConsumePoint.CurrentValue));
        Assert.False(stamina.EnablePlusButton.CurrentValue);
        Assert.Equal(0, noPlays.RoundCount.CurrentValue);
        Assert.False(noPlays.EnableMinusButton.CurrentValue);
        Assert.False(noPlays.EnablePlusButton.CurrentValue);
    }

    [Fact]
    public void While_the_items_cover_the_rounds_every_plus_of_the_items_is_refused()
    {
        using var game = StartWithItems();
        var setting = new AutoRoundSetting(SaveData.Instance);
        // The round count and the items set aside must be in the setting before the model is built
        // from it.
        setting.SetRoundCount(10);
        // One tonic set aside restores 50, more than ten rounds at one stamina take.
        setting.SetUseItemCounts([new AutoUseItemCountData { ItemId = 601, UseCount = 1 }]);

        var covered = new AutoRoundSettingDialogModel(setting, true, 1, 0, [6], isReopen: false);
        game.Run(covered.Prepare());

        // The row of 5003 is refused as well, though none of it is set aside: the limit looks at
        // what all the items restore together, 50 against a need of 10, and not at each item
        // alone.
        Assert.All(
            covered.ItemModels.Cast<StaminaRepairItemModel>(),
            row => Assert.False(row.IsIncreaseButtonEnabled.CurrentValue)
        );
    }

    [Fact]
    public void The_summary_adds_up_like_drops_and_gives_each_unit_its_own_icon()
    {
        using var game = TestContent.StartGame();
        // Builds one round with 100 clear coins and the given drops. The unique id is 0 for
        // whatever is not a unit of its own.
        RoundResultData Round(params (ContentCategory Category, int Id, int Quantity, long UniqueId)[] rewards) =>
            new()
            {
                GetGameCoin = 100,
                RewardItems =
                [
                    .. rewards.Select(reward => new RoundResultData.RewardItem
                    {
                        ContentCategory = (int)reward.Category,
                        ContentId = reward.Id,
                        ContentQuantity = reward.Quantity,
                        UniqueId = reward.UniqueId,
                    }),
                ],
            };
        // The fourth round is empty, so it adds to the round count but not to the coins: 4 rounds,
        // yet 3 × 100 = 300.
        var result = new AutoRoundResultData
        {
            TotalRoundCount = 4,
            RoundResults =
            [
                Round((ContentCategory.Item, 101, 2, 0), (ContentCategory.Arv, 10101, 1, 70)),
                Round((ContentCategory.Item, 101, 2, 0), (ContentCategory.GameCoin, 0, 250, 0)),
                Round((ContentCategory.Item, 101, 2, 0), (ContentCategory.Arv, 10101, 1, 71)),
                new(),
            ],
            UseItems = [new(601, 3, 2) { UsedCount = 0 }],
        };

        var summary = new AutoRoundResultDialogModel(result);
        // Like drops merge into the place where the first of them appeared: three times 2 of item
        // 101 become one icon of 6 at the front. The two arvs share the content id 10101 but
        // differ in unique id, 70 and 71, so they stay apart, with the coins of round two between
        // them.
        var icons = summary.CreateRewardItemModels(result.RoundResults).ToList();

        // The coins that dropped are a drop of their own, apart from the clear coins.
        Assert.Equal((4, 300), (summary.RoundCount, summary.GetGameCoin));
        Assert.Equal(
            [
                (ContentCategory.Item, 6),
                (ContentCategory.Arv, 1),
                (ContentCategory.GameCoin, 250),
                (ContentCategory.Arv, 1),
            ],
            icons.Select(icon => (icon.Content.ContentCategory, icon.Content.Quantity))
        );
        // Three of item 601 were held and two set aside, but none was used, and an unused item
        // gets no row in the summary.
        Assert.Empty(summary.CreateUseItemModels(result.UseItems));
        // The sum of 6 has to be built in an object of its own. Were it added into the first
        // reward found, the record's own round would now read 6, and a second call would count too
        // much.
        Assert.Equal(2, result.RoundResults[0].RewardItems[0].ContentQuantity);
    }

    /// <summary>
    /// The first row is a record with no rounds at all, the second one whose three rounds have all
    /// been played; in both the total less the played rounds is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void A_record_with_no_round_left_is_not_offered(int total, int played)
    {
        using var game = TestContent.StartGame();
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        // The data is written directly, past Initialize, so it must be saved by hand before the
        // restore looks for it.
        record.Data.TotalRoundCount = total;
        record.Data.RoundResults =
        [
            .. Enumerable.Range(1, played).Select(round => new RoundResultData { Round = round }),
        ];
        record.Save();

        Assert.False(game.Run(new AutoRoundRestore(SceneBase.CreateAssetManager()).CheckRestoreAutoRound()));
    }

    /// <summary>
    /// Taken from the declared modes and not listed by hand, so a mode that starts to offer
    /// auto-rounds gets a test case without a change here.
    /// </summary>
    public static TheoryData<QuestType> AutoRoundModes =>
        [.. QuestMode.All.Where(mode => mode.OffersAutoRound).Select(mode => mode.Type)];

    /// <summary>
    /// The restore knows every mode that offers auto-rounds, by its declaration: the quest of the record and a
    /// repository of its mode, read back from the saved state, for the round to start on. The enhance quest's quest
    /// is the server's, and is not built here.
    /// </summary>
    [Theory]
    [MemberData(nameof(AutoRoundModes))]
    public void A_record_of_every_mode_that_offers_auto_rounds_is_resumed_on_its_quest(QuestType type)
    {
        using var game = TestContent.StartGame();
        // The restore makes its repository with the game's request factory, which needs an address; nothing is sent.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var client = QuestModeClient.Find(type)!;
        var questId = FirstQuestOf(type);
        var saved = client.CreateBattleRepository(FakeServer.Offline());
        // A marker to look for after the round trip. It must be set before Initialize, which
        // stores the repository's state in the record.
        saved.FirstClearRewardContentGroupId = 7;
        new AutoRoundResultSaveData(SaveData.Instance).Initialize(3, [], type, questId, new UserDeck(), saved);
        var restore = new AutoRoundRestore(SceneBase.CreateAssetManager());

        // The restore picks the repository's class by the record's mode but does not fill it here;
        // the saved state is read in by the separate call to Deserialize.
        var repository = restore.CreateBattleRepository()!;
        repository.Deserialize(new AutoRoundResultSaveData(SaveData.Instance).Data.SerializedBattleRepository!);

        // IsType asks for the exact class, so a repository of a base or derived class would fail.
        Assert.IsType(client.RepositoryClass, repository);
        Assert.Equal((type, 7), (repository.QuestType(), repository.FirstClearRewardContentGroupId));
        if (type == QuestType.EnhanceQuest)
            return;
        var quest = game.Run(restore.CreateQuestEntity())!;
        Assert.Equal((type, questId), (quest.GetQuestType(), quest.QuestId));
    }

    [Fact]
    public void A_record_of_a_mode_without_auto_rounds_yields_nothing_to_resume()
    {
        using var game = TestContent.StartGame();
        // The record takes a dungeon floor without complaint and has three rounds left. The
        // refusal comes from the restore, which answers null for both the repository and the
        // quest.
        new AutoRoundResultSaveData(SaveData.Instance).Initialize(
            3,
            [],
            QuestType.DungeonFloor,
            1,
            new UserDeck(),
            new Dungeons.DungeonFloorBattleRepository(FakeServer.Offline())
        );
        var restore = new AutoRoundRestore(SceneBase.CreateAssetManager());

        Assert.Null(restore.CreateBattleRepository());
        Assert.Null(game.Run(restore.CreateQuestEntity()));
    }

    /// <summary>
    /// A resumed round whose start comes to nothing takes its loading view down, over the quest screen it stays on,
    /// and keeps the record to be offered again. An EX quest of the event costs no stamina, so the round gets that far.
    /// </summary>
    [Fact]
    public void A_resumed_round_whose_start_fails_takes_its_loading_view_down()
    {
        using var game = TestContent.StartGame();
        // The loading manager has to be in the running game before the restore starts, because its
        // Instance is read afterwards to see that loading has ended.
        game.Spawn(new LoadingManager());
        var server = FakeServer.Refusing();
        var exQuest = DatabaseManager.Instance.EventQuestQuestMasterTable.All.First(quest => quest.QuestType == 2);
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        record.Initialize(
            3,
            [],
            QuestType.BossBattleEventQuest,
            exQuest.QuestId,
            new UserDeck { DeckNo = 1, AttributeType = 1 },
            new BossBattleEvent.Quest.BossBattleEventQuestBattleRepository(server)
        );

        // The same fake server goes to the restore as well as to the record's repository, so the
        // paths checked below come from the resumed round.
        game.Run(new AutoRoundRestore(SceneBase.CreateAssetManager(), server).RestoreAutoRound());
        game.Step(2);

        // One path shows two things: the round got as far as asking for the battle's start, and
        // nothing more was sent once that failed.
        Assert.Equal(["event/type2/battle/start"], server.Paths);
        Assert.False(LoadingManager.Instance.IsLoading);
        // Read through a new record, so it is the stored total that must still be 3; a failure
        // that cleared the record would give 0.
        Assert.Equal(3, new AutoRoundResultSaveData(SaveData.Instance).Data.TotalRoundCount);
    }

    /// <summary>A quest of the mode in the sample world; a mode that is given none here does not build.</summary>
    static int FirstQuestOf(QuestType type)
    {
        var tables = DatabaseManager.Instance;
#pragma warning disable CS8524 // Only declared modes are asked for.
        // Keep this switch without a discard arm, which would turn a forgotten mode from a build
        // error into a failure at run time. The floor's arm is there only to complete the switch.
        // A boss battle has no separate quest row, so its own id serves as the quest id.
        return type switch
        {
            QuestType.MainQuest => tables.MainQuestQuestMasterTable.All.First(quest => quest.PartId == 0).QuestId,
            QuestType.EnhanceQuest => tables.EnhanceQuestQuestMasterTable.All.First().QuestId,
            QuestType.DungeonFloor => throw new ArgumentOutOfRangeException(
                nameof(type),
                "A floor has no auto-rounds."
            ),
            QuestType.BossBattle => tables.BossBattleMasterTable.All.First().BossBattleId,
            QuestType.BossBattleEventQuest => tables.EventQuestQuestMasterTable.All.First().QuestId,
        };
#pragma warning restore CS8524
    }

    // Limited items set aside are counted in what the player holds, and a cure that comes to nothing ends the run.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_auto_round_cures_with_the_items_set_aside_until_one_more_battle_is_paid(bool cureFails)
    {
        using var game = StartWithItems();
        User.UserLimitedItems = [new() { LimitedItemId = 5003, Quantity = 2 }];
        User.UserItemParameters = [new() { ItemId = 601, Quantity = 1 }];
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        // The order of this list is the order of use: 5003 comes first and is enough, so 601 is
        // never touched.
        record.Initialize(
            3,
            [new() { ItemId = 5003, UseCount = 2 }, new() { ItemId = 601, UseCount = 1 }],
            Velmar.Quests.QuestType.MainQuest,
            101,
            new UserDeck { DeckNo = 1, AttributeType = 1 },
            new Battles.BattleRepository(FakeServer.Offline())
        );
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        // The player holds 5 and a battle costs 30, so 25 are missing. One item of 20 gives 25 in
        // all, which is too little; two give 45, which pays for a battle.
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, 5, 100);
        using var cost = new ConsumeBattlePointModel([new(30)], stamina, null);
        // The answer to each cure stands for what the server's answer changes.
        var cures = new FakeServer(
            (_, body) =>
            {
                // Thrown in place of an answer: the stamina stays at 5, and CureStamina has to
                // return false and not let the exception through.
                if (cureFails)
                    throw new Networks.RequestFailedException();
                var request = Records.RecordCodec.FromJson<StaminaCureRequest>(body);
                // Counts from the starting 5 and not from the current value, so a request for two
                // items gives 5 + 20 × 2 = 45.
                stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, 5 + 20 * request.ContentQuantity, 100);
                return null;
            }
        );

        Assert.Equal(!cureFails, game.Run(record.CureStamina(cost, cures)));
        // Each request is spread into one id per item, so the check is about which items were
        // asked for and how many. The list is the same when the cure fails, since the request has
        // been sent by then.
        Assert.Equal(
            [5003, 5003],
            cures
                .Sent.Select(sent => Records.RecordCodec.FromJson<StaminaCureRequest>(sent.Body))
                .SelectMany(cure => Enumerable.Repeat(cure.ContentId, cure.ContentQuantity))
        );
        // Items count as used only once the server has answered; a failed cure leaves the count at
        // 0.
        Assert.Equal(cureFails ? 0 : 2, record.Data.UseItems[0].UsedCount);
    }

    /// <summary>One stamina item, and two limited ones: one that expired yesterday, one that lasts.</summary>
    static TestGame StartWithItems()
    {
        // Comes back running, and the caller must dispose of it. The clock is set to noon on 1
        // April 2030 so that one limited item lies before it and the other long after. All three
        // items have category 6, the one the dialog tests ask for, and the effect rows give what
        // each restores: 50 for 601, 20 for either limited item.
        var game = TestContent.StartGame();
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new UserDefineMaster(UserDefine.StaminaMaxValue, "100"),
                new ItemParamMaster
                {
                    ItemId = 601,
                    ItemCategory = 6,
                    NameKey = "Tonic",
                },
                new LimitedItemMaster
                {
                    LimitedItemId = 5003,
                    ItemCategory = 6,
                    NameKey = "Lasting",
                    ExpireAt = "2099-01-01 00:00:00",
                },
                new LimitedItemMaster
                {
                    LimitedItemId = 5004,
                    ItemCategory = 6,
                    NameKey = "Spent",
                    ExpireAt = "2030-03-31 00:00:00",
                },
                new ItemEffectMaster(601, 50),
                new ItemEffectMaster(5003, 20),
                new ItemEffectMaster(5004, 20),
                new ItemNameTextMaster { Key = "Tonic", Value = "Tonic" },
                new ItemNameTextMaster { Key = "Lasting", Value = "Lasting tonic" },
                new ItemNameTextMaster { Key = "Spent", Value = "Spent tonic" },
                new CommonTextMaster { Key = "NotificationStaminaMessage", Value = "Stamina is full." },
            ]),
            RecordCodec.Resolver
        );
        return game;
    }
}
