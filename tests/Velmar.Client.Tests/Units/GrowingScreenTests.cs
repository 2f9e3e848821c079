using Velmar.Apis.Users;
using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Client.Tests.Tutorial;
using Velmar.Enhance;
using Velmar.Ui;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Units;

public sealed class GrowingScreenTests : IDisposable
{
    /// <summary>Its last step asks for 12 of one material, 4 of another and a copy of itself.</summary>
    const int Lancer = 10103;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    static Apis.CommonResponse.UserData Cache => UserDataCache.Instance.UserData;

    /// <summary>Levels begin at 0, 100, 300 and 600; the cap is level 4. An item's id is its rarity.</summary>
    static GrowingLevelPlan Plan(int storedExp = 0, long coins = 1000, params (int, int, int)[] items)
    {
        var plan = new GrowingLevelPlan();
        plan.Reset(new([(1, 100), (2, 300), (3, 600), (4, 1000)]), storedExp, 4, 2, coins, items, id => id);
        return plan;
    }

    [Fact]
    public void Taking_back_several_takes_them_all_and_leaves_nothing_to_send()
    {
        var plan = Plan(items: [(1, 10, 50)]);
        plan.Add(1, 4);

        Assert.True(plan.Subtract(1, 4));

        Assert.True(plan.IsEmpty);
        Assert.Empty(plan.Chosen);
        Assert.False(plan.Subtract(1));
    }

    [Fact]
    public void An_item_that_gives_nothing_is_not_offered_and_cannot_be_chosen()
    {
        var plan = Plan(items: [(1, 10, 0), (2, 10, 50)]);

        Assert.Equal([2], plan.Items.Select(item => item.ItemId));
        Assert.False(plan.Add(1));
        Assert.Equal(0, plan.Gain);
    }

    [Fact]
    public void The_plan_stops_at_the_cap_and_pays_for_what_the_last_item_wastes()
    {
        var plan = Plan(storedExp: 500, items: [(1, 10, 60)]);

        plan.AutoSelect();

        // 500 + 2 x 60 = 620 reaches the cap's 600; the server charges all 120.
        Assert.Equal(2, plan.Count(1));
        Assert.Equal((600, 4), plan.Reached);
        Assert.Equal(240, plan.Cost);
        Assert.False(plan.Add(1));
        Assert.Equal((0, 0), plan.Progress);
    }

    [Theory]
    // Need 600 from 0: three of the rarer 200s meet it exactly.
    [InlineData(0, new[] { 3, 0 })]
    // Need 350: one 200 and one 100 leave 50, and one more 100 covers it.
    [InlineData(250, new[] { 1, 2 })]
    // Need 500 with only two 200s held: both, then one 100 for the rest.
    [InlineData(100, new[] { 2, 1 }, 2)]
    public void The_automatic_choice_takes_the_rarer_items_first_and_tops_up_with_the_smallest(
        int stored,
        int[] counts,
        int rareHeld = 3
    )
    {
        var plan = Plan(storedExp: stored, coins: 100_000, items: [(1, 5, 100), (2, rareHeld, 200)]);

        plan.AutoSelect();

        Assert.Equal(counts, new[] { plan.Count(2), plan.Count(1) });
        Assert.True(plan.IsCapReached);
    }

    // Every level tab chooses so, the cards' among them: three small items fall short of 600, the one large item that
    // then tops the choice up reaches it alone, and the small ones are taken back rather than spent for nothing.
    [Fact]
    public void The_automatic_choice_takes_back_what_its_last_item_made_needless()
    {
        var chosen = GrowingLevelPlan.Choose([(1, 3, 100), (2, 1, 1000)], rarityOf: id => id, need: 600);

        Assert.Equal(new Dictionary<int, int> { [2] = 1 }, chosen);
        Assert.Empty(GrowingLevelPlan.Choose([(1, 3, 100)], rarityOf: id => id, need: 0));
    }

    // Items are listed rarest first; each case gives (held, experience) per item and the copies chosen of each.
    [Theory]
    [InlineData(250, new[] { 5, 100, 1, 50 }, new[] { 2, 1 })] // met exactly by the greedy pass
    [InlineData(230, new[] { 5, 100, 1, 50 }, new[] { 2, 1 })] // topped up by the one smaller item, nothing to trim
    [InlineData(260, new[] { 5, 100, 1, 50 }, new[] { 3, 0 })] // a third large one makes the small one needless
    [InlineData(120, new[] { 1, 100, 2, 30 }, new[] { 1, 1 })] // the rarer runs out, one of the cheaper tops it up
    [InlineData(150, new[] { 1, 50, 5, 100, 3, 10 }, new[] { 1, 1, 0 })] // rarity, not size, sets the order
    [InlineData(900, new[] { 1, 100, 0, 50 }, new[] { 1, 0 })] // all that is held falls short; unheld stay unchosen
    public void The_automatic_choice_meets_the_need_and_wastes_less_than_one_of_the_smallest_item_left(
        int need,
        int[] heldAndExp,
        int[] expected
    )
    {
        var items = heldAndExp.Chunk(2).Select((pair, index) => (ItemId: index + 1, Held: pair[0], Exp: pair[1]));

        var chosen = GrowingLevelPlan.Choose([.. items], rarityOf: id => -id, need);

        Assert.Equal(expected, expected.Select((_, index) => chosen.GetValueOrDefault(index + 1)));
    }

    [Fact]
    public void The_plans_gauge_starts_where_the_unit_is_stored_and_stands_where_the_plan_ends()
    {
        var plan = Plan(storedExp: 50, items: [(1, 10, 60)]);
        var gauge = plan.Gauge.Performer;

        plan.Add(1);
        game.Step();

        // 50 is halfway through level 1; 110 is 10 of level 2's 200.
        Assert.Equal((0.5f, 1.05f), (gauge.StartRatio.CurrentValue, gauge.ViewRatio.CurrentValue));
        Assert.False(plan.IsCapReachedChanges.CurrentValue);

        plan.AutoSelect();
        game.Step();

        Assert.Equal(plan.Gauge.TotalMaxRatio, gauge.ViewRatio.CurrentValue);
        Assert.True(plan.IsCapReachedChanges.CurrentValue);
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(199, true)]
    public void The_price_is_the_ratio_times_the_experience(long coins, bool isOverCost)
    {
        var plan = Plan(coins: coins, items: [(1, 10, 50)]);
        plan.Add(1, 2);

        Assert.Equal(200, plan.Cost);
        Assert.Equal(isOverCost, plan.IsOverCost);
        Assert.Equal(2, plan.Reached.Level);
    }

    [Theory]
    // The copy that a step asks for is held whether it is locked or in a deck; the copy dialog then refuses it.
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Every_other_copy_counts_as_held_for_a_step(bool isLocked, bool isInDeck)
    {
        Cache.UserArvParameters = [Owned(1), Owned(2, isLock: isLocked)];
        Cache.UserDecks = isInDeck ? [new() { DeckNo = 1, ArvUniqueId_1 = 2 }] : [];
        var unit = new ArvGrowingUnit(1);

        Assert.True(unit.IsHeld(new(Lancer, 1, (int)ContentCategory.Arv)));
        Assert.False(unit.IsHeld(new(Lancer, 2, (int)ContentCategory.Arv)));
    }

    [Fact]
    public void The_copy_dialog_takes_as_many_free_copies_as_the_step_needs_and_no_more()
    {
        Cache.UserArvParameters = [Owned(1, overLimit: 3), Owned(2), Owned(3), Owned(4, isLock: true), Owned(5)];
        Cache.UserDecks = [new() { DeckNo = 1, ArvUniqueId_1 = 5 }];
        game.Spawn(new Toast.ToastManager());
        var plan = new GrowingOverLimitPlan(new ArvGrowingUnit(1));
        Assert.True(plan.Choose(4));
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        var dialog = new ArvGrowing.ArvEvolveSelectUseArvDialogModel(
            [2, 3, 4, 5],
            plan.CopiesAsked,
            new ArvGrowingRepository().GetDeckArvIds(),
            [],
            arvs
        )
        {
            AssetManager = AssetManagerUtility.CreateAssetManager(),
        };
        game.Run(dialog.InstantiateIcon());
        var icons = dialog
            .ArvMaterialIconListModel.ItemModels.CurrentValue.Select(row => (ArvMaterialIconModel)row.IconModel)
            .ToDictionary(icon => icon.UniqueId);

        // The locked copy and the one in a deck are listed, and refuse to be chosen.
        Assert.Equal([2, 3, 4, 5], icons.Keys.Order());
        icons[4].Click();
        icons[5].Click();
        Assert.False(dialog.IsCanEvolve.CurrentValue);
        icons[3].Click();
        Assert.True(dialog.IsCanEvolve.CurrentValue);
        // A second copy is one too many: it is taken back at once.
        icons[2].Click();
        game.Run(Task.CompletedTask);

        Assert.Equal(1, dialog.SelectArvCount.CurrentValue);
        Assert.Equal([3L], dialog.ArvMaterialIconListModel.GetSelectIconModelIds());
        dialog.SelectClear();
        Assert.False(dialog.IsCanEvolve.CurrentValue);
    }

