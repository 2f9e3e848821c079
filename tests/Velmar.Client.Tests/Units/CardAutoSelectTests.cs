/*
 * Checks how cards are chosen as material for growing another card: the automatic choice and its
 * dialog, the level tab that spends the choice, the skill material list, and the panel that
 * previews the result. Most tests write the held cards into the shared UserDataCache, refresh an
 * IconRepository and build a list, tab or panel on it, in that order. The models are then driven
 * by clicks and their current values read back, while some tests also show a presenter and look
 * for its nodes by name. The dialog tests at the end put the real dialog on screen and borrow the
 * card helpers of the first class.
 */
using Velmar.Apis.Users;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.Client.Tests.Units;

public sealed class CardAutoSelectTests : IDisposable
{
    const int PlainCard = 50104;
    const int OtherPlainCard = 50203;
    const int RareCard = 50102;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A radio index turns into an upper bound. Evaluation index 1 allows up to 2 and index 3 up to
    /// 4, while index 4 gives int.MaxValue, which is no bound at all. Rarity starts at 2 and level
    /// at 1 in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, 2, 1)]
    [InlineData(1, 0, 1, 3, 1, int.MaxValue)]
    [InlineData(2, 4, 1, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, 3, 0, 2, 4, 1)]
    public void Each_option_passes_its_bound(
        int rarity,
        int evaluation,
        int level,
        int rarityBound,
        int evaluationBound,
        int levelBound
    )
    {
        var dialog = new SceneCardItemMaterialAutoDialogModel(List(), needExp: 0);

        dialog.RarityRadioButtonListModel.SetIndex(rarity);
        dialog.EvaluationRadioButtonListModel.SetIndex(evaluation);
        dialog.LevelRadioButtonListModel.SetIndex(level);

        Assert.Equal(
            (rarityBound, evaluationBound, levelBound),
            (dialog.GetAllowSelectRarity(), dialog.GetAllowSelectEvaluation(), dialog.GetAllowSelectLevel())
        );
    }

    [Fact]
    public void The_count_is_coloured_while_some_card_qualifies_and_black_when_none_does()
    {
        var seen = new List<(int, Color)>();
        var dialog = new SceneCardItemMaterialAutoDialogModel(List(), needExp: 0);
        // Subscribing delivers the current count at once, which is why two changes give three
        // entries. The colour is read inside the callback, so it has to be up to date by the time
        // the count is announced.
        dialog.SelectItemCount.Subscribe(count => seen.Add((count, dialog.SelectItemColor)));

        dialog.EvaluationRadioButtonListModel.SetIndex(0);
        dialog.EvaluationRadioButtonListModel.SetIndex(1);

        // With evaluation bounded at 1, only the locked card 4 and the rare card 5 are low enough,
        // and neither qualifies, so the count is 0. A bound of 2 lets card 1 in. Card 3 has the
        // same evaluation, but its level 3 keeps it out.
        Assert.Equal([(1, Color.FromBytes(178, 7, 20)), (0, Color.Black), (1, Color.FromBytes(178, 7, 20))], seen);
        // The held count takes in all five cards, the locked and the rare one too, whatever the
        // bounds say.
        Assert.Equal(5, dialog.HaveItemCount.CurrentValue);
    }

    /// <summary>
    /// The cards give 200, 250 and 300. A need of 100 is covered by card 3 alone with its 300; a
    /// need of 400 takes card 3 and then card 2, 550 together; a need of 0 takes none.
    /// </summary>
    [Theory]
    [InlineData(0, new long[0])]
    [InlineData(100, new long[] { 3 })]
    [InlineData(400, new long[] { 2, 3 })]
    public void Cards_that_give_most_are_chosen_until_the_experience_is_covered(int needExp, long[] chosen)
    {
        var list = List();
        list.AutoSelectForExp(needExp, rarity: 2, level: int.MaxValue, evaluation: int.MaxValue);

        // The ids are sorted before the comparison, so the test fixes which cards are chosen and
        // not the order in which they are listed.
        Assert.Equal(
            chosen,
            list.ItemModels.CurrentValue.Select(row => (SceneCardMaterialIconModel)row.IconModel)
                .Where(card => card.IsSelect.CurrentValue)
                .Select(card => card.SceneCardIconData.CurrentValue.UniqueId)
                .Order()
        );
    }

