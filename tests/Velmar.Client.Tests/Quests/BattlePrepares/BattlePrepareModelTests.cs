/*
 * Checks the battle preparation model for a main quest: the deck records it makes, its auto-round
 * start, recommended attribute, refusal dialogs, deck turning and stamina check. The tests get
 * their model from the static Model method, which writes a one-unit player into the cached user
 * data and wires offline repositories, so a game must be running before it is called. Each test
 * declares the model after its game, so the model is disposed first. ClearDeck replaces the main
 * quest's repository where a history deck is needed. QuestBattleAssetsAheadTests builds its models
 * through the same method.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Defines;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using Velmar.Ui;

namespace Velmar.Client.Tests.Quests.BattlePrepares;

/// <summary>Stage 1-1, which has open missions, and a player with one whole unit in the first red deck.</summary>
public sealed class BattlePrepareModelTests
{
    /// <summary>
    /// The unique id by which deck slots name the player's only unit; its master id, 10101, is a
    /// separate number set in Model.
    /// </summary>
    const long Arv = 1;
    const int Pilot = 1001001;

    [Theory]
    [InlineData(false, 1, 1, "Deck 1")]
    [InlineData(true, 0, 0, "")]
    public void A_battle_deck_record_numbers_a_deck_of_its_own_and_leaves_a_history_deck_unnamed(
        bool enableHistoryDeck,
        int deckNo,
        int attribute,
        string name
    )
    {
        using var game = TestContent.StartGame();
        using var model = Model(enableHistoryDeck);

        var deck = model.CreateUserDeck([new(Arv, Pilot)]);

        Assert.Equal((deckNo, attribute, name), (deck.DeckNo, deck.AttributeType, deck.DeckName));
        // One slot goes in and four come out: the slots not given read as zero for both ids, so a
        // comparison has to list them too.
        Assert.Equal(
            [(Arv, Pilot), (0L, 0), (0L, 0), (0L, 0)],
            deck.GetSlots().Select(slot => (slot.ArvUniqueId, slot.CharacterId))
        );
    }

    [Fact]
    public void With_a_mission_open_the_auto_round_is_off_whatever_was_saved_and_only_the_started_mark_is_written()
    {
        using var game = TestContent.StartGame();
        // Saved as on, through the same SaveData.Instance that Model hands over, before the model
        // exists. The false asserted below then cannot come from a setting that was never made.
        var saved = new AutoRoundSetting(SaveData.Instance);
        saved.SetAutoRound(true);
        saved.SaveSetting();
        using var model = Model(enableHistoryDeck: false);

        model.InitializeAutoRoundResultData();

        Assert.False(model.IsAllMissionCompleted);
        Assert.False(model.IsAutoRoundEnabled);
        // A new AutoRoundSetting reads the mark back from the save data, where the older object
        // could only show its own copy.
        Assert.True(new AutoRoundSetting(SaveData.Instance).Data.IsBattleStarted);
        Assert.Equal(0, new AutoRoundResultSaveData(SaveData.Instance).Data.TotalRoundCount);
        Assert.Equal(2, model.BattlePointModel.LostStamina.CurrentValue);
        // The 5 is the quest's LostPoint, which Model wraps in a one-item array; Single would
        // throw if a second cost appeared.
        Assert.Equal(5, model.BattlePointModel.ConsumeBattlePointData.Single().LostPoint);
    }

    [Fact]
    public void Preparation_recommends_the_attribute_the_quest_names_the_same_as_it_shows_for_the_enemies()
    {
        using var game = TestContent.StartGame();
        using var model = Model(enableHistoryDeck: false);

        var named = (int)model.EnemyAttribute.CurrentValue;

        // The player's deck is red, so a recommendation that merely followed the deck could match
        // a red quest by chance. This rules that out.
        Assert.NotEqual((int)AttributeType.Red, named);
        Assert.Equal(named, model.RecommendAttributeModel.RecommendAttribute);
    }

    [Fact]
    public void A_refused_deck_is_told_under_the_confirm_title_with_one_ok_key()
    {
        using var game = TestContent.StartGame();
        // The pack is served before an asset manager is created over it, and the dialog manager
        // has that asset manager before the first dialog opens.
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        game.Spawn(new Dialogs.DialogManager());
        Dialogs.DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        using var model = Model(enableHistoryDeck: false);

        List<string[]> shown = [];
        foreach (var refusal in new[] { model.ShowUsedUnitInDeckDialog, model.ShowChallengeConditionUnachievedDialog })
        {
            // The task is kept here and run to its end only after Back; running it now would wait
            // on a dialog that nothing has closed.
            var closed = refusal();
            game.StepUntil(() => Texts().Contains("OK"));
            shown.Add(Texts());
            Dialogs.DialogManager.Instance.Back();
            game.Run(closed);
        }

        Assert.Equal(
            [
                [
                    "Confirm",
                    "This deck cannot go into battle: fill it with units that are free to fight, in Edit decks.",
                    "OK",
                ],
                [
                    "Confirm",
                    "This deck does not meet the conditions of this floor, shown at the top of the screen.",
                    "OK",
                ],
            ],
            shown
        );

        // Returns the visible, non-empty labels in tree order, without their tags. A key written
        // as a tagged O and a plain K becomes "OK", which the wait above needs because Contains
        // compares whole strings.
        static string[] Texts() =>
            [
                .. Dialogs
                    .DialogManager.Instance.Node.FindAllInChildren<TextGraphic>()
                    .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0)
                    // The key's head letter is coloured apart.
                    .Select(label => System.Text.RegularExpressions.Regex.Replace(label.Text, "<[^>]*>", "")),
            ];
    }

    [Fact]
    public void A_shown_history_deck_goes_into_battle_over_a_deck_with_a_half_filled_slot()
    {
        using var game = TestContent.StartGame();
        // The clear deck is shown through a local deck store, which the start-up's requests stand behind.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BattlePrepare));
        using var model = Model(
            enableHistoryDeck: true,
            questRepository: new ClearDeck([new(Arv, Pilot)]),
            redSlots: [new(Arv, 0)]
        );
        var decks = model.DeckSelectModel.CurrentValue;
        // The slot has a unit but pilot id 0, so the player's own deck cannot fight. Checked
        // first, this shows that the later true comes from the loaded clear deck.
        Assert.False(decks.CanBattle);

        game.Run(decks.LoadClearDeck());

        Assert.NotNull(decks.ClearDeckModel.CurrentValue);
        Assert.True(decks.CanBattle);
    }

    /// <summary>The arrows turn the attribute's decks round, and the attribute button comes round from gray to red.</summary>
    [Fact]
    public void The_decks_and_the_attributes_turn_round_and_the_attribute_button_rests_between_taps()
    {
        using var game = TestContent.StartGame();
        using var model = Model(enableHistoryDeck: false);
        var decks = model.DeckSelectModel.CurrentValue;
        var last = decks.DeckModels.Count - 1;
        // Model stores a single red deck, yet the selector must hold several: with one, both turns
        // would stay at index 0 and prove nothing.
        Assert.True(last > 0);
        Assert.True(decks.EnableLeftArrow.CurrentValue && decks.EnableRightArrow.CurrentValue);

        // Going down from index 0 wraps to the last deck, and going up from there wraps back to 0.
        decks.DecreaseDeckIndex();
        Assert.Equal(last, decks.DeckIndex.CurrentValue);
        decks.IncreaseDeckIndex();
        Assert.Equal(0, decks.DeckIndex.CurrentValue);

        game.Run(decks.SelectAttribute(AttributeType.Gray));
        decks.ChangeSlot();
        Assert.Equal(AttributeType.Red, decks.SelectAttributeListModel.CurrentType.CurrentValue);
        Assert.False(decks.CanClick.CurrentValue);
        // The rest lasts longer than 0.3 seconds and at most 0.5: the button is still shut after
        // this step and open once 0.2 more has passed.
        game.StepSeconds(0.3f);
        Assert.False(decks.CanClick.CurrentValue);
        game.StepSeconds(0.2f);
        Assert.True(decks.CanClick.CurrentValue);
        // "Deck 1" is the name Model stored, so the turn to red has brought back the player's deck
        // and not only changed the button.
        Assert.Equal((AttributeType.Red, "Deck 1"), (decks.Attribute, decks.DeckNameModel.DeckName.CurrentValue));
    }

    /// <summary>The start stops only on stamina: the plays left are the server's to judge.</summary>
    [Fact]
    public void A_start_with_no_plays_left_passes_the_stamina_check()
    {
        using var game = TestContent.StartGame();
        using var model = Model(enableHistoryDeck: false);
        // The stamina cost is 0, while the other cost takes 5 from 0 plays left, so only the plays
        // fall short.
        model.BattlePointModel.Update([new(0), new ConsumePlayCountBattleData(remainPlayCount: 0, lostPoint: 5)]);

        Assert.True(model.BattlePointModel.AfterCount < 0);
        Assert.True(game.Run(model.IsStaminaCheck()));
    }

    /// <summary>A quest last cleared with the given deck, which may still be used.</summary>
    sealed class ClearDeck(Apis.Deck.DeckData[] deck) : IQuestRepository
    {
        /// <summary>
        /// Whatever the quest id, the constructor's deck comes back in a finished task, so this
        /// lookup waits on no server.
        /// </summary>
        public Task<Apis.Deck.DeckData[]> GetClearDeck(int questId) => Task.FromResult(deck);

        public bool ValidateClearDeck(Apis.Deck.DeckData[] deck) => true;

        public bool IsConsumeStamina(IQuestEntity entity) => true;

        public int GetCurrentPoint(IQuestEntity entity) => 0;

        public int GetConsumePoint(IQuestEntity entity) => entity.LostPoint;

        public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity) => [];
    }

    /// <param name="ahead">What the stage's panel began to fetch, handed over with the quest.</param>
    /// <param name="questRepository">Where the quest's clear deck comes from: the main quest's, on no server, else.</param>
    /// <param name="redSlots">The first red deck: one whole unit, else.</param>
    internal static BattlePrepareModel Model(
        bool enableHistoryDeck,
        QuestBattleAssetsAhead? ahead = null,
        IQuestRepository? questRepository = null,
        Apis.Deck.DeckData[]? redSlots = null
    )
    {
        // These assignments replace the lists in the running game's shared user data, so the
        // player owns exactly one unit and one pilot, whatever the start content gave.
        var player = UserDataCache.Instance.UserData;
        player.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = Arv,
                ArvId = 10101,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        player.UserPilotParameters =
        [
            new()
            {
                CharacterId = Pilot,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var red = new UserDeck
        {
            DeckNo = 1,
            AttributeType = 1,
            DeckName = "Deck 1",
        };
        // Only null takes the whole unit; an empty array is set as it is.
        red.SetSlots(redSlots ?? [new(Arv, Pilot)]);
        player.UserDecks = [red];
        var quest = new MainQuestFactory().CreateEntity(
            DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(101),
            new QuestData(101, 1, 101, null)
        );
        var offline = FakeServer.Offline();
        var data = new BattlePrepareSceneData { BattleAssetsAhead = ahead };
        var repository = new BattleRepository(offline);
        questRepository ??= new MainQuestRepository(offline);
        // One array goes to both the scene data and the model, so the two agree on the cost.
        ConsumeBattlePointData[] cost = [new(quest.LostPoint)];
        data.SetInfo(SceneDefine.StageSelect, "Battle Preparation", quest, cost, repository, questRepository);
        return new(
            SceneBase.CreateAssetManager(),
            questRepository,
            new DeckRepository(offline, SaveData.Instance, enableHistoryDeck),
            SaveData.Instance,
            new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
            data,
            repository,
            cost,
            SpriteTables.SkillIcon
        );
    }
}