    static UserArvParameter Owned(long uniqueId, int overLimit = 0, bool isLock = false) =>
        new()
        {
            ArvUniqueId = uniqueId,
            ArvId = Lancer,
            Level = 1,
            OverlimitLevel = overLimit,
            IsLock = isLock,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    [Theory]
    [InlineData(1_000_000, 2)]
    [InlineData(10_000, 1)]
    public void The_furthest_step_is_the_last_that_the_materials_and_coins_pay_for(int coins, int furthest)
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2304, Quantity = 9 },
            new() { MaterialId = 2311, Quantity = 3 },
        ];
        Cache.ShardUserParameter = new() { Gamecoin = coins };
        var plan = new GrowingOverLimitPlan(new ArvGrowingUnit(1));

        Assert.True(plan.SelectMaxOverLimit());
        Assert.Equal(furthest, plan.Target);

        Cache.UserMaterialParameters = [];
        plan.Reset();
        Assert.False(plan.SelectMaxOverLimit());
        Assert.Equal(0, plan.Count);
    }

    [Fact]
    public void Every_step_is_listed_with_what_it_alone_takes_and_whether_it_was_reached()
    {
        Cache.UserArvParameters = [Owned(1, overLimit: 2)];
        OwnPilot();
        var materials = new IconRepository(
            new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, false)
        );
        var assets = AssetManagerUtility.CreateAssetManager();
        var dialog = new ArvGrowing.ArvEvolveNeedItemDialogModel(
            ArvData(1),
            new ArvGrowingRepository(),
            assets,
            materials,
            onCloseItemDetail: null
        );
        var rows = dialog.OverLimitNeedItemListModel.Rows.Select(row => row.Model).ToArray();

        Assert.Equal((2, 4), (dialog.CurrentOverLimit, dialog.MaxOverLimit));
        Assert.Equal([1, 2, 3, 4], rows.Select(row => row.OverLimitLevel));
        Assert.Equal([true, true, false, false], rows.Select(row => row.IsRelease));
        Assert.Equal(1, dialog.OverLimitNeedItemListModel.ScrollTo.CurrentValue);

        var pilots = new IconRepository(new PilotIconFactory(ReferenceType.User));
        pilots.Refresh();
        var pilot = new ArvGrowing.ArvEvolveNeedItemDialogModel(
            (PilotIconData)pilots.GetIconData(1001001),
            new CharacterGrowingRepository(),
            assets,
            materials,
            onCloseItemDetail: null
        );
        Assert.Equal(
            Enumerable.Range(1, pilot.MaxOverLimit),
            pilot.OverLimitNeedItemListModel.Rows.Select(row => row.Model.OverLimitLevel)
        );
        Assert.All(pilot.OverLimitNeedItemListModel.Rows, row => Assert.False(row.Model.IsRelease));
    }

    [Fact]
    public void A_limit_break_that_spends_a_grown_copy_starts_only_while_its_box_is_ticked()
    {
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        var ticked = new ArvGrowing.ArvEvolveDecisionDialogModel(
            [],
            1000,
            500,
            30,
            35,
            false,
            1,
            1,
            false,
            1,
            1,
            isShowCheckBox: true,
            arvs,
            arvs,
            [],
            null
        );
        var plain = new ArvGrowing.ArvEvolveDecisionDialogModel([], 1000, 500, 0, 1, arvs, null);

        Assert.False(ticked.IsAllowOverLimit.CurrentValue);
        ticked.UseUnitCheckBoxModel.SetState(true);
        Assert.True(ticked.IsAllowOverLimit.CurrentValue);
        ticked.UseUnitCheckBoxModel.SetState(false);
        Assert.False(ticked.IsAllowOverLimit.CurrentValue);
        Assert.True(plain.IsAllowOverLimit.CurrentValue);
        Assert.False(plain.IsEvolve);
    }

    /// <summary>
    /// A pilot's confirmation takes its title from its form, a limit break or a link level, and its key's caption from
    /// the growth that it names.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ConfirmStrengthen", "Enhance")]
    [InlineData(false, true, "ConfirmStrengthen", "Overlimit")]
    [InlineData(true, true, "OverLimitConfirm", "Overlimit")]
    [InlineData(true, false, "OverLimitConfirm", "Enhance")]
    public void A_pilot_confirmation_is_titled_by_its_form(
        bool isOverLimitForm,
        bool isEvolve,
        string title,
        string decideCaption
    )
    {
        var items = new IconRepository(new ArvIconFactory(ReferenceType.User));
        var dialog = isOverLimitForm
            ? new ArvGrowing.ArvEvolveDecisionDialogModel([], 1, 2, false, 1, 1, false, 1, 1, items, null, isEvolve)
            : new ArvGrowing.ArvEvolveDecisionDialogModel([], 1, 2, items, null, isEvolve);

        Assert.Equal((title, decideCaption), (dialog.TitleKey, dialog.DecideButtonTextKey));
    }

    /// <summary>
    /// The screen starts with the panel of the opening tab bound twice, once by the tab's change and once at the end, and
    /// the limit tab already knows whether it is the chosen tab when the panel is bound.
    /// </summary>
    [Fact]
    public void Running_the_screen_binds_the_opening_tabs_panel_after_the_limit_tab_knows_it_is_chosen()
    {
        Cache.UserArvParameters = [Owned(1)];
        var model = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.OverLimit);
        List<(int Tab, bool IsEvolveChosen)> bound = [];
        using var _ = model.RefreshCombatParameter.Subscribe(tab =>
            bound.Add((tab, model.EvolveModel.Parameter.IsCurrentTabEvolve.CurrentValue))
        );

        model.Run();

        Assert.Equal([(1, true), (1, true)], bound);
        model.Dispose();
    }

    /// <summary>
    /// A change of tab names the tab's help, and drops the level tab's choice: the pilot screen before its panels follow
    /// the tab, the Arv screen after.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tab_change_sets_the_panels_and_the_help_in_the_order_of_its_screen(bool isArv, bool isHelpFirst)
    {
        Cache.UserArvParameters = [Owned(1)];
        GrowingScreenModel model = isArv
            ? new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level)
            : PilotScreen();
        model.Run();
        List<(bool IsOption, int Help)> seen = [];
        using var _ = model
            .IsOptionEffect.Skip(1)
            .Subscribe(isOption => seen.Add((isOption, model.SubtutorialId.TypeNo)));

        model.SelectTab(GrowingTab.OptionEffect);

        var help = isHelpFirst
            ? SubTutorials.SubTutorialType.UnitOptionEffect
            : SubTutorials.SubTutorialType.UnitEnhance;
        Assert.Equal([(true, (int)help)], seen);
        Assert.Equal((int)SubTutorials.SubTutorialType.UnitOptionEffect, model.SubtutorialId.TypeNo);
        model.Dispose();
    }

    /// <summary>A growth shows the Arv's new awakening and limit steps; its name and pictures are not read again.</summary>
    [Fact]
    public void A_refresh_shows_the_arvs_awakening_and_limit_steps_as_they_now_stand()
    {
        Cache.UserArvParameters = [Owned(1)];
        var model = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level);
        var grown = Owned(1, overLimit: 2);
        grown.AwakeningLevel = 3;
        Cache.UserArvParameters = [grown];

        game.Run(model.Refresh());

        Assert.Equal(
            ("3", 2, ""),
            (model.AwakeningLevel.CurrentValue, model.OverLimitLevel.CurrentValue, model.Name.CurrentValue)
        );
        model.Dispose();
    }

    /// <summary>Counts what the confirmation asks of the opener's material list.</summary>
    sealed class CountingRepository(IIconFactory factory) : IconRepository(factory), IIconRepository
    {
        public int Refreshes { get; private set; }

        public List<IconModelBase> Made { get; } = [];

        public new void Refresh()
        {
            Refreshes++;
            base.Refresh();
        }

        public new IconModelBase CreateIconModel(IconDataBase data)
        {
            var icon = base.CreateIconModel(data);
            Made.Add(icon);
            return icon;
        }
    }

    /// <summary>
    /// A step's confirmation reads its materials afresh from the opener's material list and shows each by that list's
    /// icon, in every form.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_confirmation_shows_its_materials_by_the_openers_list(bool isArv)
    {
        var unit = new ArvGrowingUnit(1);
        var materialId = unit.Rules.LinkMaterialId;
        var materials = new CountingRepository(
            new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, isDisplay: false)
        );
        IReadOnlyList<(Velmar.Contents.Content, int)> rows =
        [
            (Game.ContentFactory.GetContent(ContentCategory.Material, materialId, 0), 3),
        ];
        var dialog = isArv
            ? new ArvGrowing.ArvEvolveDecisionDialogModel(rows, 1000, 500, 0, 1, materials, null)
            : new ArvGrowing.ArvEvolveDecisionDialogModel(rows, 0, 1, materials, null, isEvolve: false);
        dialog.AssetManager = AssetManagerUtility.CreateAssetManager();

        game.Run(dialog.InstantiateIcon());

        Assert.Equal(1, materials.Refreshes);
        var row = Assert.IsType<Velmar.Contents.ContentModel>(
            Assert.Single(dialog.IconListModel.ItemModels.CurrentValue).IconModel
        );
        Assert.Same(Assert.Single(materials.Made), row.IconModel);
        Assert.Equal(3, row.Content.Quantity);
    }

    /// <summary>A skill row writes the level it rises to as the bare number, marked, and any other its level unmarked.</summary>
    [Theory]
    [InlineData(4, false, true, "5", true)]
    [InlineData(4, true, true, "4", false)]
    [InlineData(4, false, false, "4", false)]
    public void A_skill_row_shows_the_level_it_rises_to_and_only_then_marks_it(
        int level,
        bool isMax,
        bool isUp,
        string shown,
        bool isMarked
    )
    {
        var row = new ArvSkillStrengthPresenter();
        var after = row.Node.Subtree().First(node => node.Name == "afterSkillLevel").Require<Label>();
        var plain = after.Color;
        row.SetLevel(level, isMax, isUp);

        Assert.Equal((shown, true), (after.Text, after.Node.IsActive));
        Assert.Equal(isMarked ? Theme.GrowthRise : plain, after.Color);
        Assert.Equal(isMarked, row.Node.Subtree().Any(node => node.Name == "upArrow" && node.IsActive));
    }

    /// <summary>The skill's own row under the level leaves the level out, so that a skill's level stands once.</summary>
    [Fact]
    public void A_skill_row_writes_the_level_once()
    {
        var row = new ArvSkillStrengthPresenter();
        row.SetLevel(2, isMax: false, isUp: false);

        Assert.Equal(
            ["afterSkillLevel"],
            row.Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "afterSkillLevel" or "skillLevel")
                .Select(node => node.Name)
        );
    }

    /// <summary>A skill row is its skill's icon and the level that it rises to: it writes no number and no name.</summary>
    [Fact]
    public void A_skill_row_writes_its_level_and_nothing_more()
    {
        var skill = Database.DatabaseManager.Instance.PassiveSkillMasterTable.All.First();
        var model = new ArvSkillStrengthModel(1);
        model.Refresh(new PassiveSkillParameter(skill, 0), isMax: false, isUp: true);
        var row = game.Spawn(new ArvSkillStrengthPresenter());
        row.Initialize(model);
        row.Run();

        Assert.Equal(
            [$"{skill.Level + 1}"],
            row.Node.FindAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy)
                .Select(label => label.Text)
        );
    }

    [Fact]
    public void Rare_cards_as_material_ask_for_a_tick_for_each_rarity()
    {
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        SceneCardMaterialIconModel Material(int id) => new((SceneCardIconData)cards.GetIconData(id), false);
        // A super rare card and a rare one, against a plain one.
        var dialog = new Dialogs.ArvEnhanceDecisionDialogModel([Material(50101), Material(50102)], 0, 0, 0, cards);
        var plainOnes = new Dialogs.ArvEnhanceDecisionDialogModel([Material(50104)], 0, 0, 0, cards);
        var boxes = dialog.ArvEnhanceCheckBoxModel;

        Assert.True((boxes.IsShowSrCheckBox, boxes.IsShowSsrCheckBox, boxes.IsShowCheckBox) == (true, true, false));
        Assert.False(dialog.CanStart.CurrentValue);
        boxes.SrCheckBoxModel.SetState(true);
        Assert.False(dialog.CanStart.CurrentValue);
        boxes.SsrCheckBoxModel.SetState(true);
        Assert.True(dialog.CanStart.CurrentValue);
        boxes.SrCheckBoxModel.SetState(false);
        Assert.False(dialog.CanStart.CurrentValue);
        Assert.True(plainOnes.CanStart.CurrentValue);
    }

    /// <summary>
    /// The level-up confirmation lists exactly the chosen material in the list of its kind: items as item-list rows
    /// that carry and show the count chosen, cards in the order in which the opener gave them.
    /// </summary>
    [Fact]
    public void The_confirmation_lists_the_chosen_items_with_their_counts_and_cards_in_the_order_given()
    {
        var items = new IconRepository(new Items.ItemIconFactory(ReferenceType.Master, false));
        items.Refresh();
        Items.ItemIconModel Item(int id) => (Items.ItemIconModel)items.CreateIconModel(id);
        var byItems = new Dialogs.ArvEnhanceDecisionDialogModel(
            new Dictionary<Items.ItemIconModel, int> { [Item(102)] = 3, [Item(101)] = 2 },
            10,
            5,
            0,
            items,
            null
        );
        game.Run(byItems.InstantiateIcon());

        Assert.Equal(
            [(101, 2, 2), (102, 3, 3)],
            byItems
                .ItemIconListModel!.ItemModels.CurrentValue.Select(row => (ItemList.ItemListIconModel)row.IconModel)
                .Select(row =>
                    (
                        (int)row.ItemListIconData.CurrentValue.IconData.Id,
                        row.IconModel.CurrentValue.Count.Value,
                        row.ItemListIconData.CurrentValue.Content.Quantity
                    )
                )
        );
        Assert.Equal(
            (true, true, true),
            (
                byItems.ArvMaterialIconListModel is null,
                byItems.SceneCardMaterialIconListModel is null,
                byItems.CanStart.CurrentValue
            )
        );

        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        SceneCardMaterialIconModel Card(int id) => new((SceneCardIconData)cards.GetIconData(id), false);
        var byCards = new Dialogs.ArvEnhanceDecisionDialogModel([Card(50104), Card(50101)], 0, 0, 0, cards);
        game.Run(byCards.InstantiateIcon());

        Assert.Equal(
            [50104L, 50101L],
            byCards.SceneCardMaterialIconListModel!.ItemModels.CurrentValue.Select(row =>
                row.IconModel.IconData.CurrentValue.Id
            )
        );
        Assert.Null(byCards.ItemIconListModel);
    }

    /// <summary>Rare Arvs as material ask for a tick for each rarity; the dialog lists exactly the Arvs chosen.</summary>
    [Theory]
    [InlineData(new[] { 10103 }, false, false)]
    [InlineData(new[] { 10201, 10101 }, true, true)]
    public void Rare_arvs_as_material_ask_for_a_tick_for_each_rarity_and_are_listed_as_chosen(
        int[] ids,
        bool sr,
        bool ssr
    )
    {
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.Master));
        arvs.Refresh();
        var chosen = ids.Select(id => new ArvMaterialIconModel((ArvIconData)arvs.GetIconData(id), false, false, false))
            .ToList();
        var dialog = new Dialogs.ArvEnhanceDecisionDialogModel(chosen, 10, 10, 0, arvs, null);
        var boxes = dialog.ArvEnhanceCheckBoxModel;

        Assert.Equal((sr, ssr, false), (boxes.IsShowSrCheckBox, boxes.IsShowSsrCheckBox, boxes.IsShowCheckBox));
        Assert.Equal(!sr && !ssr, dialog.CanStart.CurrentValue);
        Assert.Equal(
            string.Format(
                GetText<UnitsText>("EnhanceCheckFormat"),
                GetText<UnitsText>("Sr"),
                GetText<UnitsText>("Arv")
            ),
            boxes.SrConfirmText
        );
        boxes.SrCheckBoxModel.SetState(true);
        boxes.SsrCheckBoxModel.SetState(true);
        Assert.True(dialog.CanStart.CurrentValue);

        game.Run(dialog.InstantiateIcon());
        var rows = dialog.ArvMaterialIconListModel!.ItemModels.CurrentValue;
        Assert.Equal(ids.Order(), rows.Select(row => (int)row.IconModel.IconData.CurrentValue.Id).Order());
        Assert.All(rows, row => Assert.IsType<ArvMaterialIconModel>(row.IconModel));
    }

    /// <summary>
    /// Other Arvs are a second kind of material: choosing them leaves the plan as it is, a change of kind drops the
    /// choice on both lists, and the auto choice of Arvs asks for its bounds.
    /// </summary>
    [Fact]
    public void Arvs_chosen_as_material_leave_the_plan_and_a_change_of_kind_drops_both_choices()
    {
        Cache.UserArvParameters = [Owned(1), Owned(2), Owned(3, isLock: true)];
        Cache.UserItemParameters = [new() { ItemId = TuningKit, Quantity = 5 }];
        Cache.ShardUserParameter = new() { Gamecoin = 1_000_000 };
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        game.Run(tab.Prepare(ArvData(1), AssetManagerUtility.CreateAssetManager()));
        var arvs = tab.ArvMaterialIconListModel;
        IconModelBase Arv(long id) =>
            arvs.ItemModels.CurrentValue.Single(row => row.IconModel.IconData.CurrentValue.Id == id).IconModel;

        Assert.Equal(1, tab.EnhanceArvData.UniqueId);
        Assert.Equal(("Filter: OFF", "Sorted by: None"), (tab.FilterText.CurrentValue, tab.SortText.CurrentValue));
        // The Arv being grown is not its own material.
        Assert.Equal(
            [2L, 3L],
            arvs.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue.Id).Order()
        );
        tab.AddItem(TuningKit);
        tab.TabListModel.TabModels[1].Click();
        Assert.Equal(
            (1, true, 0),
            (
                tab.TabListModel.TabIndex.CurrentValue,
                tab.LevelPlan.IsEmpty,
                tab.ItemMaterialIconListModel.SelectCount.CurrentValue
            )
        );
        Assert.Equal("NoneSelectITem", tab.Refusal());

        var level = tab.ParameterModel.NextLevel.CurrentValue;
        Arv(2).Click();
        Assert.Equal([2L], arvs.GetSelectIconModelIds());
        Assert.True(tab.IsEnableEnhance.CurrentValue);
        Assert.Null(tab.Refusal());
        Assert.Equal((0, level), (tab.ParameterModel.SumCost.CurrentValue, tab.ParameterModel.NextLevel.CurrentValue));

        tab.TabListModel.TabModels[0].Click();
        Assert.Empty(arvs.GetSelectIconModelIds());
        Assert.False(tab.IsEnableEnhance.CurrentValue);
    }

    /// <summary>
    /// The screen reads its Arv afresh as it loads, not as it was when the screen was made, and reads it again on each
    /// refresh, which ends once the pictures that it ordered have come. The Arv's picture goes to the level, limit and
    /// link presentations.
    /// </summary>
    [Fact]
    public void The_screen_reads_its_arv_afresh_as_it_loads_and_on_each_refresh()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        Cache.UserArvParameters = [Owned(1), Owned(2)];
        var screen = new ArvGrowingModel(new ArvGrowingUnit(1, new Networks.DummyRequestFactory()), GrowingTab.Level);
        Cache.UserArvParameters[0].Level = 3;
        Scenes.Active = Scenes.Load(nameof(Defines.SceneDefine.ArvGrowing), new Node());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();

        screen.RefreshIconRepositories();
        game.Run(screen.Prepare(assets));
        game.Run(assets.Wait());
        screen.Run();
        Assert.Equal(3, screen.EnhanceModel.EnhanceArvData.Level);
        var picture = Assert.IsType<Sprite>(screen.ArvImage.CurrentValue);
        Assert.All(
            [
                screen.EnhanceModel.EffectImage.CurrentValue,
                ((ArvEvolveModel)screen.EvolveModel).EffectImage.CurrentValue,
                screen.LinkLevelModel.EffectImage.CurrentValue,
            ],
            image => Assert.Same(picture, image)
        );

        Cache.UserArvParameters[0].Level = 4;
        var refreshing = screen.Refresh();
        Assert.Equal(4, screen.EnhanceModel.EnhanceArvData.Level);
        game.Run(refreshing);
    }

    /// <summary>
    /// The link tab is made from the opening data and raises the Arv that the screen last handed it: after a switch to
    /// another Arv, its step, its figures and its refusal are the other Arv's.
    /// </summary>
    [Fact]
    public void The_link_tab_raises_the_arv_that_the_screen_last_handed_it()
    {
        Cache.UserArvParameters = [Owned(1), Owned(2)];
        Cache.UserArvParameters[1].LinkSystemLevel = 3;
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        var tab = new ArvLinkLevelModel(
            ArvGrowing.ArvGrowingSceneData.Create(1, ArvGrowing.ArvGrowingSceneData.TabType.LinkLevel),
            new ArvGrowingRepository(FakeServer.Refusing()),
            arvs
        );
        Assert.Equal((1L, 0), (((ArvGrowingUnit)tab.Unit).UniqueId, tab.Unit.LinkLevel));

        tab.SetArvData(ArvData(2));

        Assert.Equal((2L, 3), (((ArvGrowingUnit)tab.Unit).UniqueId, tab.Unit.LinkLevel));
        Assert.Equal(
            (2L, 3),
            (tab.EnhanceArvData.UniqueId, tab.LinkParameterModel.LinkLevelStatusModel.CurrentLevel.CurrentValue)
        );
    }

    /// <summary>
    /// The pilot screen's level, limit and link tabs are each made from the pilot's id, and follow the pilot that the
    /// screen hands them on a refresh: after a switch, each reads and grows the other pilot.
    /// </summary>
    [Fact]
    public void The_pilot_tabs_follow_the_pilot_that_the_screen_hands_them()
    {
        var screen = PilotScreen();
        Cache.UserPilotParameters =
        [
            .. Cache.UserPilotParameters!,
            new()
            {
                CharacterId = 1002001,
                Level = 5,
                OverlimitLevel = 1,
                LinkSystemLevel = 2,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var other = (PilotIconData)UnitData(new PilotGrowingUnit(1002001));

        screen.EnhanceModel.SetPilotData(other);
        ((CharacterOverlimitModel)screen.EvolveModel).SetPilotData(other);
        screen.LinkLevelModel.SetPilotData(other);

        Assert.All(
            [screen.EnhanceModel.Unit, screen.EvolveModel.Unit, screen.LinkLevelModel.Unit],
            unit => Assert.Equal((1002001, 5, 1, 2), (unit.UnitId, unit.Level, unit.OverLimitLevel, unit.LinkLevel))
        );
        Assert.Equal(5, screen.EnhanceModel.ParameterModel.NextLevel.CurrentValue);
    }

    /// <summary>The icon data of a growth screen's unit, as the screen reads it.</summary>
    static IconDataBase UnitData(GrowingUnit unit)
    {
        if (unit is ArvGrowingUnit arv)
            return ArvData(arv.UniqueId);
        var pilots = new IconRepository(new PilotIconFactory(ReferenceType.User));
        pilots.Refresh();
        return pilots.GetIconData(unit.UnitId);
    }

    static ArvIconData ArvData(long uniqueId)
    {
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        return (ArvIconData)arvs.GetIconData(uniqueId);
    }

    /// <summary>
    /// The Arvs' auto choice: its bounds start at any rarity and any level, it counts the Arvs within them that it may
    /// take (not a locked one), and it keeps its two switches for the next time.
    /// </summary>
    [Fact]
    public void The_arvs_auto_choice_counts_what_its_bounds_let_through_and_keeps_its_switches()
    {
        // Two rare Arvs, one at level 1 and one at level 5, and a locked plain one.
        var (rare, grown) = (Owned(2), Owned(4));
        (rare.ArvId, grown.ArvId, grown.Level) = (10201, 10201, 5);
        Cache.UserArvParameters = [Owned(1), rare, Owned(3, isLock: true), grown];
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        game.Run(tab.Prepare(ArvData(1), AssetManagerUtility.CreateAssetManager()));
        var dialog = new ItemMaterialAutoDialogModel(tab.ArvMaterialIconListModel, 100);

        Assert.Equal((4, int.MaxValue), (dialog.GetAllowSelectRarity(), dialog.GetAllowSelectLevel()));
        Assert.Equal((4, 2), (dialog.HaveItemCount.CurrentValue, dialog.SelectItemCount.CurrentValue));
        Assert.Equal(Dialogs.MaterialAutoDialogModel.HaveSelectItemColor, dialog.SelectItemColor);
        dialog.LevelRadioButtonListModel.SetIndex(0);
        Assert.Equal(1, dialog.SelectItemCount.CurrentValue);
        dialog.RarityRadioButtonListModel.SetIndex(0);
        Assert.Equal((0, Color.Black), (dialog.SelectItemCount.CurrentValue, dialog.SelectItemColor));
        dialog.RarityRadioButtonListModel.SetIndex(2);
        dialog.LevelRadioButtonListModel.SetIndex(1);

        dialog.Execute(skillItem: true, highPriority: false);
        Assert.Equal([2L, 4L], tab.ArvMaterialIconListModel.GetSelectIconModelIds());
        var again = new ItemMaterialAutoDialogModel(tab.ArvMaterialIconListModel, 100);
        Assert.Equal((true, false), (again.UseSkillItem.IsOn.CurrentValue, again.HighPriority.IsOn.CurrentValue));
    }

    /// <summary>The level-up confirmation is ready only once its materials are listed.</summary>
    [Fact]
    public void The_level_up_confirmation_is_ready_once_its_materials_are_listed()
    {
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        var dialog = new Dialogs.ArvEnhanceDecisionDialogModel(
            [new((SceneCardIconData)cards.GetIconData(50104), false)],
            0,
            0,
            0,
            cards
        );

        Assert.False(dialog.IsInitialized.CurrentValue);
        game.Run(dialog.InstantiateIcon());

        Assert.True(dialog.IsInitialized.CurrentValue);
        Assert.Single(dialog.SceneCardMaterialIconListModel!.ItemModels.CurrentValue);
    }

    [Theory]
    [InlineData(200, "2.00%")]
    [InlineData(269, "2.69%")]
    [InlineData(1230, "12.30%")]
    [InlineData(5, "0.05%")]
    [InlineData(0, "0.00%")]
    [InlineData(123456, "1,234.56%")]
    public void A_rate_in_hundredths_of_a_percent_reads_as_a_percentage(int hundredths, string text) =>
        Assert.Equal(text, StatText.Percentage(hundredths));

    [Fact]
    public void A_pilots_growth_figures_read_as_its_details_do()
    {
        OwnPilot();
        var unit = new PilotGrowingUnit(1001001);
        var pilot = unit.Parameter;
        string[] details =
        [
            .. new[] { pilot.Strength, pilot.Agility }.Select(value => Line(value, isPercentage: false)),
            .. new[]
            {
                pilot.BlowPowerRatio,
                pilot.SlashPowerRatio,
                pilot.ShootPowerRatio,
                pilot.BombPowerRatio,
                pilot.CriticalHitRatio,
            }.Select(value => Line(value, isPercentage: true)),
        ];

        Assert.Equal(details, unit.StatsAt(1).Select(stat => stat.Text));
        Assert.Contains(unit.StatsAt(1), stat => stat.IsPercentage && stat.Value >= 100);

        static string Line(int value, bool isPercentage) =>
            StatusLineParam
                .Create(
                    "",
                    value,
                    isPercentage ? StatusLineParam.StatusValueType.Percentage : StatusLineParam.StatusValueType.Normal,
                    isFixed: false
                )
                .Value;
    }

    [Fact]
    public void Each_growth_screen_asks_for_the_campaigns_of_its_own_growth_and_no_other()
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserPilotParameters =
        [
            new()
            {
                CharacterId = 1001001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var requests = new Networks.DummyRequestFactory();
        // The sample world's one campaign, on the main quest, runs then.
        ServerInfo.Instance.SetServerTime(new DateTime(2027, 1, 1));
        Assert.True(new Campaigns.CampaignRepository().ExistsCampaign(Campaigns.CampaignType.All, new(2027, 1, 1)));

        var arv = new ArvGrowingModel(new ArvGrowingUnit(1, requests), GrowingTab.Level);
        var pilot = new CharacterGrowingModel(new PilotGrowingUnit(1001001, requests), GrowingTab.Level);

        Assert.Equal(Campaigns.CampaignType.ArvEnhance, arv.CampaignType);
        Assert.Equal(Campaigns.CampaignType.PilotEnhance, pilot.CampaignType);
        Assert.False(arv.EnhanceCampaignBadge.IsVisible.CurrentValue);
        Assert.False(pilot.EnhanceCampaignBadge.IsVisible.CurrentValue);
    }

    [Theory]
    [InlineData(1002001, true)]
    [InlineData(1001001, false)]
    public void A_talent_awakening_is_offered_below_the_highest_rarity_and_finished_at_it(int pilot, bool offered)
    {
        Cache.UserPilotParameters =
        [
            new()
            {
                CharacterId = pilot,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var pilots = new IconRepository(new PilotIconFactory(ReferenceType.User));
        pilots.Refresh();
        var panel = new CharacterGrowing.CharacterTalentAwakeningModel(pilot, new CharacterGrowingRepository(), pilots);

        // Carried by the screen and never handed a pilot, it offers nothing.
        Assert.False(panel.IsEnableEnhance.CurrentValue);
        panel.SetPilotData((PilotIconData)pilots.GetIconData(pilot));

        Assert.Equal(offered, panel.IsEnableEnhance.CurrentValue);
        Assert.Equal(!offered, panel.IsTalentAwakeningLevelMax.CurrentValue);
        Assert.Equal(offered, panel.OptionEffectItemModel.CurrentValue is not null);
    }

    [Fact]
    public void A_star_yet_to_be_earned_is_unseen_and_lights_up_from_its_full_colour()
    {
        var star = game.Spawn(new CharacterGrowing.TalentAwakeningStarPerformer());
        var image = star.Node.Subtree().Single(node => node.Name == "starImage").Get<CanvasGroup>()!;

        star.SetData(true, true);
        Assert.Equal(1, image.Alpha);
        star.SetData(true, false);
        Assert.Equal(0, image.Alpha);
        // Lighting up sets the star's full colour at once, while it shrinks from twice its size.
        star.PlayLightOn();
        Assert.Equal(1, image.Alpha);
        game.StepSeconds(0.4f);
        Assert.Equal(1, image.Alpha);
    }

    [Fact]
    public void An_open_talent_awakening_stands_over_the_header_and_under_the_dialogs_that_it_opens()
    {
        var pressed = new List<string>();
        ButtonComponent Key(string name)
        {
            var key = new ButtonComponent();
            key.OnClick.Subscribe(_ => pressed.Add(name));
            return key;
        }
        var (menu, decide) = (Key("menu"), Key("decide"));
        // The dialogs' layer is there before the panel is first shown.
        game.Show(ViewLanguage.Box().Square(100).At(Anchor.Center).Touchable().With(decide)).SortOrder =
            CanvasOrder.Dialog;
        game.Show(ViewLanguage.Box().Square(60).At(Anchor.TopRight, -20, -10).Touchable().With(menu)).SortOrder =
            CanvasOrder.Header;
        game.Show(new CharacterGrowing.CharacterTalentAwakeningPresenter().Node.Fill());

        game.Tap(menu.Node);
        game.Tap(decide.Node);

        Assert.Equal(["decide"], pressed);
    }

    [Fact]
    public void The_level_up_presentation_raises_its_glow_and_gives_it_up_in_the_off_tint()
    {
        var performer = game.Spawn(new LvEnhancementPerformer());
        var off = new Color(0.4f, 1, 1, 0);
        var firstEnds = 0;
        performer.OnCompleteFirstAnimation.Subscribe(_ => firstEnds++);
        Assert.Equal(off, performer.GlowTint);

        performer.Run();
        game.StepSeconds(0.6f);
        Assert.Equal((1, off.WithAlpha(1)), (firstEnds, performer.GlowTint));
        // Nothing of the growth's outcome is written over the picture: the result toast says it.
        Assert.DoesNotContain(
            performer.Node.Subtree().Except(performer.GaugePresenter.Node.Subtree()),
            node => node.Get<Label>() is { Text: not "" }
        );

        performer.PlayEndAnimaiton(isPlayLevelUpEffect: true);
        game.StepSeconds(0.6f);
        Assert.Equal((off, false), (performer.GlowTint, performer.IsPlaying));
    }

    /// <summary>
    /// The skill confirmation lists the chosen material alone out of its whole source: an item with what the player
    /// holds of it, or the one card among the player's others.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skill_confirmation_lists_the_chosen_material_alone(bool isCard)
    {
        Cache.UserItemParameters = [new() { ItemId = 101, Quantity = 9 }, new() { ItemId = 102, Quantity = 2 }];
        Cache.UserScenecardParameters =
        [
            new()
            {
                ScenecardUniqueId = 1,
                ScenecardId = 50104,
                Level = 1,
            },
            new()
            {
                ScenecardUniqueId = 2,
                ScenecardId = 50203,
                Level = 1,
            },
        ];
        var source = isCard
            ? new IconRepository(new SceneCardIconFactory(ReferenceType.User))
            : new IconRepository(new Items.ItemIconFactory(ReferenceType.User, isDisplay: false));
        source.Refresh();
        ArvSkillStrengthModel Row() => new(1, null);
        var dialog = isCard
            ? new Dialogs.ArvSkillDecisionDialogModel(
                (SceneCardIconData)source.GetIconData(2),
                100,
                50,
                Row(),
                Row(),
                Row(),
                false,
                source
            )
            : new Dialogs.ArvSkillDecisionDialogModel(
                (Items.ConsumptionItemIconData)source.GetIconData(101),
                100,
                50,
                Row(),
                Row(),
                Row(),
                source
            );

        game.Run(dialog.InstantiateIcon());

        IconListModel list = isCard ? dialog.SceneCardMaterialIconListModel! : dialog.ItemIconListModel!;
        Assert.Null(isCard ? dialog.ItemIconListModel : dialog.SceneCardMaterialIconListModel);
        var row = Assert.Single(list.ItemModels.CurrentValue);
        if (isCard)
            Assert.Equal(2, Assert.IsType<SceneCardMaterialIconModel>(row.IconModel).UniqueId);
        else
            Assert.Equal(
                9,
                Assert.IsType<ItemList.ItemListIconModel>(row.IconModel).IconModel.CurrentValue.Count.Value
            );
    }

    [Fact]
    public void The_passive_skill_presentation_comes_a_beat_after_it_starts_and_a_reset_before_keeps_it_away()
    {
        var performer = game.Spawn(new PassiveSkillEnhancementPerformer());
        var ends = 0;
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        // The stage is shown while the clip plays.
        bool IsPlaying() => performer.Node.Children[0].Children[0].IsActiveInHierarchy;

        performer.Run();
        game.StepSeconds(0.2f);
        Assert.False(IsPlaying());
        performer.Reset();
        game.StepSeconds(6);
        Assert.Equal((false, 0), (IsPlaying(), ends));

        performer.Run();
        game.StepSeconds(0.4f);
        Assert.True(IsPlaying());
        // The picture and its light alone: the result toast says what rose.
        Assert.DoesNotContain(performer.Node.Subtree(), node => node.Get<Label>() is { Text: not "" });
        game.StepSeconds(6);
        Assert.Equal((false, 1), (IsPlaying(), ends));
    }

    [Fact]
    public async Task A_skipped_presentation_still_shows_its_toast_once()
    {
        var toasts = 0;
        var show = new GrowthShow(
            GrowthShow.Kind.GreatSuccess,
            5,
            () =>
            {
                toasts++;
                return Task.CompletedTask;
            }
        );

        show.End(skipped: true);
        show.End(skipped: false);
        await show.Ended;
        await show.ShowToast();

        Assert.True(show.IsSkipped);
        Assert.Equal(1, toasts);
    }

    [Fact]
    public async Task A_refused_growth_lets_the_screen_go_and_leaves_the_unit_as_it_was()
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserMaterialParameters = [new() { MaterialId = LinkMaterial, Quantity = 3 }];
        Cache.ShardUserParameter = new() { Gamecoin = 50_000 };
        var model = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.LinkLevel);
        List<bool> blocks = [];
        model.LinkLevelModel.IsRaycastBlock.Subscribe(blocks.Add);

        await model.LinkLevelModel.LinkLevelEnhance();

        Assert.Equal([false], blocks);
        Assert.Equal(0, model.Unit.LinkLevel);
    }

    const int LinkMaterial = 2901;

    const int Manual = 701;

    /// <summary>The pilot's level tab, shown with its dialogs and toasts, with two of five manuals chosen.</summary>
    CharacterGrowing.CharacterEnhanceModel ChooseTwoManuals(CharacterGrowingModel screen)
    {
        Cache.UserItemParameters = [new() { ItemId = Manual, Quantity = 5 }];
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Spawn(new Dialogs.DialogManager()).SetAsset(assets);
        game.Spawn(new Toast.ToastManager()).SetAsset(assets);
        var tab = screen.EnhanceModel;
        tab.Run();
        game.Run(tab.PrepareItems(assets));
        tab.Cell(Manual)!.AddMulti(2);
        return tab;
    }

    /// <summary>A level-up that the server refuses leaves the pilot's chosen items and the plan as they were.</summary>
    [Fact]
    public async Task A_refused_level_up_keeps_the_items_chosen_and_the_plan()
    {
        var screen = PilotScreen();
        var tab = ChooseTwoManuals(screen);
        var planned = tab.PlanParameterModel.NextLevel.CurrentValue;

        var deciding = tab.Decision();
        game.StepSeconds(1);
        Extensions
            .TransformExtensions.DeepFind(Dialogs.DialogManager.Instance.Node, "decision")!
            .Require<ButtonComponent>()
            .OnPointerClick(new());
        game.Run(deciding);

        Assert.Equal([(Manual, 2)], tab.LevelPlan.Chosen);
        Assert.Equal(
            (true, planned),
            (tab.IsEnableEnhance.CurrentValue, tab.PlanParameterModel.NextLevel.CurrentValue)
        );
    }

    /// <summary>A pilot's level-up keeps touches off the screen from the server's answer on, not while it is asked.</summary>
    [Fact]
    public void A_pilot_level_up_blocks_touches_from_the_answer_on()
    {
        OwnPilot();
        var answer = new TaskCompletionSource();
        var server = new FakeServer(
            (_, _) =>
            {
                Cache.UserPilotParameters![0].Level = 2;
                return new Apis.Character.CharacterEnhanceResponse(new(false));
            }
        )
        {
            Holding = _ => answer.Task,
        };
        var screen = new CharacterGrowingModel(new PilotGrowingUnit(1001001, server), GrowingTab.Level);
        var tab = ChooseTwoManuals(screen);
        List<bool> blocks = [];
        var isBlocked = false;
        tab.IsRaycastBlock.Subscribe(block => isBlocked = block);

        Scope.Current.Start(() => tab.Decision());
        game.StepSeconds(1);
        Extensions
            .TransformExtensions.DeepFind(Dialogs.DialogManager.Instance.Node, "decision")!
            .Require<ButtonComponent>()
            .OnPointerClick(new());
        game.StepSeconds(1);
        blocks.Add(isBlocked);
        answer.SetResult();
        game.Step(3);
        blocks.Add(isBlocked);

        Assert.Equal([false, true], blocks);
    }

    /// <summary>
    /// Back from a later screen, the pilot screen only has its limit tab open what was open: the unit is not read again,
    /// so the level plan that a detail shown from the confirmation left stays.
    /// </summary>
    [Fact]
    public async Task Back_from_a_later_screen_the_pilot_screen_keeps_its_plan_and_reads_nothing_again()
    {
        var screen = PilotScreen();
        Cache.UserItemParameters = [new() { ItemId = Manual, Quantity = 5 }];
        var tab = screen.EnhanceModel;
        tab.Run();
        tab.LevelPlan.Add(Manual, 2);
        var refreshed = 0;
        using var _ = screen.Refreshed.Subscribe(_ => refreshed++);

        await screen.FromNextCommon();

        Assert.Equal([(Manual, 2)], tab.LevelPlan.Chosen);
        Assert.Equal(0, refreshed);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_pilot_pays_its_steps_in_materials_and_its_own_pieces(int pieces, bool enough)
    {
        const int Ilse = 1001001;
        var piece = DatabaseManagerPiece(Ilse);
        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2801, Quantity = 9 },
            new() { MaterialId = 2802, Quantity = 9 },
            new() { MaterialId = piece, Quantity = pieces },
        ];
        var repository = new CharacterGrowingRepository();
        var group = Database
            .DatabaseManager.Instance.PilotParamMasterTable.FindByCharacterId(Ilse)
            .OverlimitCostGroupId;

        var materials = repository.GetOverLimitMaterials(group, 0, 2, piece)!;

        Assert.Contains(materials, entry => entry.Id == piece && entry.Quantity == 10);
        // The server charges the steps by the shared rules: the client lists what it will take.
        Assert.Equal(new PilotGrowthRules(Database.DatabaseManager.Instance).OverLimitMaterials(Ilse, 0, 2), materials);
        Assert.Equal(enough, repository.IsEnoughMaterial(group, 0, 2, piece));
        Assert.Null(repository.GetOverLimitMaterials(group, 2, 2, piece));
        Assert.False(repository.IsEnoughMaterial(group, 2, 2, piece));
    }

    /// <summary>
    /// One cost slot added to a pilot's materials: a slot of pieces names the pilot's own piece, an empty slot adds
    /// nothing, and a material listed already is summed and moves behind the others.
    /// </summary>
    [Fact]
    public void A_pilot_cost_slot_names_its_pieces_and_sums_a_material_listed_already()
    {
        const int Piece = 9001;
        var material = (int)ContentCategory.Material;
        List<OverLimitMaterialData> data = [];

        CharacterGrowingRepository.SetOverLimitMaterial(data, 2801, 3, material, 8, Piece);
        CharacterGrowingRepository.SetOverLimitMaterial(data, 0, 10, material, 2, Piece);
        CharacterGrowingRepository.SetOverLimitMaterial(data, 0, 5, 0, 0, Piece);
        CharacterGrowingRepository.SetOverLimitMaterial(data, 2801, 4, material, 8, Piece);

        Assert.Equal([new(Piece, 10, material), new(2801, 7, material)], data);
    }

    /// <summary>Reaching a limit step raises a passive skill when the step's level differs from the one before.</summary>
    [Theory]
    [InlineData(2, 0, false, 0)]
    [InlineData(2, 1, true, 2)]
    [InlineData(3, 4, true, 5)]
    public void A_pilot_limit_step_names_the_passive_skill_levels_it_raises(int rarity, int step, bool isUp, int level)
    {
        var repository = new CharacterGrowingRepository();

        Assert.Equal((isUp, level), repository.GetPassiveSkill1Up(rarity, step));
        Assert.Equal((isUp, level), repository.GetPassiveSkill2Up(rarity, step));
    }

    /// <summary>A pilot's talent awakening spends copies of an Arv beyond the first, and nothing else.</summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    public void A_pilot_awakening_counts_the_copies_beyond_the_first(int copies, int spare, bool hasItem)
    {
        Cache.UserArvParameters = [.. Enumerable.Range(1, copies).Select(id => Owned(id))];
        var repository = new CharacterGrowingRepository();
        var arvId = Cache.UserArvParameters[0].ArvId;

        Assert.Equal(
            (spare, hasItem, 1, 0, false, false),
            (
                repository.GetAwakeningHaveMaterialCount(arvId),
                repository.GetHaveAwakeningItem(arvId, 0),
                repository.GetAwakeningUseMaterialCount(),
                repository.GetAwakeningPriceCost(1),
                repository.GetIsLastAwakeningPoint(1, 1),
                repository.GetIsActiveAwakeningParameter_2(null!)
            )
        );
        Assert.Equal([0], repository.GetAwakeningEffectIds(5));
    }

    /// <summary>The pilot repository's three requests all go through one request that it obtains once.</summary>
    [Fact]
    public async Task The_pilot_repository_sends_its_three_requests_through_one_request()
    {
        var server = new FakeServer();
        var repository = new CharacterGrowingRepository(server);

        await repository.Enhance(1001001, [new(701, 1)]);
        await repository.OverLimit(1001001, 1);
        await repository.LinkLevelEnhance(1001001);

        Assert.Equal(["character/enhance", "character/overlimit", "character/link_system/enhance"], server.Paths);
        Assert.Equal(1, server.Made);
    }

    static int DatabaseManagerPiece(int pilot) =>
        Database.DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(pilot).CharacterPieceId;

    /// <summary>
    /// A level tab lists every experience item of its unit as a counter cell, held or not, in the order of their ids.
    /// A cell's copies move the plan and count towards the list's choice, priced where items cost coins; an item not
    /// held takes none, and the max button takes as many as the cap still holds.
    /// </summary>
    [Theory]
    [InlineData(false, ItemMaterialIconListModel.EnhanceType.ArvNormal, new[] { 101, 102, 103 })]
    [InlineData(true, ItemMaterialIconListModel.EnhanceType.CharacterNormal, new[] { 701, 702, 703 })]
    public void A_level_tab_lists_its_items_as_counter_cells_that_move_the_plan(
        bool isPilot,
        ItemMaterialIconListModel.EnhanceType kind,
        int[] ids
    )
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserItemParameters = [new() { ItemId = ids[0], Quantity = 5 }];
        Cache.ShardUserParameter = new() { Gamecoin = 100_000_000 };
        game.Spawn(new Toast.ToastManager());
        GrowingEnhanceModel tab = isPilot
            ? PilotScreen().EnhanceModel
            : new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        ListItems(tab);
        var list = tab.ItemMaterialIconListModel;
        var cells = list.ItemModels.CurrentValue.OfType<MaterialScrollItemIconModel>().ToList();

        Assert.Equal(kind, list.Type);
        Assert.Equal(ids, cells.Select(cell => (int)cell.Item.Id));
        Assert.Equal([5, 0, 0], cells.Select(cell => cell.Item.Quantity));

        Assert.True(tab.AddItem(ids[0]));
        Assert.True(tab.AddItem(ids[0]));
        Assert.False(tab.AddItem(ids[1]));
        var exp = cells[0].EffectValue;
        Assert.Equal([(ids[0], 2)], tab.LevelPlan.Chosen);
        Assert.Equal((2, true), (list.SelectCount.CurrentValue, tab.IsEnableEnhance.CurrentValue));
        Assert.Equal(2 * exp * tab.Unit.Rules.CoinsPerExp, tab.PlanParameterModel.SumCost.CurrentValue);
        Assert.Equal(
            (ids[0], 2),
            list.GetSelectItemData().Select(item => ((int)item.Item.ItemIconData.CurrentValue.Id, item.Count)).Single()
        );

        tab.SelectClear();
        Assert.Equal(
            (0, false, true),
            (list.SelectCount.CurrentValue, tab.IsEnableEnhance.CurrentValue, tab.LevelPlan.IsEmpty)
        );

        cells[0].Max();
        var room = tab.LevelPlan.CapExp - tab.LevelPlan.StoredExp;
        Assert.Equal(Math.Min(5, (int)MathF.Ceiling(room / (float)exp)), tab.LevelPlan.Count(ids[0]));
    }

    [Theory]
    [InlineData(0, 0, "NoneSelectITem")]
    [InlineData(1, 1_000_000, null)]
    [InlineData(1, 0, "NotEnoughGameCoinToastText")]
    public void The_level_tab_refuses_coins_first_and_an_empty_choice_last(int tuningKits, int coins, string? refusal)
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserItemParameters = [new() { ItemId = TuningKit, Quantity = 5 }];
        Cache.ShardUserParameter = new() { Gamecoin = coins };
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        ListItems(tab);

        for (var index = 0; index < tuningKits; index++)
            tab.AddItem(TuningKit);

        Assert.Equal(refusal, tab.Refusal());
        Assert.Equal(tuningKits > 0, tab.IsEnableEnhance.CurrentValue);
        Assert.Equal(tuningKits > 0 && coins == 0, tab.OverCost.CurrentValue);
    }

    /// <summary>An item that the plan cannot take, its copies all chosen or the plan at the cap, is refused as one.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(200, true)]
    public void An_item_past_what_is_held_or_past_the_cap_is_refused_alike(int held, bool isCapReached)
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserItemParameters = [new() { ItemId = TuningKit, Quantity = held }];
        Cache.ShardUserParameter = new() { Gamecoin = 100_000_000 };
        game.Spawn(new Toast.ToastManager());
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        ListItems(tab);
        tab.Cell(TuningKit)!.AddMulti(held);
        Assert.Equal(isCapReached, tab.LevelPlan.IsCapReached);

        Assert.False(tab.AddItem(TuningKit));
        game.StepSeconds(0.5f);

        Assert.Equal(
            [GetText<UnitsText>(UnitsText.InvalidAddItem)],
            Toast
                .ToastManager.Instance.Root.Subtree(includeInactive: true)
                .SelectMany(node => node.GetAll<TextGraphic>())
                .Select(text => text.ShownText)
                .Where(text => text != "")
        );
    }

    [Fact]
    public void The_plan_panel_stops_at_the_cap_and_rates_every_row_against_the_stored_unit()
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserItemParameters = [new() { ItemId = TuningKit, Quantity = 200 }];
        Cache.ShardUserParameter = new() { Gamecoin = 100_000_000 };
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level).EnhanceModel;
        tab.Run();
        var panel = tab.ParameterModel;
        Assert.Equal(
            (1, false, false),
            (panel.NextLevel.CurrentValue, panel.IsUpLevel.CurrentValue, panel.IsLevelMax.CurrentValue)
        );
        Assert.Equal(0, panel.HpModel.Parameter.CurrentValue - tab.Unit.StatsAt(1)[0].Value);

        tab.LevelPlan.Add(TuningKit);
        Assert.True(panel.IsUpLevel.CurrentValue);
        Assert.True(panel.HpModel.IsShowArrow.CurrentValue);
        Assert.Equal(tab.LevelPlan.Cost, panel.SumCost.CurrentValue);

        tab.LevelPlan.AutoSelect();
        Assert.Equal(tab.Unit.MaxLevel, panel.NextLevel.CurrentValue);
        Assert.True(panel.IsLevelMax.CurrentValue);
        Assert.Equal((0, 0), (panel.CurrentExp.CurrentValue, panel.NextExp.CurrentValue));
        Assert.Equal(tab.Unit.CombatPowerAt(tab.Unit.MaxLevel), panel.WarPotentialModel.Parameter.CurrentValue);

        // A change of tab puts the plan back to the unit as it is.
        tab.Reset();
        Assert.Equal((1, false), (panel.NextLevel.CurrentValue, tab.IsEnableEnhance.CurrentValue));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_tab_outside_the_bar_has_no_title_and_no_help(int tabIndex)
    {
        Cache.UserArvParameters = [Owned(1)];
        var screen = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.LinkLevel);

        Assert.Equal(
            Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.SceneNameText>("LinkEnhance"),
            screen.SceneName
        );
        Assert.Equal(12, screen.SubtutorialId.TypeNo);
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.ChangeTitle(tabIndex));
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.ChangeSubTutorialType(tabIndex));
    }

    [Fact]
    public void Each_tab_of_a_pilots_growth_has_its_own_title()
    {
        var screen = PilotScreen(GrowingTab.OverLimit);

        Assert.Equal(
            [
                Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.SceneNameText>("CharacterEnhance"),
                Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.CharacterSceneText>(
                    Defines.ExternalTextLoader.CharacterSceneText.CharacterOverLimit
                ),
                Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.SceneNameText>("LinkEnhance"),
                Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.SceneNameText>("OptionEffect"),
            ],
            Enumerable.Range(0, 4).Select(screen.ChangeTitle)
        );
        Assert.Equal(screen.ChangeTitle(1), screen.SceneName);
        Assert.Equal(11, screen.SubtutorialId.TypeNo);
    }

    /// <summary>The header of the pilot growth screen shows every element the common header has, the coins included.</summary>
    [Fact]
    public void The_pilot_growth_header_keeps_the_coins()
    {
        Cache.UserArvParameters = [Owned(1)];
        GrowingScreenModel[] screens =
        [
            PilotScreen(),
            new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level),
        ];

        Assert.All(screens, screen => Assert.True(screen.IsViewCoin));
    }

    // The screen underneath reads the unit again only on the record of its own growth screen.
    [Fact]
    public void Growth_hands_back_the_records_that_the_screens_underneath_read()
    {
        Cache.UserArvParameters = [Owned(1)];
        var arv = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level);

        Assert.Equal(ArvGrowing.ArvGrowingBackSceneData.Create(true), arv.BackData(true));
        Assert.False(Assert.IsType<ArvGrowing.ArvGrowingBackSceneData>(arv.BackData(false)).NeedRefresh);
        Assert.Equal(CharacterGrowing.CharacterGrowingBackSceneData.Create(true), PilotScreen().BackData(true));
    }

    /// <summary>
    /// The link tab lists its one material from the master data, of its kind, also when none is held; the material's
    /// cell writes what a step uses of what is held, so its icon shows no count of its own.
    /// </summary>
    [Fact]
    public void The_link_material_is_listed_when_none_is_held_and_its_icon_leaves_its_count_to_the_cell()
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserMaterialParameters = [];
        GrowingScreenModel[] screens =
        [
            PilotScreen(),
            new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level),
        ];

        foreach (
            var (screen, kind) in screens.Zip([
                ItemMaterialIconListModel.EnhanceType.CharacterLinkLevel,
                ItemMaterialIconListModel.EnhanceType.ArvLinkLevel,
            ])
        )
        {
            var tab = screen.LinkLevelModel;
            game.Run(tab.Prepare(UnitData(screen.Unit), AssetManagerUtility.CreateAssetManager()));
            var row = Assert.IsType<LinkLevelMaterialScrollItemIconModel>(
                Assert.Single(tab.ItemMaterialIconListModel.ItemModels.CurrentValue)
            );
            Assert.Equal(
                (kind, (long)screen.Unit.Rules.LinkMaterialId, 0, false),
                (
                    tab.ItemMaterialIconListModel.Type,
                    row.IconData.Id,
                    row.HaveItemCount.CurrentValue,
                    tab.IsEnableEnhance.CurrentValue
                )
            );
            Assert.Same(row, tab.MaterialModel.CurrentValue);
            Assert.False(screen.LinkLevelModel.MaterialModel.CurrentValue!.ItemIconModel.IsDisplayCount.CurrentValue);
            // Held as a step uses it, among other materials that are not held, the material lets the step go.
            var rules = screen.Unit.Rules;
            Cache.UserMaterialParameters =
            [
                new() { MaterialId = rules.LinkMaterialId, Quantity = rules.LinkMaterialQuantity },
            ];
            Cache.ShardUserParameter = new() { Gamecoin = 1_000_000 };
            game.Run(tab.Refresh());
            Assert.True(tab.IsEnableEnhance.CurrentValue);
            Cache.UserMaterialParameters = [];
        }
    }

    /// <summary>
    /// The Arv read again after a growth of another tab is handed to the link tab: its panel shows the new link level
    /// and the cost, and the material list stays the one it made.
    /// </summary>
    [Fact]
    public void The_link_tab_shows_the_arv_handed_to_it_and_keeps_its_material_list()
    {
        Cache.UserArvParameters = [Owned(1)];
        Cache.UserMaterialParameters = [];
        var screen = new ArvGrowingModel(new ArvGrowingUnit(1, FakeServer.Refusing()), GrowingTab.Level);
        var tab = screen.LinkLevelModel;
        game.Run(tab.Prepare(ArvData(1), AssetManagerUtility.CreateAssetManager()));
        var row = tab.MaterialModel.CurrentValue;
        var status = tab.LinkParameterModel.LinkLevelStatusModel;
        Assert.Equal(0, status.CurrentLevel.CurrentValue);

        Cache.UserArvParameters[0].LinkSystemLevel = screen.Unit.Rules.LinkLevelMax;
        var grown = ArvData(1);
        tab.SetArvData(grown);

        Assert.Same(grown, tab.UnitData);
        Assert.Equal(
            (screen.Unit.Rules.LinkLevelMax, true, 0),
            (
                status.CurrentLevel.CurrentValue,
                tab.LinkParameterModel.IsLinkLevelMax.CurrentValue,
                tab.LinkParameterModel.Cost.CurrentValue
            )
        );
        Assert.Same(row, tab.MaterialModel.CurrentValue);
    }

    /// <summary>Shows a growth screen as the navigation frame opens it: built, prepared with its assets, then run.</summary>
    static void Open(
        TestGame game,
        GrowingScreenModel screen,
        GrowingScreenPresenter presenter,
        Stowmere.IAssetManager assets
    )
    {
        var scene =
            screen is CharacterGrowingModel
                ? nameof(Defines.SceneDefine.CharacterGrowing)
                : nameof(Defines.SceneDefine.ArvGrowing);
        Scenes.Active = Scenes.Load(scene, presenter.Node);
        presenter.Initialize(screen);
        game.Run(screen.Prepare(assets));
        presenter.Prepare(assets);
        game.Run(assets.Wait());
        game.Show(presenter.Node.Fill());
        presenter.Run();
        screen.Run();
    }

    /// <summary>Lists a level tab's items, as the screen does while it loads.</summary>
    void ListItems(GrowingEnhanceModel tab)
    {
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        game.Run(tab.PrepareItems(AssetManagerUtility.CreateAssetManager()));
    }

    static CharacterGrowingModel PilotScreen(GrowingTab firstTab = GrowingTab.Level)
    {
        OwnPilot();
        return new(new PilotGrowingUnit(1001001, FakeServer.Refusing()), firstTab);
    }

    /// <summary>The player holds one pilot, at level 1.</summary>
    static void OwnPilot() =>
        Cache.UserPilotParameters = [
            new()
            {
                CharacterId = 1001001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];

    /// <summary>An Arv experience item that gives 500.</summary>
    const int TuningKit = 101;

    [Fact]
    public void The_awakening_panel_moves_on_to_the_next_point_as_the_result_of_the_one_reached_opens()
    {
        const int Mule = 10203;
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        Dialogs.DialogManager.Instance.SetAsset(assets);
        Cache.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = Mule,
                Level = 6,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var screen = new ArvGrowingModel(new ArvGrowingUnit(1, new Networks.DummyRequestFactory()), GrowingTab.Level);
        Scenes.Active = Scenes.Load(nameof(Defines.SceneDefine.ArvGrowing), new Node());
        game.Run(screen.Prepare(assets));
        screen.Run();
        var (panel, details) = (screen.AwakeningModel, screen.AwakeningModel.DetailsModel);

        // The server's answer: the Mule at its first point, which adds HP alone; the second adds attack too.
        Cache.UserArvParameters[0].AwakeningLevel = 1;
        var shown = panel.ShowReached(0, 1);
        online.WaitFor("Awakened");

        // The result lists what the first point added; the panel behind it is already on the second.
        Assert.True(shown.IsCompleted);
        Assert.Equal((2, true), (panel.TreeViewModel.SelectModel?.Id, details.IsActiveParameter_2.CurrentValue));
    }

    /// <summary>The lessons' steps on the screen point from over the key's centre, from higher over a draw's cost.</summary>
    [Theory]
    [InlineData(Tutorials.TutorialCommandKey.ArvGrowingChangeOverLimit, 125)]
    [InlineData(Tutorials.TutorialCommandKey.ArvGrowingEnhance, 125)]
    [InlineData(Tutorials.TutorialCommandKey.ArvGrowingOptionSelectItem, 135)]
    public void A_growth_lesson_step_lifts_its_cursor_over_the_key(Tutorials.TutorialCommandKey step, float lift)
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        var unit = Cache.UserArvParameters![0].ArvUniqueId;
        var screen = new ArvGrowingModel(
            new ArvGrowingUnit(unit, new Networks.DummyRequestFactory()),
            GrowingTab.Level
        );
        var presenter = new ArvGrowingPresenter();
        Open(game, screen, presenter, assets);
        if (!Tutorials.TutorialManager.IsNotNull)
            game.Spawn(new Tutorials.TutorialManager());
        var tutorial = Tutorials.TutorialManager.Instance;
        new TutorialArvGrowing().Initialize(presenter, screen);

        var running = tutorial.ExecuteCommand(step);
        game.Step(2);
        Assert.Null(running.Exception);
        Assert.False(running.IsCompleted);

        Assert.Equal(new Vector2(0, lift), tutorial.PointerFromHole().Cursor);
    }

    /// <summary>
    /// The unit panel of either growth screen shows the name with the sub name under it and the rarity's sign, and the
    /// count of broken limits as the bare number.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_unit_panel_shows_the_sub_name_the_rarity_and_the_broken_limits_as_a_number(bool isPilot)
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        GrowingScreenModel screen = isPilot
            ? new CharacterGrowingModel(
                new PilotGrowingUnit(Cache.UserPilotParameters![0].CharacterId, new Networks.DummyRequestFactory()),
                GrowingTab.Level
            )
            : new ArvGrowingModel(
                new ArvGrowingUnit(Cache.UserArvParameters![0].ArvUniqueId, new Networks.DummyRequestFactory()),
                GrowingTab.Level
            );
        GrowingScreenPresenter presenter = isPilot
            ? new CharacterGrowing.CharacterGrowingPresenter()
            : new ArvGrowingPresenter();
        Open(game, screen, presenter, assets);
        game.Step(2);
        var unit = screen.Unit;
        Node? Node(string name) => presenter.Node.Subtree().FirstOrDefault(node => node.Name == name);
        string Text(string name) => Node(name)!.Require<Label>().Text;

        Assert.Equal(
            (unit.Name, unit.SubName, unit.OverLimitLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (Text("unitName"), Text("subName"), Text("overLimit"))
        );
        Assert.NotEqual("", unit.SubName);
        // The name's plate is as wide as the name's characters at the name's font size, within the room of its row.
        Assert.Equal(
            Math.Min(
                unit.Name.Length * Node("unitName")!.Require<Label>().FontSize,
                GrowingScreenPresenter.NamePlateWidth
            ),
            ((RectNode)Node("nameBackground")!).Width
        );
        Assert.Equal(
            string.Format(GrowingScreenModel.RarityImagePath, unit.Rarity),
            Velmar
                .Extensions.TransformExtensions.DeepFind(presenter.Node, "rarityIcon")!
                .Require<AtlasImage>()
                .Sprite?.Name
        );
        Assert.Null(Node("link"));
        Assert.Equal(
            OverLimitBenefit.GetOverLimitBenefitMImage(unit.OverLimitLevel),
            Node("overLimitPhaseIcon")!.Require<AtlasImage>().Sprite?.Name
        );
        // A pilot's portrait has its copy behind it; an Arv's has none.
        var copy = Node("pilotImageBackground")!;
        Assert.Equal(
            (isPilot, isPilot ? Node("unitImage")!.Require<Image>().Sprite : null),
            (copy.IsActive, copy.Require<Image>().Sprite)
        );
        Assert.NotNull(Node("unitImage")!.Require<Image>().Sprite);
        // An Arv shows its attribute and its awakening level; a pilot has neither.
        Assert.Equal((!isPilot, !isPilot), (Node("attributeIcon")!.IsActive, Node("awakeningRow")!.IsActive));
        if (unit is ArvGrowingUnit arv)
            Assert.Equal(
                ($"attribute_{arv.Parameter.AttributeType}_s", $"{arv.Parameter.AwakeningLevel}"),
                (Node("attributeIcon")!.Require<AtlasImage>().Sprite?.Name, Text("awakeningLevel"))
            );
    }

    /// <summary>The link tab's view lists the tab's material list: one row, with what a step uses of what is held.</summary>
    [Fact]
    public void The_link_tab_shows_its_material_list_in_a_list_view()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        var screen = new ArvGrowingModel(
            new ArvGrowingUnit(Cache.UserArvParameters![0].ArvUniqueId, new Networks.DummyRequestFactory()),
            GrowingTab.Level
        );
        var presenter = new ArvGrowingPresenter();
        Open(game, screen, presenter, assets);
        game.Step(2);

        var list = presenter
            .Node.FindInChildren<GrowingLinkLevelPresenter>(includeInactive: true)!
            .Node.FindInChildren<IconListPresenter>(includeInactive: true)!;
        Assert.Equal(1, list.IconScrollView.DataCount);
        var rules = screen.Unit.Rules;
        var row = list.Node.FindInChildren<LinkLevelMaterialScrollItemIconPresenter>(includeInactive: true)!;
        Assert.Contains(
            $"{rules.LinkMaterialQuantity}/{screen.Unit.MaterialHeld(rules.LinkMaterialId)}",
            row.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );
    }

    /// <summary>
    /// The level tab's Arvs to spend stand three in a row where the panel has room for three, and more on a wide screen,
    /// where three had stood centred with bare room on both sides.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 3)]
    [InlineData(2560, 1080, 4)]
    public void The_arvs_to_spend_fill_the_rows_that_the_panel_has_room_for(int width, int height, int columns)
    {
        var before = Screen.NativeSize;
        try
        {
            using var online = new OnlineGame();
            var game = online.Game;
            Screen.NativeSize = (width, height);
            online.LogIn();
            game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
            var assets = AssetManagerUtility.CreateAssetManager();
            var unit = Cache.UserArvParameters![0].ArvUniqueId;
            var screen = new ArvGrowingModel(
                new ArvGrowingUnit(unit, new Networks.DummyRequestFactory()),
                GrowingTab.Level
            );
            var presenter = new ArvGrowingPresenter();
            Open(game, screen, presenter, assets);
            screen.Run();
            game.Step(2);
            ((ArvEnhanceModel)screen.EnhanceModel).SelectSubTab(1);
            game.Step(3);

            var list = (
                (RectNode)Velmar.Extensions.TransformExtensions.DeepFind(presenter.Node, "unitListView")!
            ).Require<IconListPresenter>();
            Assert.Equal(4, list.IconScrollView.DataCount);
            Assert.Equal(columns, list.IconScrollView.ColumnCount);
        }
        finally
        {
            Screen.NativeSize = before;
        }
    }

    /// <summary>
    /// The awakening panel: each point shows its numeral's sprite, and the coins for the next point read as a plain
    /// number, white, and pure red when short.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1, 1, 1)]
    [InlineData(0, 1, 0, 0)]
    public void The_awakening_panel_shows_its_numerals_and_a_plain_cost_white_or_red_when_short(
        int coins,
        float r,
        float g,
        float b
    )
    {
        const int Mule = 10203;
        Cache.ShardUserParameter = new() { Gamecoin = coins };
        Cache.UserArvParameters =
        [
            .. new long[] { 1, 2 }.Select(id => new UserArvParameter
            {
                ArvUniqueId = id,
                ArvId = Mule,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }),
        ];
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        var panel = new ArvAwakeningModel(ArvGrowingSceneData.Create(1, default), new ArvGrowingRepository(), arvs);
        var assets = game.Spawn(new Stowmere.SceneAssetManager());
        assets.Initialize(new NullAssetManager());
        panel.Prepare(assets);
        panel.Run();
        var view = game.Spawn(new ArvAwakeningPresenter());
        view.Initialize(panel);
        view.Run();
        game.Step();

        var cost = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "cost");
        Assert.Equal(
            ("0", "I"),
            (panel.DetailsModel.CurrentAwakeningLevel.CurrentValue, panel.DetailsModel.NextAwakeningLevel.CurrentValue)
        );
        Assert.Equal("20000", cost.Text);
        Assert.Equal(new Color(r, g, b, 1), cost.Color);
        var numerals = view
            .Node.FindAllInChildren<ArvAwakeningPointPresenter>()
            .Select(point => point.Node.FindAllInChildren<AtlasImage>().Single(image => image.Node.Name == "rarity"))
            .Select(image => image.Sprite?.Name);
        Assert.Equal(["awakening_no1", "awakening_no2", "awakening_no3", "awakening_no4"], numerals);
    }
}