    [Fact]
    public void Cards_chosen_to_spend_on_a_cards_level_show_their_places_in_the_order_of_choosing()
    {
        // Card 1 is the one being grown; cards 2 to 4 are there to be spent on it.
        UserDataCache.Instance.UserData.UserScenecardParameters =
        [
            Card(1, RareCard, level: 5, evaluation: 2),
            Card(2, PlainCard, level: 1, evaluation: 2),
            Card(3, OtherPlainCard, level: 2, evaluation: 1),
            Card(4, PlainCard, level: 3, evaluation: 3),
        ];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var tab = new SceneCardGrowing.SceneCardEnhanceModel(
            SceneCardGrowing.SceneCardGrowingSceneData.Create(1, default),
            new SceneCardGrowing.SceneCardGrowingRepository(Networks.RequestFactory.Instance),
            cards
        );
        // The tab has to be prepared with the card to grow before it runs, and the rows are read
        // only after both.
        game.Run(tab.Prepare((SceneCardIconData)cards.GetIconData(1), AssetManagerUtility.CreateAssetManager()));
        tab.Run();
        // The rows are taken once and kept through all the clicks, so the test relies on a click
        // updating the rows in place, not replacing them.
        var rows = tab.SceneCardMaterialIconListModel.ItemModels.CurrentValue;
        // Rows are found by the card's unique id, because their position depends on how the list
        // is sorted.
        IconScrollItemModel Row(long id) =>
            rows.Single(row => ((SceneCardMaterialIconModel)row.IconModel).UniqueId == id);
        (int, bool) Mark(long id) => (Row(id).SelectedNumber.CurrentValue, Row(id).IsViewSelectedNumber.CurrentValue);

        // The clicks go 4, 2, 3, which is neither rising nor falling, so the places cannot be
        // mistaken for an order by id.
        Row(4).IconModel.Click();
        Row(2).IconModel.Click();
        Row(3).IconModel.Click();
        Assert.Equal([(1, true), (2, true), (3, true)], [Mark(4), Mark(2), Mark(3)]);

        // Taking one back closes up the places of those chosen after it.
        Row(4).IconModel.Click();
        // Card 4 held place 1, so cards 2 and 3 move from places 2 and 3 to places 1 and 2.
        Assert.Equal([(1, true), (2, true)], [Mark(2), Mark(3)]);
        Assert.False(Row(4).IsViewSelectedNumber.CurrentValue);
        Assert.True(tab.IsEnableEnhance.CurrentValue);

        // The growth is offered for as long as the list holds a chosen card.
        Row(2).IconModel.Click();
        Row(3).IconModel.Click();
        Assert.False(tab.IsEnableEnhance.CurrentValue);
    }

    /// <summary>Turning the card list round lets its chosen cards go, and the plan with them; the panel says which way.</summary>
    [Fact]
    public void Turning_the_card_list_round_lets_its_choice_go_and_the_panel_follows()
    {
        UserDataCache.Instance.UserData.UserScenecardParameters =
        [
            Card(1, RareCard, level: 5, evaluation: 2),
            Card(2, PlainCard, level: 1, evaluation: 2),
            Card(3, OtherPlainCard, level: 2, evaluation: 1),
        ];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var tab = new SceneCardGrowing.SceneCardEnhanceModel(
            SceneCardGrowing.SceneCardGrowingSceneData.Create(1, default),
            new SceneCardGrowing.SceneCardGrowingRepository(Networks.RequestFactory.Instance),
            cards
        );
        game.Run(tab.Prepare((SceneCardIconData)cards.GetIconData(1), AssetManagerUtility.CreateAssetManager()));
        tab.Run();
        var (list, panel) = (tab.SceneCardMaterialIconListModel, tab.SortAndFilterPanelModel);
        // The panel starts with the caption for no filter, and both it and the list start in
        // descending order.
        Assert.Equal(tab.GetFilterCaption(isFilterOn: false), panel.FilterText.CurrentValue);
        Assert.Equal((true, true), (list.IsDescending.CurrentValue, panel.IsDescending.CurrentValue));
        // One card is chosen first, and the growth is seen to be on offer, so that the checks
        // after the turn have something to lose.
        list.ItemModels.CurrentValue[0].IconModel.Click();
        Assert.True(tab.IsEnableEnhance.CurrentValue);

        panel.ClickOrderButton();
        // The results are read two steps after the click, so they need not all change within the
        // click itself.
        game.Step(2);

        Assert.Equal((false, false), (list.IsDescending.CurrentValue, panel.IsDescending.CurrentValue));
        Assert.Empty(list.GetSelectIconModel());
        Assert.False(tab.IsEnableEnhance.CurrentValue);
        // The cost is checked apart from the button, as a figure left over from the dropped choice
        // would show only here.
        Assert.Equal(0, tab.Cost.CurrentValue);
    }

    /// <summary>
    /// A card at its cap with nothing chosen shows the finished view in place of the material lists and the experience
    /// line; once something is chosen, the list of the chosen material tab comes back, the other staying hidden.
    /// </summary>
    [Fact]
    public void The_finished_view_replaces_the_lists_and_the_experience_line_and_gives_back_the_chosen_tabs_list()
    {
        UserDataCache.Instance.UserData.UserScenecardParameters = [Card(1, RareCard, level: 5, evaluation: 2)];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var tab = new SceneCardGrowing.SceneCardEnhanceModel(
            SceneCardGrowing.SceneCardGrowingSceneData.Create(1, default),
            new SceneCardGrowing.SceneCardGrowingRepository(Networks.RequestFactory.Instance),
            cards
        );
        var view = new SceneCardGrowing.SceneCardEnhancePresenter(new ArvGrowing.LvEnhancementPerformer());
        game.Show(view.Node.Fill());
        // The view is bound to the tab before the tab is prepared and run, so it is already
        // listening when the tab's values change.
        view.Initialize(tab);
        game.Run(tab.Prepare((SceneCardIconData)cards.GetIconData(1), AssetManagerUtility.CreateAssetManager()));
        view.Run();
        tab.Run();
        // Index 1 is the tab of the cards list, as the last check shows: "cards" comes back and
        // "items" stays hidden.
        tab.TabListModel.SetTabIndex(1);
        game.Step();
        // Visibility is asked of the whole hierarchy, so a node also counts as hidden when one of
        // its parents is switched off.
        bool Shown(string name) => Extensions.TransformExtensions.DeepFind(view.Node, name)!.IsActiveInHierarchy;
        (bool, bool, bool, bool) Seen() => (Shown("finishLevelup"), Shown("items"), Shown("cards"), Shown("expLine"));

        // The setting is switched on the view directly, so the result does not hang on the card's
        // own level and cap.
        view.SetLevelMaxSetting(true);
        Assert.Equal((true, false, false, false), Seen());

        view.SetLevelMaxSetting(false);
        Assert.Equal((false, false, true, true), Seen());
    }

    /// <summary>
    /// The skill tab's materials: the item first, then the copies from the lowest level up, the locked one among them. A
    /// long tap chooses as a tap does.
    /// </summary>
    [Fact]
    public void The_skill_materials_list_the_item_then_copies_by_level_and_a_long_tap_chooses_as_a_tap()
    {
        // The levels run 3, 1, 2 against ids 1, 2, 3, so an order by id cannot pass for an order
        // by level. The locked card has the lowest level and must still be listed.
        UserDataCache.Instance.UserData.UserScenecardParameters =
        [
            Card(1, PlainCard, level: 3, evaluation: 1),
            Card(2, PlainCard, level: 1, evaluation: 1, isLock: true),
            Card(3, PlainCard, level: 2, evaluation: 1),
        ];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        // The content entries name only a card and not which copy it is, so each card row takes
        // the next held copy from this queue. There must be at least as many copies as card
        // entries, since Dequeue throws on an empty queue.
        var held = new Queue<SceneCardIconData>(cards.GetAllIconData().Cast<SceneCardIconData>());
        var items = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        var card = new Apis.Contents.Content((int)ContentCategory.SceneCard, PlainCard, 0);
        // The item is given last and expected first, so its place has to come from the list and
        // not from the order of the input.
        var list = new Enhance.SkillMaterialIconListModel(
            new IconRepository(
                new ContentIconFactory([card, card, card, new((int)ContentCategory.Item, 101, 2)], ReferenceType.Master)
            ),
            data =>
                ((ContentData)data).Content.ContentCategory == ContentCategory.Item
                    ? new(items.Create(((ContentData)data).Content))
                    : new(
                        new ContentModel(
                            (ContentData)data,
                            new SceneCardMaterialIconModel(held.Dequeue(), isEquipped: false),
                            disableContentDetail: true,
                            UnitDetailType.InitialStatus
                        )
                    )
        );
        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
        var inner = list.ItemModels.CurrentValue.Select(row => ((ContentModel)row.IconModel).IconModel).ToList();

        // The item's icon has no card level and is written as 0, which makes the expected row read
        // 0, 1, 2, 3.
        Assert.Equal(
            [0, 1, 2, 3],
            inner.Select(icon =>
                icon is SceneCardMaterialIconModel copy ? copy.SceneCardIconData.CurrentValue.Parameter.Level : 0
            )
        );
        // Row 0 is the item. The selection must hold the very data object of its icon, not an
        // equal one.
        inner[0].LongTap();
        Assert.Same(inner[0].IconData.CurrentValue, list.SelectItem.CurrentValue);
        // Row 2 is the copy at level 2, whose unique id is 3.
        inner[2].Click();
        Assert.Equal(3, ((SceneCardIconData?)list.SelectItem.CurrentValue)?.UniqueId);
    }

    /// <summary>Plain cards at levels 1, 2 and 3, giving 200, 250 and 300; one plain but locked, and one rare.</summary>
    SceneCardMaterialIconListModel List() =>
        ListOf(
            game,
            Card(1, PlainCard, level: 1, evaluation: 2),
            Card(2, OtherPlainCard, level: 2, evaluation: 3),
            Card(3, PlainCard, level: 3, evaluation: 2),
            Card(4, PlainCard, level: 1, evaluation: 1, isLock: true),
            Card(5, RareCard, level: 1, evaluation: 1)
        );

    /// <summary>The material list of the player's cards, who then holds these alone.</summary>
    internal static SceneCardMaterialIconListModel ListOf(TestGame game, params UserScenecardParameter[] held)
    {
        // This replaces the cards the player holds, and it has to come before the refresh below.
        // The change outlasts the call, so the caller's test goes on with just these cards.
        UserDataCache.Instance.UserData.UserScenecardParameters = [.. held];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var list = new SceneCardMaterialIconListModel(
            cards,
            data => new(new SceneCardMaterialIconModel((SceneCardIconData)data, isEquipped: false)),
            []
        );
        // The refresh is run to its end here, so callers get a list whose rows can be chosen from
        // straight away.
        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
        return list;
    }

    /// <summary>A card's level panel draws a figure that the plan leaves as it is in white, its bonuses as its power.</summary>
    [Fact]
    public void The_level_panel_draws_unchanged_figures_in_white()
    {
        UserDataCache.Instance.UserData.UserScenecardParameters = [Card(1, PlainCard, level: 1, evaluation: 1)];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var panel = new SceneCardGrowing.SceneCardEnhanceParameterModel(
            cards,
            new SceneCardGrowing.SceneCardGrowingRepository(FakeServer.Refusing()),
            1
        );
        panel.Prepare(new NullAssetManager());

        // The plan handed in is the panel's own base, so no figure can differ from it, and force
        // asks for the update all the same.
        panel.UpdateParameter(panel.BaseParameter, force: true);

        Assert.All(
            [panel.CombatModel, panel.MainModel, panel.Sub1Model],
            line => Assert.Equal(Color.White, line.ParameterColor.CurrentValue)
        );
    }

    /// <summary>
    /// One point of experience is a gain but not a level, so the arrow must stay hidden; 100,000 is
    /// enough to leave level 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(100_000, true)]
    public void The_level_panel_shows_its_arrow_only_for_a_plan_that_raises_the_level(int exp, bool rises)
    {
        UserDataCache.Instance.UserData.UserScenecardParameters = [Card(1, PlainCard, level: 1, evaluation: 1)];
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        cards.Refresh();
        var panel = new SceneCardGrowing.SceneCardEnhanceParameterModel(
            cards,
            new SceneCardGrowing.SceneCardGrowingRepository(FakeServer.Refusing()),
            1
        );
        panel.Prepare(new NullAssetManager());
        var view = game.Spawn(new SceneCardGrowing.SceneCardEnhanceParameterPresenter());
        view.Initialize(panel);
        view.Run();

        // The experience is added after the view has started, so the arrow has to follow a change
        // in the model and not just its first state.
        panel.UnitLevelModel.AddExp(exp, forceUpdate: false);

        // Single also fails when the arrow node is missing, so a false result means it exists and
        // is switched off.
        Assert.Equal(rises, view.Node.Subtree().Single(node => node.Name == "levelUpArrow").IsActive);
        Assert.DoesNotContain(view.Node.Subtree(), node => node.Name == "currentLevel");
    }

    internal static UserScenecardParameter Card(long id, int card, int level, int evaluation, bool isLock = false) =>
        new()
        {
            ScenecardUniqueId = id,
            ScenecardId = card,
            Level = level,
            Evaluation = evaluation,
            IsLock = isLock,
        };
}

/// <summary>The dialog on screen, over its list of cards.</summary>
public sealed class CardAutoSelectDialogTests : Client.Tests.Ui.OverlayTest
{
    /// <summary>
    /// The only card has evaluation 2. Index 1 allows up to 2 and lets it in; index 0 allows up to
    /// 1 and leaves nothing to choose.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Choose_closes_the_dialog_even_when_no_card_fits_the_bounds(int evaluation, int fitting)
    {
        var list = CardAutoSelectTests.ListOf(game, CardAutoSelectTests.Card(1, 50104, level: 1, evaluation: 2));
        var dialog = new SceneCardItemMaterialAutoDialogModel(list, needExp: 500);
        dialog.EvaluationRadioButtonListModel.SetIndex(evaluation);
        // Recording starts before the dialog is shown, so a close that came too early or came
        // twice would also be counted.
        var closes = Record(dialog.OnCloseStart);
        game.Run(SceneCardItemMaterialAutoDialogPresenter.Create(dialog));
        Settle();

        game.Tap(Shown("okButton"));
        Settle();

        Assert.Equal(fitting, dialog.SelectItemCount.CurrentValue);
        Assert.Single(closes);
    }

    [Fact]
    public void The_held_count_is_a_plain_number()
    {
        // A thousand is the smallest count that digit grouping would change, to "1,000", so it
        // tells a plain number from a grouped one.
        var held = Enumerable.Range(1, 1000).Select(id => CardAutoSelectTests.Card(id, 50104, level: 1, evaluation: 2));
        var dialog = new SceneCardItemMaterialAutoDialogModel(CardAutoSelectTests.ListOf(game, [.. held]), 500);
        game.Run(SceneCardItemMaterialAutoDialogPresenter.Create(dialog));
        Settle();

        Assert.Equal("1000", Shown("haveItemCountText").Require<Label>().Text);
    }
}
